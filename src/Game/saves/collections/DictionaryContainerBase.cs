/*
 * Forwards the generic, read-only and non-generic dictionary interfaces to the one map a subclass
 * supplies, and holds no entries itself. Typed calls arrive at virtual members, which
 * DictionarySerializedBase overrides for writes so that its list changes with the map. That
 * subclass also builds its map inside GetDictionary, so even a plain read such as Count can start
 * the build and surface its errors.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Morvex.CollectionUtils;

/// <summary>
/// Presents a class as the dictionary that <see cref="GetDictionary"/> returns. The generic members go through the
/// container's own virtual operations, so a subclass can keep other state in step; the pair-collection members
/// (<c>Contains</c>, <c>Remove</c> and <c>CopyTo</c> of a pair) and the non-generic dictionary reach the map directly.
/// </summary>
public abstract class DictionaryContainerBase<TKey, TValue> : IDictionary<TKey, TValue>, IReadOnlyDictionary<TKey, TValue>, IDictionary
    where TKey : notnull
{
    public virtual ICollection<TKey> Keys => GetDictionary().Keys;

    public virtual ICollection<TValue> Values => GetDictionary().Values;

    public virtual int Count => GetDictionary().Count;

    /// <summary>
    /// Explicit because the two generic interfaces type Keys differently; it returns the virtual
    /// property, so an override serves both.
    /// </summary>
    IEnumerable<TKey> IReadOnlyDictionary<TKey, TValue>.Keys => Keys;

    IEnumerable<TValue> IReadOnlyDictionary<TKey, TValue>.Values => Values;

    bool ICollection<KeyValuePair<TKey, TValue>>.IsReadOnly => Pairs.IsReadOnly;

    ICollection IDictionary.Keys => Untyped.Keys;

    ICollection IDictionary.Values => Untyped.Values;

    bool IDictionary.IsReadOnly => Untyped.IsReadOnly;

    bool IDictionary.IsFixedSize => Untyped.IsFixedSize;

    object ICollection.SyncRoot => Untyped.SyncRoot;

    bool ICollection.IsSynchronized => Untyped.IsSynchronized;

    private ICollection<KeyValuePair<TKey, TValue>> Pairs => GetDictionary();

    private IDictionary Untyped => GetDictionary();

    public virtual TValue this[TKey key]
    {
        get => GetDictionary()[key];
        set => GetDictionary()[key] = value;
    }

    object? IDictionary.this[object key]
    {
        // An absent key, or one of another type, gives null here, whereas the typed indexer throws
        // KeyNotFoundException.
        get => Untyped[key];
        set => Untyped[key] = value;
    }

    /// <summary>The map the container stands for; asked afresh by every operation.</summary>
    public abstract Dictionary<TKey, TValue> GetDictionary();

    /// <summary>
    /// Ends in the map's own Add, not in the two-argument overload below, so a subclass that tracks
    /// additions must override both.
    /// </summary>
    public virtual void Add(KeyValuePair<TKey, TValue> item) => DictionaryUtils.Add(GetDictionary(), item);

    public virtual void Add(TKey key, TValue value) => GetDictionary().Add(key, value);

    public virtual bool ContainsKey(TKey key) => GetDictionary().ContainsKey(key);

    public virtual bool Remove(TKey key) => GetDictionary().Remove(key);

    public virtual bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => GetDictionary().TryGetValue(key, out value);

    public virtual void Clear() => GetDictionary().Clear();

    /// <summary>
    /// Adding an entry during enumeration makes the next MoveNext throw InvalidOperationException.
    /// </summary>
    public virtual IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => GetDictionary().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    bool ICollection<KeyValuePair<TKey, TValue>>.Contains(KeyValuePair<TKey, TValue> item) => Pairs.Contains(item);

    /// <summary>
    /// Key and value must both match: with "a" mapped to 1, removing the pair ("a", 2) returns
    /// false and keeps the entry.
    /// </summary>
    bool ICollection<KeyValuePair<TKey, TValue>>.Remove(KeyValuePair<TKey, TValue> item) => Pairs.Remove(item);

    void ICollection<KeyValuePair<TKey, TValue>>.CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) => Pairs.CopyTo(array, arrayIndex);

    /// <summary>
    /// A key or value of the wrong type throws ArgumentException, as does a duplicate key.
    /// </summary>
    void IDictionary.Add(object key, object? value) => Untyped.Add(key, value);

    void IDictionary.Clear() => Untyped.Clear();

    bool IDictionary.Contains(object key) => Untyped.Contains(key);

    void IDictionary.Remove(object key) => Untyped.Remove(key);

    /// <summary>
    /// Yields DictionaryEntry items, while the plain IEnumerable enumerator yields KeyValuePair.
    /// </summary>
    IDictionaryEnumerator IDictionary.GetEnumerator() => Untyped.GetEnumerator();

    void ICollection.CopyTo(Array array, int index) => Untyped.CopyTo(array, index);
}
