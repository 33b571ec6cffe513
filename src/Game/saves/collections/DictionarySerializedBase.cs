using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Diagnostics;

namespace Morvex.CollectionUtils;

/// <summary>
/// A dictionary whose stored form is only its list of values. The lookup map is built from the list on first use;
/// from then on the dictionary's own add, set, remove and clear keep list and map in step (the list in order of
/// addition, a replaced value moved to the end). Changes made to <see cref="List"/> directly after that are not seen by the map.
/// </summary>
public abstract class DictionarySerializedBase<TKey, TValue> : DictionaryContainerBase<TKey, TValue>
    where TKey : notnull
{
    private bool isInitilized;
    private Dictionary<TKey, TValue>? dict;

    /// <summary>The values, the stored form of the dictionary.</summary>
    public abstract List<TValue> List { get; }

    public override TValue this[TKey key]
    {
        get => GetDictionary()[key];
        set
        {
            var map = GetDictionary();
            var current = map[key];
            if (current is null ? value is null : current.Equals(value))
            {
                return;
            }

            map[key] = value;
            List.Remove(current);
            List.Add(value);
        }
    }

    /// <summary>The key under which <paramref name="value"/> is filed when the map is built.</summary>
    public abstract TKey GetKeyFromValue(TValue value);

    /// <summary>The lookup map, built from <see cref="List"/> the first time. Two values with one key fail the build with the map's duplicate-key error; the next call tries again.</summary>
    public override Dictionary<TKey, TValue> GetDictionary()
    {
        if (!isInitilized)
        {
            try
            {
                var map = new Dictionary<TKey, TValue>();
                foreach (var value in List)
                {
                    map.Add(GetKeyFromValue(value), value);
                }

                dict = map;
                isInitilized = true;
            }
            catch (NullReferenceException e)
            {
                dict = null;
                Log.Error($"A null reference failure happened while building the map of a serialized dictionary.\n{e}");
                throw;
            }
        }

        return dict!;
    }

    public override void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public override void Add(TKey key, TValue value)
    {
        GetDictionary().Add(key, value);
        List.Add(value);
    }

    public override bool Remove(TKey key) => TryPop(key, out _);

    /// <summary>Takes a present key's value out of map and list (its first equal element); false, and nothing changes, when the key is absent.</summary>
    public bool TryPop(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        var map = GetDictionary();
        if (!map.Remove(key, out value))
        {
            return false;
        }

        List.Remove(value);
        return true;
    }

    public override void Clear()
    {
        GetDictionary().Clear();
        List.Clear();
    }
}
