using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Morvex.SerializableGuid;

namespace Morvex.ObjectWithId;

/// <summary>An entry of a <see cref="GuidContainer{T}"/>: a name and a stored GUID, both written by content.</summary>
[Serializable]
public class GuidContainerData : IObjectWithID
{
    /// <summary>The stored ID; the all-zero GUID until content writes one.</summary>
    [SerializeField]
    internal GuidReference? id = new();

    [SerializeField]
    internal string? name;

    /// <summary>The entry's name; empty text when it has none.</summary>
    public virtual string Name => name ?? "";

    /// <summary>The stored GUID; the all-zero GUID when no reference is set.</summary>
    public virtual Guid ID => id;

    /// <summary>The entry's name.</summary>
    public override string ToString() => Name;

    /// <summary>The image that an ID picker shows for the entry; none here.</summary>
    protected virtual Sprite? GetIcon() => null;
}
