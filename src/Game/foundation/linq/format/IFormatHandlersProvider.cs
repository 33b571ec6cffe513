using System.Diagnostics.CodeAnalysis;

namespace Morvex.StringUtils.Format;

/// <summary>Finds the handler registered for a format key.</summary>
public interface IFormatHandlersProvider
{
    bool TryGetFormatHandler(string formatKey, [MaybeNullWhen(false)] out IFormatHandler formatHandler);
}
