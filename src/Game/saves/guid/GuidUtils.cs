namespace Morvex.SerializableGuid;

/// <summary>The validity rules of stored IDs.</summary>
public static class GuidUtils
{
    /// <summary>Whether the GUID is an ID at all: the all-zero GUID stands for "no ID".</summary>
    public static bool IsValid(Guid guid) => guid != Guid.Empty;

    /// <summary>Whether the bytes can be read as a GUID: an array of exactly 16 bytes.</summary>
    public static bool IsBytesValidForGUID(byte[]? bytes) => bytes is { Length: 16 };
}
