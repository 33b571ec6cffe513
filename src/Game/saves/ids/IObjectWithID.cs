using Morvex.CollectionUtils;

namespace Morvex.ObjectWithId;

/// <summary>Something that other data refers to by a stable GUID: a name and an ID. Every such entry is its own key in a serializable dictionary.</summary>
public interface IObjectWithID : IDictionaryKeyProvider<Guid>
{
    string Name { get; }

    Guid ID { get; }

    Guid IDictionaryKeyProvider<Guid>.GetKey() => ID;
}
