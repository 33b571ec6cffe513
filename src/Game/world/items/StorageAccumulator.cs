using Hearthline.Engine.Scenes;

namespace ResourceManipulation;

/// <summary>
/// The sum of several storagers: its counts add up theirs, and an item it stores goes to the first one with room.
/// The sub-storagers are readied by their own owners.
/// </summary>
public class StorageAccumulator : ResourceStorager
{
    public List<ResourceStorager> storagers = [];

    public override int MaxCount => Sum(static storager => storager.MaxCount);

    public override int CurrentCount => Sum(static storager => storager.CurrentCount);

    public override int EngagedCount => Sum(static storager => storager.EngagedCount);

    public override bool IsPositionStatic => false;

    public void AddStorager(ResourceStorager storager) => storagers.Add(storager);

    /// <summary>Stores the item in the first sub-storager, in list order, with room; nowhere when all are full.</summary>
    public override void StorageResource(Resource resource)
    {
        foreach (var storager in storagers)
        {
            if (storager.MaxCount - storager.EngagedCount > 0)
            {
                storager.StorageResource(resource);
                return;
            }
        }
    }

    /// <summary>Lets every sub-storager release the item.</summary>
    public override void UnstorageResource(Resource resource)
    {
        foreach (var storager in storagers)
        {
            if (EngineObject.IsAlive(storager))
            {
                storager.UnstorageResource(resource);
            }
        }
    }

    private int Sum(Func<ResourceStorager, int> count)
    {
        var total = 0;
        foreach (var storager in storagers)
        {
            total += count(storager);
        }

        return total;
    }
}
