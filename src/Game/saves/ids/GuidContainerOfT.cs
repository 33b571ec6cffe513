using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Morvex.CollectionUtils;

namespace Morvex.ObjectWithId;

/// <summary>A data asset that keeps entries keyed by their own ID, in the order content listed them.</summary>
public abstract class GuidContainer<T> : DataAsset, IIDsContainer
    where T : GuidContainerData
{
    /// <summary>The entries, stored as a list; each is filed under its own <see cref="IObjectWithID.ID"/>.</summary>
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads set the stored field; a readonly field is not stored.")]
    internal DictionarySerialized<Guid, T> data = new();

    /// <summary>The entries as identities, in the dictionary's order.</summary>
    public virtual IEnumerable<IObjectWithID> GetIDs() => GetAllData();

    /// <summary>The entry with this ID; an ID that no entry has fails with the dictionary's key-not-found error.</summary>
    public virtual T GetData(Guid id) => data[id];

    /// <summary>Every entry, in the dictionary's order.</summary>
    public virtual IEnumerable<T> GetAllData() => data.Values;

    public virtual bool TryGetData(Guid id, [MaybeNullWhen(false)] out T d) => data.TryGetValue(id, out d);

    /// <summary>The collection of all entries.</summary>
    public ICollection<T> GetData() => data.Values;

    public bool HasData(Guid id) => data.ContainsKey(id);

    /// <summary>
    /// The entry at a position of the stored list, counted from the start (0 is the first) or from the end (^1 is the last);
    /// a position outside the list fails with an out-of-range error.
    /// </summary>
    public T GetDataByIndex(Index index) => data.List[index.GetOffset(data.List.Count)];

    /// <summary>The position of this very entry in the stored list; -1 when it is not there.</summary>
    protected int GetDataIndex(T d) => data.List.FindIndex(e => ReferenceEquals(e, d));
}
