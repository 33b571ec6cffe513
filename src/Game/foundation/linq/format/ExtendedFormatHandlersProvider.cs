/*
 * Passes ExtendedFormatter's key lookups to the static handler map, holding no state of its own.
 */
using System.Diagnostics.CodeAnalysis;

namespace Morvex.StringUtils.Format;

/// <summary>The handlers registered with <see cref="ExtendedFormatUtils"/>.</summary>
public sealed class ExtendedFormatHandlersProvider : IFormatHandlersProvider
{
    /// <summary>
    /// May build the map first, so duplicate registered keys can throw here; an unknown key just
    /// gives false.
    /// </summary>
    public bool TryGetFormatHandler(string formatKey, [MaybeNullWhen(false)] out IFormatHandler formatHandler)
        => ExtendedFormatUtils.TryGetFormatHandler(formatKey, out formatHandler);
}
