using System.Numerics;
using Detectors;
using Hearthline.Content;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.bot;

/// <summary>How the bot picks its next errand: the guidance's goal while there is one, then what the exit road's stage asks for, paid or gone to get.</summary>
internal sealed partial class PlayerBot
{
    /// <summary>How deep the bot follows "to get this, first get that" (planks need logs; a trade needs its price).</summary>
    private const int MaxDepth = 3;

    private static readonly int ResourceMask = 1 << GameLayers.Resource;

    private PlayerController Player => game.Manager.player;

    private Errand Plan(GameLevel level)
    {
        if (Guided(level) is { } guided)
        {
            return guided;
        }

        if (level.roadFrom is not { } road)
        {
            return Wait("wait: this level has no exit road", 5);
        }

        if (road.CurrentStagesBuilt >= road.TotalStages || road.currentTarget is null)
        {
            return Board(level, road);
        }

        var stage = road.currentTarget;
        var data = stage.worldUpgradeButton?.data;
        if (data is null)
        {
            return Wait("wait: the road's stage has no price yet", 1);
        }

        var type = data.howToPay;
        var remaining = data.requestAmount - data.alreadySentAmount;
        if (remaining <= 0)
        {
            return Wait($"wait: {stage.Name} is paid and being built", 1);
        }

        var carried = Carried(type);
        var banked = GlobalItemsCounter.CountOf(type);
        if (carried + banked >= remaining || (carried > 0 && (Room == 0 || carried >= remaining)))
        {
            return new Errand(
                $"pay {stage.Name}: {remaining} {type} ({carried} carried, {banked} banked)",
                PadCentre(stage.worldUpgradeButton!.playerDetector, stage.Transform),
                // Out of items, the errand ends once the last ones in flight have landed and the payment stands still.
                () => !ReferenceEquals(road.currentTarget, stage),
                () => data.alreadySentAmount,
                patience: 2.5);
        }

        // What the stage does not take only fills the stack: the seller banks it, and the bank pays later stages.
        var others = Player.Storager.EngagedCount - carried;
        if (Room == 0 || (others > 0 && Room < Player.Storager.MaxCount / 2))
        {
            return Sell(level);
        }

        return Obtain(level, type, remaining - banked, depth: 0, notFrom: null) ?? Wait($"wait: nothing yields {type} now", 3);
    }

    /// <summary>The errand that brings the player <paramref name="type"/>, <paramref name="wanted"/> of it at most; none when nothing of the level yields it now.</summary>
    private Errand? Obtain(GameLevel level, TypeOfResource type, int wanted, int depth, Storage? notFrom)
    {
        var target = Math.Min(Carried(type) + Room, Math.Max(Carried(type) + 1, wanted));
        bool Enough() => Room == 0 || Carried(type) >= target;
        var mills = level.extractionPoints.OfType<ResourcesTransformPoint>().Where(m => m.SceneObject.ActiveInHierarchy).ToList();
        bool MillInput(Storage s) => mills.Any(m => ReferenceEquals(m.mainResourceStorage, s));

        // Items that wait in a storage are the quickest; a mill's input is left to the mill.
        if (Nearest(Storages(level, type, s => s.Storager.CurrentCount > 0 && !MillInput(s) && !ReferenceEquals(s, notFrom)), s => TakePad(s)) is { } store)
        {
            return Take(store, type, Enough);
        }

        if (NearestSource(type) is { } source)
        {
            var spot = StandSpot(source);
            return new Errand($"gather {type} at {source.Name} {Describe(source.Transform.Position)}", spot, Enough, () => Carried(type), patience: 3.5) { Source = source };
        }

        if (depth < MaxDepth)
        {
            foreach (var mill in mills.Where(m => m.resultExample?.type == type))
            {
                if (Milled(level, mill, type, wanted, depth, Enough) is { } errandForMill)
                {
                    return errandForMill;
                }
            }

            foreach (var offer in level.tradeOffers.Where(o => o.typeOfRevenue == type && o.SceneObject.ActiveInHierarchy && !o.IsLocked))
            {
                if (Traded(level, offer, depth) is { } errandForTrade)
                {
                    return errandForTrade;
                }
            }
        }

        return Nearest(Storages(level, type, s => s.Storager.CurrentCount > 0 && !ReferenceEquals(s, notFrom)), s => TakePad(s)) is { } worked
            ? Take(worked, type, Enough)
            : null;
    }

