using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>Dictionary helpers.</summary>
public static class DictUtils
{
    /// <summary>The pair at a random position of the dictionary's enumeration order; an empty dictionary fails with the no-elements error.</summary>
    public static KeyValuePair<TKey, TValue> Random<TKey, TValue>(Dictionary<TKey, TValue> dict) where TKey : notnull
    {
        if (dict.Count == 0)
        {
            throw new InvalidOperationException("Sequence contains no elements");
        }

        return dict.ElementAt(EngineRandom.Range(0, dict.Count));
    }
}
