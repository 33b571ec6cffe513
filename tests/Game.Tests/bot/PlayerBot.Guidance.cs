using Hearthline.Engine.Scenes;
using Level;
using Railway;
using StorageAndDelivery;
using TipsController;
using TipsTutorial = TipsController.TipsController;

namespace Hearthline.Game.Tests.bot;

/// <summary>
/// How the bot follows the game's guidance, as a player reading the screen would: the tips' guide line and the tutor's
/// goal say what to do next, and the bot does that before it works on the road out. Only the goals that ask for
/// something the road plan would not do by itself are steered here; the road out is the road plan's own work.
/// </summary>
internal sealed partial class PlayerBot
{
    /// <summary>The errand that does the guidance's current goal; none once the guidance has nothing more to ask than the road out.</summary>
    private Errand? Guided(GameLevel level)
    {
        var tutor = SceneObject.FindFirst<TutorController>();
        var index = tutor?.TutorStage ?? 0;
        var tips = SceneObject.FindFirst<TipsTutorial>();
        // The guide line points at the forest's worker pad, a goal the tutor does not set: it comes before the railway, as the tips order it.
        if (tips is { conditions: [BuyWorkerStage worker, ..] } && (tutor is null || index >= tutor.stages.FindIndex(s => s is BuildRwStage)))
        {
            var pad = level.extractionPoints.Find(p => p.workerUpButton is { } b && ReferenceEquals(b.Transform, worker.buyWorkersButton))?.workerUpButton;
            return BuyWithMoney(level, "tips: buy the forest a worker", pad, LinePointer(), () => tips.conditions is not [BuyWorkerStage, ..]);
        }

        if (tutor is null || index >= tutor.stages.Count)
        {
            return null;
        }

        bool Passed() => tutor.TutorStage != index;
        var goal = "tutor " + index + ": ";
        return tutor.stages[index] switch
        {
            HowToMoveStage => new Errand(goal + "walk", Player.Transform.Position + new System.Numerics.Vector3(1.5f, 0f, 0f), Passed, lasts: 5),
            ChopTreesStage => Room == 0 ? Sell(level) : Gather(level, goal + "chop", TypeOfResource.Wood, Passed),
            StashItemsStage stash => Stash(level, goal, stash, Passed),
            ClearZoneStage clear => ClearZone(level, goal + "clear " + clear.square?.Name, clear.square, Passed),
            ChopUpTierTrees pit => ClearZone(level, goal + "clear " + pit.square?.Name, pit.square, Passed),
            TradeItemsStage { trade: { } offer } => (Room == 0 ? Sell(level) : null) ?? Traded(level, offer, depth: 0) ?? Wait(goal + "nothing pays the trade now", 3),
            UpgradeZoneStage { ep: { } point } => BuyWithMoney(level, goal + "hire a worker for " + point.Name, point.workerUpButton, null, Passed),
            BuildRwStage { rw.road: { } road } => BuildRoad(level, goal + "build " + road.Name, road, Passed),
            UpgradeRwStage { rw: { } station } => BuyWithMoney(level, goal + "buy the train of " + station.Name, station.upgradeButton, null, Passed),
            UpgradeAxeStage { button: { } axe } => BuyWithMoney(level, goal + "buy the axe", axe.upgradeButton, null, Passed),
            _ => null,
        };
    }

    /// <summary>Logs are gathered until what is carried makes up the amount the bank still lacks (or the stack is full), then sold.</summary>
    private Errand Stash(GameLevel level, string goal, StashItemsStage stage, Func<bool> done)
    {
        var carried = Carried(TypeOfResource.Wood) + Carried(TypeOfResource.Stone);
        return carried > 0 && (Room == 0 || carried + stage.SumItemsCount() >= stage.targetStashAmount)
            ? Sell(level)
            : Gather(level, goal + "gather to sell", TypeOfResource.Wood, done);
    }

    /// <summary>What the guide line points at, where a goal has a line.</summary>
    private static Transform? LinePointer() => SceneObject.FindFirst<LineController>() is { SceneObject.ActiveSelf: true, pointer1: { } target } ? target : null;

