using System.Diagnostics.CodeAnalysis;

namespace Morvex.Json.Utils;

/// <summary>A conversion to <typeparamref name="T"/> from a stored value of any type.</summary>
internal abstract class Converter<T> : Converter
{
    public abstract bool TryConvert(object? value, [MaybeNullWhen(false)] out T convertedValue);
}
