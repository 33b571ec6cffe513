using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Level;
using Railway;
using TrainSpawn;

namespace Hearthline.Content.World;

/// <summary>
/// The meadow's forest station: the player pays wood at the build pad and its loop west of the forest grows segment by
/// segment; once built, the station's pad sells its train for money, and then its wagons and speed.
/// </summary>
public static class ForestStation
{
    private const int Segments = 8;
    private const int WoodPerSegment = 5;

    private static readonly Color BuildPad = new(0.85f, 0.62f, 0.3f);
    private static readonly Color StationPad = new(0.35f, 0.55f, 0.9f);

    /// <summary>The forest's station, its unbuilt loop, build pad, train pad and train; the forest must be placed already.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var forest = level.extractionPoints.Find(static p => p.Name == "Forest");
        ContentCheck.Set(forest, level.SceneObject.Name, "the forest of the forest station");
        var line = RailLines.ForestRailway(level.SceneObject);
        var obj = ContentObjects.Child(level.SceneObject, "Forest station");
        var station = obj.AddComponent<RailwayStation>();
        station.extractionPoint = forest;
        station.upgrades = Ladder();
        station.road = Road(obj, line);
        station.upgradeButton = UpgradePads.UpgradePad(obj, "Forest train pad", "TRAIN", new Vector3(-21.5f, 0f, 14f), StationPad);
        station.spawnStation = Spawn(obj, new Vector3(-24f, 0f, 3f));
        level.stations.Add(station);
    }

    /// <summary>The station's ladder: no train, then a train of one, two and three wagons, then a faster one.</summary>
    private static RailwayUpgrades Ladder() => DataAsset.Create<RailwayUpgrades>("Forest station railway", static r => r.levels =
    [
        new() { wagonsCount = 0 },
        new() { wagonsCount = 1, moveSpeed = 5f, cost = 100f },
        new() { wagonsCount = 2, moveSpeed = 5f, cost = 250f },
        new() { wagonsCount = 3, moveSpeed = 5f, cost = 500f },
        new() { wagonsCount = 3, moveSpeed = 7f, cost = 900f },
    ]);

    private static Road Road(SceneObject station, Refactoring.Trains.TrainRoad line)
    {
        var road = line.SceneObject.AddComponent<Road>();
        road.trainRoad = line;
        road.singleLoopRoad = false;
        road.maxRoadSegments = Segments;
        road.payPerSegment = WoodPerSegment;
        road.howToPay = TypeOfResource.Wood;
        var (pad, detector, label) = Pads.Pad(station, "Forest build pad", Vector3.Zero, BuildPad);
        var widget = pad.AddComponent<BuildRoadWidget>();
        widget.visual = pad.Transform.Find("Plate")?.SceneObject;
        widget.value = label;
        widget.detector = detector;
        widget.info = PileStorage.Info;
        road.buyRoadWidget = widget;
        return road;
    }

    private static TrainSpawnStation Spawn(SceneObject station, Vector3 at)
    {
        var obj = ContentObjects.Child(station, "Forest train spawn");
        obj.Transform.LocalPosition = at;
        var spawn = obj.AddComponent<TrainSpawnStation>();
        var templates = SceneObject.CreateTemplate("Forest train template");
        spawn.trainTemplate = Trains.TrainOn(templates, "Forest train", Trains.WagonTemplate(), Vector3.Zero);
        spawn.spawnPosition = obj.Transform;
        return spawn;
    }
}