    /// <summary>A mill's product: taken as it comes out while the mill has input, else its input is brought to it.</summary>
    private Errand? Milled(GameLevel level, ResourcesTransformPoint mill, TypeOfResource type, int wanted, int depth, Func<bool> enough)
    {
        if (mill.mainResourceStorage is not { } input || mill.storageOfNewResources is not { } output || mill.transformExample is not { } example)
        {
            return null;
        }

        var from = example.type;
        if (input.Storager.CurrentCount > 0)
        {
            return new Errand($"wait for {type} from {mill.Name}", TakePad(output), enough, () => Carried(type), patience: 15);
        }

        if (Carried(from) > 0 || GlobalItemsCounter.CountOf(from) > 0)
        {
            return new Errand(
                $"feed {mill.Name} with {from}",
                PadCentre(input.transmitterPlayer?.putResourcesButton, input.Transform),
                () => input.Storager.MaxResourcesCanBeSend() == 0 || (Carried(from) == 0 && GlobalItemsCounter.CountOf(from) == 0),
                () => input.Storager.EngagedCount);
        }

        return Obtain(level, from, Math.Max(wanted, 1), depth + 1, notFrom: input);
    }

    /// <summary>A trade paying what is wanted: paid when its price is at hand, else its price is got first.</summary>
    private Errand? Traded(GameLevel level, TradeOffer offer, int depth)
    {
        var price = offer.whatToTrade;
        var have = Carried(price) + GlobalItemsCounter.CountOf(price);
        if (have >= offer.tradeAmount)
        {
            var paid = GlobalItemsCounter.CountOf(offer.typeOfRevenue);
            return new Errand(
                $"trade {offer.tradeAmount} {price} for {offer.revenue} {offer.typeOfRevenue}",
                PadCentre(offer.playerDetector, offer.Transform),
                () => GlobalItemsCounter.CountOf(offer.typeOfRevenue) > paid || !offer.SceneObject.ActiveInHierarchy,
                () => Carried(price) + GlobalItemsCounter.CountOf(price));
        }

        return price == TypeOfResource.Money ? null : Obtain(level, price, offer.tradeAmount - have, depth + 1, notFrom: null);
    }

    private Errand Board(GameLevel level, RoadFromLevel road)
    {
        if (road.trainFromLevel is not { transport.detector: { } seat, waitingPlayerPointer.ActiveSelf: true })
        {
            return Wait("wait for the exit train", 1);
        }

        return new Errand("board the exit train", seat.Transform.Position, () => !ReferenceEquals(game.Manager.CurrentLevel, level), lasts: 60)
        {
            Follow = () => seat.Transform.Position,
        };
    }

    /// <summary>Everything carried goes to the nearest seller, which banks it.</summary>
    private Errand Sell(GameLevel level)
    {
        var seller = level.allStorages.OfType<SellingStorage>().Where(s => s.transmitterPlayer?.putResourcesButton is not null)
            .MinBy(s => Vector3.Distance(s.Transform.Position, Player.Transform.Position));
        return seller is null
            ? Wait("wait: the stack is full and there is no seller", 5)
            : new Errand("bank the full stack at " + seller.Name, PadCentre(seller.transmitterPlayer!.putResourcesButton, seller.Transform), () => Player.Storager.EngagedCount == 0, () => Player.Storager.EngagedCount);
    }

