using System.Diagnostics.CodeAnalysis;

namespace Morvex.Json.Utils;

/// <summary>The bag's table of conversions by source and target type, beyond the standard type converters: today a text to a GUID.</summary>
internal static class JsonDataContervers
{
    private static readonly Dictionary<Type, Dictionary<Type, Converter>> converters = new()
    {
        [typeof(string)] = new() { [typeof(Guid)] = new StringGuidConverter() },
    };

    /// <summary>The table's converter from <paramref name="value"/>'s run-time type to <typeparamref name="T"/>; false for an absent value or when the table has none.</summary>
    public static bool TryGetConverter<T>(object? value, [NotNullWhen(true)] out Converter<T>? converter)
    {
        converter = null;
        if (value is null
            || !converters.TryGetValue(value.GetType(), out var targets)
            || !targets.TryGetValue(typeof(T), out var found))
        {
            return false;
        }

        converter = found as Converter<T>;
        return converter is not null;
    }

    /// <summary>Converts <paramref name="value"/> with the table; false, with the default of T, when the table cannot.</summary>
    public static bool TryConvert<T>(object? value, [MaybeNullWhen(false)] out T convertedValue)
    {
        convertedValue = default;
        return TryGetConverter<T>(value, out var converter) && converter.TryConvert(value, out convertedValue);
    }
}
