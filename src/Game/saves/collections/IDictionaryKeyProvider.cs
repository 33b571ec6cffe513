namespace Morvex.CollectionUtils;

/// <summary>A value that knows the key under which a <see cref="DictionarySerialized{TKey, TValue}"/> files it.</summary>
public interface IDictionaryKeyProvider<out TKey>
{
    /// <summary>The key of this value; asked when the dictionary builds its map from its list.</summary>
    TKey GetKey();
}
