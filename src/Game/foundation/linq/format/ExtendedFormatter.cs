using System.Globalization;

namespace Morvex.StringUtils.Format;

/// <summary>
/// A custom formatter for composite formatting: a format whose first blank-separated word is a registered key goes to that
/// key's handler with the other words as parameters; any other format is applied by the value itself, in the invariant culture.
/// </summary>
public sealed class ExtendedFormatter(IFormatHandlersProvider handlersProvider) : IFormatProvider, ICustomFormatter
{
    private readonly IFormatHandlersProvider handlersProvider = handlersProvider;

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : null;

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        if (arg is null)
        {
            return "";
        }

        if (!string.IsNullOrEmpty(format))
        {
            var pieces = format.Split(' ');
            if (handlersProvider.TryGetFormatHandler(pieces[0], out var handler) && handler.TryFormat(arg, pieces[1..], out var result))
            {
                return result;
            }
        }

        if (arg is IFormattable formattable && formattable.ToString(format, CultureInfo.InvariantCulture) is { } text)
        {
            return text;
        }

        return arg.ToString() ?? "";
    }
}
