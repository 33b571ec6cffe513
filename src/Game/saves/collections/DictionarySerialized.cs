using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Scenes;

namespace Morvex.CollectionUtils;

/// <summary>A serializable dictionary whose values carry their own keys: only <c>list</c> is stored, and the map is rebuilt from it after a load or a clone.</summary>
[Serializable]
public class DictionarySerialized<TKey, TValue> : DictionarySerializedBase<TKey, TValue>
    where TKey : notnull
    where TValue : IDictionaryKeyProvider<TKey>
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads and clones set the stored field; a readonly field is not stored.")]
    private List<TValue> list = [];

    public override List<TValue> List => list;

    public override TKey GetKeyFromValue(TValue value) => value.GetKey();
}
