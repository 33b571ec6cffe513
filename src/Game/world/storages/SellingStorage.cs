using ResourceManipulation;
using Utilities;

namespace StorageAndDelivery;

/// <summary>A storage that keeps nothing: every item that lands goes straight on to its storager (a seller banks it), so its room never shrinks.</summary>
public class SellingStorage : Storage
{
    /// <summary>Keep the capacity the caller gives in place of an endless one.</summary>
    public bool notOverrideInit;

    public SellingStorage() => sendResourceDelay = 0.12f;

    /// <summary>Raised with every item that lands, before it is passed on.</summary>
    public event Action<Resource>? ResourceAdded;

    /// <summary>Unless <see cref="notOverrideInit"/>, the capacity becomes the largest int; then the storage's own readying.</summary>
    public override void Init(Reference<int> maxResRef) => base.Init(notOverrideInit ? maxResRef : new Reference<int>(int.MaxValue));

    /// <summary>Passes the landing item on to the storager without keeping it, and empties the held list.</summary>
    public override void AddResource(Resource target)
    {
        ResourceAdded?.Invoke(target);
        storager.StorageResource(target);
        resources.Clear();
    }
}