    /// <summary>Chops the nearest source of <paramref name="type"/> until the stack is full or <paramref name="done"/> holds.</summary>
    private Errand Gather(GameLevel level, string what, TypeOfResource type, Func<bool> done)
        => Obtain(level, type, Room, depth: 0, notFrom: null) is { } errand
            ? new Errand(what + " (" + errand.What + ")", errand.StandAt, () => done() || Room == 0, () => Carried(type), patience: 3.5) { Source = errand.Source }
            : Wait(what + ": nothing yields " + type, 3);

    /// <summary>Breaks the zone's pebbles one after another, nearest first, banking the stack whenever it is full.</summary>
    private Errand ClearZone(GameLevel level, string what, SquareInGrid? zone, Func<bool> done)
    {
        if (Room == 0)
        {
            return Sell(level);
        }

        var pebble = zone?.controllables
            .Where(p => EngineObject.IsAlive(p) && p.SceneObject.ActiveInHierarchy && Player.TierOfWeaponFor(p) >= p.MinTierToTakeDamage && (!resting.TryGetValue(p, out var until) || until <= Now))
            .MinBy(p => System.Numerics.Vector3.Distance(p.Transform.Position, Player.Transform.Position));
        if (pebble is null)
        {
            return Wait(what + ": no pebble the tools can break", 3);
        }

        return new Errand($"{what}: {pebble.Name} {Describe(pebble.Transform.Position)}", StandSpot(pebble), () => done() || !EngineObject.IsAlive(pebble) || !pebble.SceneObject.ActiveInHierarchy || Room == 0, () => Carried(TypeOfResource.Stone), patience: 3.5) { Source = pebble };
    }

    /// <summary>Pays a money pad once the bank holds its price; until then the bot earns it by selling what it gathers.</summary>
    private Errand BuyWithMoney(GameLevel level, string what, WorldUpgradeButton? pad, Transform? standAt, Func<bool> done)
    {
        if (pad?.data is not { } data)
        {
            return Wait(what + ": the pad has no price yet", 1);
        }

        var price = data.requestAmount - data.alreadySentAmount;
        var money = GlobalItemsCounter.CountOf(TypeOfResource.Money);
        if (money >= price || data.alreadySentAmount > 0 && money > 0)
        {
            return new Errand($"{what}: pay {price} money ({money} banked)", (standAt ?? pad.playerDetector?.Transform ?? pad.Transform).Position, done, () => data.alreadySentAmount, patience: 3);
        }

        return Earn(level, $"{what}: earn {price - money} money", price - money);
    }

    /// <summary>Pays the station's road in what it asks, carried or banked, a segment after another.</summary>
    private Errand BuildRoad(GameLevel level, string what, Road road, Func<bool> done)
    {
        var type = road.howToPay;
        var have = Carried(type) + GlobalItemsCounter.CountOf(type);
        if (have >= road.payPerSegment && road.buyRoadWidget is { } widget)
        {
            return new Errand($"{what}: pay {type} ({have} at hand)", PadCentre(widget.detector, widget.Transform), done, () => road.CurrentSegments * 1000 + widget.SavedResourcesAmount, patience: 3)
            {
                // The pad moves to the tip of the rail as it grows.
                Follow = () => PadCentre(widget.detector, widget.Transform),
            };
        }

        return Room == 0 ? Sell(level) : Gather(level, $"{what}: gather {type}", type, () => done() || Carried(type) + GlobalItemsCounter.CountOf(type) >= road.payPerSegment * 2);
    }

    /// <summary>Money comes from the trade posts: the bot gathers what a post takes and trades it, banking a full stack of anything else.</summary>
    private Errand Earn(GameLevel level, string what, int wanted)
    {
        Note(what);
        var errand = Obtain(level, TypeOfResource.Money, wanted, depth: 0, notFrom: null);
        return errand is null || (Room == 0 && errand.Source is not null) ? Sell(level) : errand;
    }
}
