using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableGuid;

/// <summary>
/// A GUID inside scene scripts and data assets. It is stored as 16 bytes in the standard mixed byte order (the first
/// three groups little-endian), or as no bytes when it holds no ID; <see cref="OnBeforeSerialize"/> and
/// <see cref="OnAfterDeserialize"/> convert between the stored bytes and the working GUID. A reference made in code holds the all-zero GUID.
/// </summary>
[Serializable]
public class GuidReference : IReferenceValue<Guid>, IFormattable
{
    [SerializeField]
    internal byte[]? guidData;

    // Copied by a clone as well: the engine's cloner copies stored fields and runs no load hook, and a clone keeps its identity.
    [SerializeField]
    internal Guid guid;

    /// <summary>The working GUID.</summary>
    public Guid GUID => guid;

    /// <summary>The ID of a reference; the all-zero GUID for no reference, so callers need not test for one.</summary>
    public static implicit operator Guid(GuidReference? reference) => reference?.guid ?? Guid.Empty;

    public Guid GetValue() => guid;

    /// <summary>Called before the reference is stored: writes the bytes of the working GUID, or none when it holds no ID.</summary>
    public virtual void OnBeforeSerialize() => SetGuidData(guid);

    /// <summary>Called after the reference was loaded (and by builders after they set the bytes): reads the working GUID from exactly 16 bytes; other byte counts leave it as it was.</summary>
    public virtual void OnAfterDeserialize()
    {
        if (GuidUtils.IsBytesValidForGUID(guidData))
        {
            guid = new Guid(guidData!);
        }
    }

    /// <summary>Equal to another reference with the same GUID and to that GUID value itself; unequal to anything else.</summary>
    public override bool Equals(object? obj) => obj switch
    {
        GuidReference other => guid == other.guid,
        Guid value => guid == value,
        _ => false,
    };

    public override int GetHashCode() => guid.GetHashCode();

    /// <summary>The GUID's 36-character hyphenated lower-case text.</summary>
    public override string ToString() => guid.ToString();

    public string ToString(string? format, IFormatProvider? formatProvider) => guid.ToString(format, formatProvider);

    private void SetGuidData(Guid value) => guidData = GuidUtils.IsValid(value) ? value.ToByteArray() : [];
}
