using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A storager that keeps nothing: every item that lands is sold (banked in the item bank, or only destroyed) once the
/// seller has the economy's balance; items landing before that are kept back. Its room is always 1000, so it never
/// refuses an item; sold items land on <see cref="endPosition"/> plus one of a few scattered offsets.
/// </summary>
public class SellingStorager : ResourceStorager
{
    private const int Room = 1000;
    private const int RandomOffsets = 10;

    /// <summary>A point of the seller that others look at (markers, cameras).</summary>
    public Transform? pointOfInterest;

    /// <summary>Where sold items land.</summary>
    public Transform? endPosition;

    /// <summary>The economy's balance; the seller sells once it has one (from the template or <see cref="InitBalancer"/>).</summary>
    public GlobalBalancer? balancer;

    /// <summary>Destroy sold items without banking them.</summary>
    public bool destroyItemWithoutStore;

    /// <summary>Items that landed before the seller had a balancer.</summary>
    [NonSerialized]
    public List<Resource> prestoredResources = [];

    /// <summary>Landing offsets around <see cref="endPosition"/>; <see cref="Init"/> adds ten random ones.</summary>
    public List<Vector3> endPosOffsets = [];

    /// <summary>Items reserved so far; the last one's slot number.</summary>
    [NonSerialized]
    public int countResources;

    /// <summary>Raised with every item sold, before it is destroyed.</summary>
    public event Action<Resource>? ResourceSold;

    public Transform? PointOfInterest => pointOfInterest;

    public override int MaxCount => Room;

    public override int CurrentCount => 0;

    public override int EngagedCount => 0;

    public override bool IsPositionStatic => true;

    /// <summary>Readies the base, adds ten random landing offsets and stores again the items kept back so far.</summary>
    public override void Init(EList<Resource> resourcesList, Reference<int> maxResRef)
    {
        base.Init(resourcesList, maxResRef);
        for (var i = 0; i < RandomOffsets; i++)
        {
            var offset = EngineRandom.InsideUnitSphere;
            endPosOffsets.Add(offset with { Y = EngineRandom.Range(-0.1f, 0.1f) });
        }

        // Taken out first: stored again without a balancer, an item is kept back once, not twice.
        var keptBack = prestoredResources.ToArray();
        prestoredResources.Clear();
        foreach (var item in keptBack)
        {
            StorageResource(item);
        }
    }

    /// <summary>Gives the seller the economy's balance and forgets the items kept back (they stay where they are); called at level load.</summary>
    public void InitBalancer(GlobalBalancer balancer)
    {
        this.balancer = balancer;
        prestoredResources.Clear();
    }

    /// <summary>The landing point of slot <paramref name="id"/>: <see cref="endPosition"/> plus the offsets in turn (the last one never used).</summary>
    public override Vector3 StaticPosition(int id)
    {
        var origin = (endPosition ?? Transform).Position;
        var m = endPosOffsets.Count - 1;
        if (endPosOffsets.Count == 0)
        {
            return origin;
        }

        var k = m <= 0 ? 0 : id - ((int)MathF.Floor(id / (float)m) * m);
        return origin + endPosOffsets[k];
    }

    /// <summary>
    /// Sells the item: without a balancer it is kept back; otherwise every reservation and held entry is dropped,
    /// <see cref="ResourceSold"/> is raised, the item's amount is banked (unless only destroying) with the stashed
    /// sound, and the item is destroyed.
    /// </summary>
    public override void StorageResource(Resource resource)
    {
        if (balancer is null)
        {
            prestoredResources.Add(resource);
            return;
        }

        engaged.Clear();
        resources?.Clear();
        ResourceSold?.Invoke(resource);
        if (!destroyItemWithoutStore)
        {
            // A bundle banks all it stands for: every count of items sums their amounts.
            GlobalItemsCounter.AddResource(resource, resource.AmountOf);
            PlayerSounds.Instance?.PlayItemStashed(resource.Transform.Position);
        }

        // Sold or consumed, the item rests for the next throw of its kind, so selling and processing make no garbage.
        ItemPool.Return(resource);
    }

    /// <summary>Unparents the item, keeping its world placement.</summary>
    public override void UnstorageResource(Resource resource)
    {
        if (EngineObject.IsAlive(resource))
        {
            resource.Transform.SetParent(null, worldPositionStays: true);
        }
    }

    /// <summary>Slot numbers count the items reserved: 1, 2, 3, …</summary>
    protected override void SetResourceId(Resource target) => target.SetIdInStorage(++countResources);
}
