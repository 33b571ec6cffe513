using System.Diagnostics.CodeAnalysis;

namespace Morvex.CollectionUtils;

/// <summary>Small helpers over any generic dictionary.</summary>
public static class DictionaryUtils
{
    /// <summary>Adds the pair's key and value; a key already present fails with the dictionary's duplicate-key error.</summary>
    public static void Add<TKey, TValue>(IDictionary<TKey, TValue> source, KeyValuePair<TKey, TValue> kvp) => source.Add(kvp.Key, kvp.Value);

    /// <summary>Replaces the value of a present key, or adds the pair.</summary>
    public static void AddOrInsert<TKey, TValue>(IDictionary<TKey, TValue> source, TKey key, TValue value) => source[key] = value;

    /// <summary>Takes the value of a present key out of the dictionary; false, and nothing changes, when the key is absent.</summary>
    public static bool TryPop<TKey, TValue>(IDictionary<TKey, TValue> source, TKey key, [MaybeNullWhen(false)] out TValue value)
        => source.TryGetValue(key, out value) && source.Remove(key);
}
