using ResourceManipulation;
using StorageAndDelivery;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>A storage as an items owner, so that it can take part in payments.</summary>
public class ItemsOwnerStorageBridge : OwnerBridge
{
    /// <summary>The storage; set by whoever makes the bridge.</summary>
    public Storage? Storage;

    protected override ResourceOwner? Wrapped => Storage;
}
