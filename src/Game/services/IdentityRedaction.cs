using System.Security.Cryptography;
using System.Text;

namespace Hearthline.Game.Services;

/// <summary>
/// How an identifier is shown in the log and on screen: never in the clear, but as a short prefix and a hash, so two
/// lines about the same identifier can still be matched.
/// </summary>
public static class IdentityRedaction
{
    // Below this length a prefix would give away too large a share of the identifier.
    private const int ShortestWithPrefix = 12;
    private const int PrefixLength = 4;

    /// <summary>"abcd...#1a2b3c4d" for an identifier: its first characters (long identifiers only) and the start of its SHA-256 hash; "(none)" for no identifier.</summary>
    public static string Redact(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            return "(none)";
        }

        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(identifier));
        var prefix = identifier.Length >= ShortestWithPrefix ? identifier[..PrefixLength] : "";
        return prefix + "...#" + Convert.ToHexStringLower(hash, 0, 4);
    }
}
