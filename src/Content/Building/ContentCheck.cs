using System.Diagnostics.CodeAnalysis;

namespace Hearthline.Content.Building;

/// <summary>The checks content builders run on what they build; a failed one throws an <see cref="InvalidContentException"/> naming the asset.</summary>
public static class ContentCheck
{
    /// <summary>Fails unless <paramref name="condition"/> holds.</summary>
    public static void That([DoesNotReturnIf(false)] bool condition, string asset, string problem)
    {
        if (!condition)
        {
            throw new InvalidContentException(asset, problem);
        }
    }

    /// <summary>Fails when the reference <paramref name="what"/> of <paramref name="asset"/> is not set.</summary>
    public static void Set([NotNull] object? value, string asset, string what)
    {
        if (value is null)
        {
            throw new InvalidContentException(asset, $"'{what}' is not set");
        }
    }

    /// <summary>Fails when the list <paramref name="what"/> holds an unset entry.</summary>
    public static void NoneMissing<T>(IReadOnlyList<T?> list, string asset, string what)
        where T : class
    {
        for (var i = 0; i < list.Count; i++)
        {
            That(list[i] is not null, asset, $"entry {i} of '{what}' is not set");
        }
    }
}
