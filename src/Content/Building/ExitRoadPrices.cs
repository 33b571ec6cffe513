using Level;
using ResourceManipulation;

namespace Hearthline.Content.Building;

/// <summary>
/// The check that a level can be left: every stage of its exit road must be paid in an item type the level yields.
/// A type is yielded when a source the player or a worker mines throws it, when a processing point or a forge makes
/// it from types the level yields, or when a trade offer pays it for something the level yields; what nothing yields
/// would leave the player stuck on the level for good.
/// </summary>
public static class ExitRoadPrices
{
    public static void Validate(GameLevel level)
    {
        if (level.roadFrom is not { } road)
        {
            return;
        }

        var yielded = Yielded(level);
        foreach (var stage in road.buildTargets)
        {
            var pay = stage.buildStageData.howToPay;
            ContentCheck.That(yielded.Contains(pay), $"{level.SceneObject.Name}: {stage.Name}", $"the exit road asks for {pay}, which no source, worker, processing point or trade offer of the level yields");
        }
    }

    /// <summary>The item types the level yields: what its sources and mines give, grown by what can be made or traded from them until nothing new is added.</summary>
    public static HashSet<TypeOfResource> Yielded(GameLevel level)
    {
        var root = level.SceneObject;
        var yielded = new HashSet<TypeOfResource>();
        foreach (var source in root.GetComponentsInChildren<ResourceCore>(includeInactive: true))
        {
            Add(yielded, source.resourceToThrow);
        }

        foreach (var mine in root.GetComponentsInChildren<ResourceExtractionPoint>(includeInactive: true))
        {
            if (mine is not ResourcesTransformPoint and not ResourceMergePoint)
            {
                Add(yielded, mine.example);
            }
        }

        var mills = root.GetComponentsInChildren<ResourcesTransformPoint>(includeInactive: true);
        var forges = root.GetComponentsInChildren<Forge>(includeInactive: true);
        var offers = root.GetComponentsInChildren<TradeOffer>(includeInactive: true);
        for (var grown = true; grown;)
        {
            var before = yielded.Count;
            foreach (var mill in mills)
            {
                if (mill.transformExample is { } input && yielded.Contains(input.type))
                {
                    Add(yielded, mill.resultExample);
                }
            }

            foreach (var forge in forges)
            {
                if (yielded.Contains(TypeOfResource.Wood) && yielded.Contains(TypeOfResource.Stone))
                {
                    Add(yielded, forge.coal);
                }
            }

            foreach (var offer in offers)
            {
                if (yielded.Contains(offer.whatToTrade))
                {
                    yielded.Add(offer.typeOfRevenue);
                }
            }

            grown = yielded.Count > before;
        }

        return yielded;
    }

    private static void Add(HashSet<TypeOfResource> yielded, Resource? item)
    {
        if (item is not null)
        {
            yielded.Add(item.type);
        }
    }
}
