using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;

namespace Hearthline.Content.World;

/// <summary>
/// The meadow's tutor: the eleven goals from walking to building the road out, each pointing at the meadow's own
/// objects (its trees, seller, grid zones, a trade offer, the mine's worker pad, the forest station and the player's
/// axe pad), with a money reward each and a floating beacon over each goal that the stage toggles show while it runs.
/// Placed after everything it points at.
/// </summary>
public static class Tutor
{
    public const string Name = "Tutor";

    private static readonly Color Beacon = new(0.35f, 0.85f, 1f, 0.85f);
    private static readonly Vector3 OverHead = new(0f, 3.4f, 0f);

    // The pair of trees nearest the spawn point.
    private static readonly Vector3 NearTrees = new(-3.5f, 0f, -5f);

    public static void PlaceMeadow(GameLevel level)
    {
        var asset = level.SceneObject.Name + ": tutor";
        var root = ContentObjects.Child(level.SceneObject, Name);
        var tutor = root.AddComponent<TutorController>();
        tutor.enablesController = root.AddComponent<TutorEnablesController>();
        tutor.GenerateChildren();

        var edge = Zone(level, Grid.MeadowEdgeZone, asset);
        var pit = Zone(level, Grid.MeadowPitZone, asset);
        var mine = level.extractionPoints.Find(static p => p.Name == "Mine");
        var station = level.stations.Find(static s => s.Name == "Forest station");
        var axe = level.upgradeButtons.Find(static b => b.whatToUpgrade == WhatToUpgrade.AxeTier);
        ContentCheck.Set(mine?.workerUpButton, asset, "the mine's worker pad");
        ContentCheck.Set(station?.road?.buyRoadWidget, asset, "the forest station's road pad");
        ContentCheck.Set(axe, asset, "the axe pad");
        ContentCheck.Set(level.roadFrom, asset, "the exit road");
        ContentCheck.That(level.sellers.Count > 0 && level.tradeOffers.Count > 0, asset, "the meadow needs a seller and a trade offer");

        Stage<HowToMoveStage>(tutor, "Drag, or use WASD, to walk", 10);
        Stage<ChopTreesStage>(tutor, "Chop trees: carry 5 logs", 20).targetChopAmount = 5;
        var stash = Stage<StashItemsStage>(tutor, "Sell 10 wood or stone at the seller", 30);
        stash.targetStashAmount = 10;
        stash.stashPosition = level.sellers[0].Transform;
        Stage<ClearZoneStage>(tutor, "Break the pebbles at the field's edge", 40).square = edge;
        Stage<TradeItemsStage>(tutor, "Make a trade at a trade post", 50).trade = level.tradeOffers[0];
        var zone = Stage<UpgradeZoneStage>(tutor, "Hire a worker for the mine", 60);
        zone.ep = mine;
        zone.linePointTo = mine!.workerUpButton!.Transform;
        Stage<BuildRwStage>(tutor, "Build the forest railway", 80).rw = station;
        Stage<UpgradeRwStage>(tutor, "Buy a train for the forest station", 100).rw = station;
        Stage<UpgradeAxeStage>(tutor, "Buy a player upgrade", 120).button = axe;
        var tier = Stage<ChopUpTierTrees>(tutor, "Break 6 pebbles of the stone pit field", 150);
        tier.square = pit;
        tier.targetChopAmount = 6;
        Stage<RoadAwayStage>(tutor, "Build the road out of the meadow", 200).roadFrom = level.roadFrom;

        Beacons(
            tutor,
            (null, NearTrees),
            (stash.stashPosition, Vector3.Zero),
            (edge.Transform, Centre(edge)),
            (level.tradeOffers[0].Transform, Vector3.Zero),
            (zone.linePointTo, Vector3.Zero),
            (station!.road!.buyRoadWidget!.Transform, Vector3.Zero),
            (station.upgradeButton!.Transform, Vector3.Zero),
            (axe!.Transform, Vector3.Zero),
            (pit.Transform, Centre(pit)),
            (level.roadFrom!.Transform, Vector3.Zero));
    }

    private static T Stage<T>(TutorController tutor, string message, int reward) where T : TutorStage, new()
    {
        var stage = tutor.AddChild<T>();
        stage.questMessage = message;
        stage.Reward!.amount = reward;
        return stage;
    }

    private static SquareInGrid Zone(GameLevel level, string name, string asset)
    {
        var zone = level.grid?.squares.Find(s => s.Name == name);
        ContentCheck.Set(zone, asset, "the grid zone " + name);
        return zone;
    }

    /// <summary>The middle of the zone's area, from the zone's own position.</summary>
    private static Vector3 Centre(SquareInGrid zone)
    {
        var area = zone.includePoints[0];
        return new Vector3(area.X + (area.Width / 2f), 0f, area.Y + (area.Height / 2f));
    }

    /// <summary>
    /// A beacon over each goal from stage 1 on (the walk has none), shown from its stage's start until the next stage
    /// starts. A beacon follows its goal's object, which may move at run time (the railway's pad rides its rail); one
    /// without an object stands at its offset.
    /// </summary>
    private static void Beacons(TutorController tutor, params (Transform? Target, Vector3 Offset)[] goals)
    {
        var toggles = tutor.enablesController!.targets;
        for (var i = 0; i < goals.Length; i++)
        {
            var stage = i + 1;
            var beacon = ContentObjects.Child(tutor.SceneObject, "Beacon " + stage, active: false);
            var (target, offset) = goals[i];
            beacon.Transform.Position = (target?.Position ?? Vector3.Zero) + offset + OverHead;
            if (target is not null)
            {
                var follow = beacon.AddComponent<AttachToTransform>();
                follow.targetTransform = target;
                follow.offset = offset + OverHead;
            }

            var cone = ContentObjects.Shape(beacon, "Cone", PrimitiveShape.Cone, Vector3.Zero, new Vector3(0.7f, 1f, 0.7f), Beacon);
            cone.Transform.LocalRotation = Rotation.Euler(180f, 0f, 0f);
            toggles.Add(new WhatToEnable { target = beacon, stage = stage, state = true });
            toggles.Add(new WhatToEnable { target = beacon, stage = stage + 1, state = false });
        }
    }
}