    private Errand Take(Storage store, TypeOfResource type, Func<bool> enough)
        => new($"take {type} from {store.Name} under {store.Transform.Parent?.Name}", TakePad(store), () => enough() || store.Storager.CurrentCount == 0, () => Carried(type), patience: 3);

    private Errand Wait(string why, double seconds)
    {
        var until = Now + seconds;
        return new Errand(why, Player.Transform.Position, () => Now >= until);
    }

    private static IEnumerable<Storage> Storages(GameLevel level, TypeOfResource type, Func<Storage, bool> which)
        => level.allStorages.Where(s => s.transmitterPlayer is { takeResourcesButton: not null } t && t.resourceToStore == type && s.SceneObject.ActiveInHierarchy && which(s));

    private T? Nearest<T>(IEnumerable<T> candidates, Func<T, Vector3> at)
        where T : class
        => candidates.MinBy(c => Vector3.Distance(at(c), Player.Transform.Position));

    /// <summary>The nearest live source of <paramref name="type"/> that the player's tools can strike and that has not stopped giving lately.</summary>
    private ResourceCore? NearestSource(TypeOfResource type)
        => Nearest(
            SceneObject.FindAll<ResourceCore>().Where(s =>
                s.resourceToThrow?.type == type
                && s.SceneObject.ActiveInHierarchy
                && s.GetComponent<Collider>() is { Enabled: true }
                && Player.TierOfWeaponFor(s) >= s.MinTierToTakeDamage
                && (!resting.TryGetValue(s, out var until) || until <= Now)),
            s => s.Transform.Position);

    /// <summary>
    /// Where to stand to chop <paramref name="source"/>: a free cell within the tool's reach of it, where it is the
    /// nearest source in reach (the player strikes the nearest), as close to the player as can be.
    /// </summary>
    private Vector3 StandSpot(ResourceCore source)
    {
        var reach = Player.PlayerUpgrades?.MiningRange ?? 1f;
        var centre = source.Transform.Position;
        var best = centre;
        var bestDistance = float.MaxValue;
        var span = (int)MathF.Ceiling((reach + 2.5f) / WalkGrid.Cell);
        for (var dz = -span; dz <= span; dz++)
        {
            for (var dx = -span; dx <= span; dx++)
            {
                var spot = new Vector3(centre.X + (dx * WalkGrid.Cell), Player.Transform.Position.Y, centre.Z + (dz * WalkGrid.Cell));
                var distance = Vector3.Distance(spot, Player.Transform.Position);
                if (distance >= bestDistance || !grid.IsFreeGround(spot) || NearestInReach(spot, reach) != source)
                {
                    continue;
                }

                (best, bestDistance) = (spot, distance);
            }
        }

        return best;
    }

    private static ResourceCore? NearestInReach(Vector3 spot, float reach)
    {
        ResourceCore? nearest = null;
        var nearestDistance = float.MaxValue;
        foreach (var hit in Physics.OverlapSphere(spot, reach * 0.85f, ResourceMask))
        {
            if (hit.GetComponent<ResourceCore>() is { } core && (hit.Transform.Position - spot).LengthSquared() is var d && d < nearestDistance)
            {
                (nearest, nearestDistance) = (core, d);
            }
        }

        return nearest;
    }

    /// <summary>How many items of <paramref name="type"/> the player carries, those still flying to it included.</summary>
    private int Carried(TypeOfResource type)
    {
        var count = 0;
        foreach (var list in new[] { Player.resources, Player.Storager.engaged })
        {
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is { } item && EngineObject.IsAlive(item) && item.type == type)
                {
                    count += item.AmountOf;
                }
            }
        }

        return count;
    }

    private int Room => Player.Storager.MaxResourcesCanBeSend();

    private static Vector3 TakePad(Storage s) => PadCentre(s.transmitterPlayer?.takeResourcesButton, s.Transform);

    private static Vector3 PadCentre(VolumeDetector? pad, Transform fallback) => (pad?.Transform ?? fallback).Position;
}
