using System.Diagnostics.CodeAnalysis;

namespace Morvex.Json.Utils;

/// <summary>A conversion from stored values of <typeparamref name="TFrom"/> to <typeparamref name="TTo"/>; values of other types do not convert.</summary>
internal abstract class Converter<TFrom, TTo> : Converter<TTo>
{
    public override bool TryConvert(object? value, [MaybeNullWhen(false)] out TTo convertedValue)
    {
        convertedValue = default;
        return value is TFrom from && TryConvert(from, out convertedValue);
    }

    public abstract bool TryConvert(TFrom value, [MaybeNullWhen(false)] out TTo convertedValue);
}
