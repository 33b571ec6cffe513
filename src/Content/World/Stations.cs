using System.Numerics;
using Detectors;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using Railway;
using Refactoring.Trains;
using StorageAndDelivery;
using TrainSpawn;
using Action = Railway.Wagon.TrainBehaviour.WagonAction;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Hearthline.Content.World;

/// <summary>
/// The railway stations of the levels. A station belongs to a mine: the player grows its road segment by segment with
/// items paid at the build pad riding the rail's tip; once the road is built, the station's pad sells its train for
/// money, then wagons and speed, its title changing with what it sells. The train loads the mine's items at the mine's storage, where a loading zone lies on
/// the line, and unloads them into the storage its plan names, at a zone of its own on the line.
/// </summary>
internal static class Stations
{
    private static readonly Color BuildPad = new(0.85f, 0.62f, 0.3f);
    private static readonly Color StationPad = new(0.35f, 0.55f, 0.9f);

    /// <summary>The station of <paramref name="plan"/>'s mine, listed in the level; the mine and the unloading storage must be placed already.</summary>
    public static RailwayStation Place(GameLevel level, StationPlan plan)
    {
        var asset = level.SceneObject.Name;
        var mine = level.extractionPoints.Find(p => p.Name == plan.Mine);
        ContentCheck.Set(mine, asset, $"the mine '{plan.Mine}' of the station '{plan.Name}'");
        var storage = mine.mainResourceStorage;
        ContentCheck.Set(storage, asset, $"the storage of the mine '{plan.Mine}'");
        ContentCheck.That(storage.transmitterWagon is null, asset, $"the storage '{storage.Name}' already loads another line's trains");
        var obj = ContentObjects.Child(level.SceneObject, plan.Name);
        Trains.Zone<WagonDetector>(obj, plan.Name + " loading zone", plan.LoadingZone, plan.LoadingZoneSize, out var take);
        storage.transmitterWagon = new WagonResourcesTransmitter { takeResourcesButton = take, resourceToStore = mine.ResourceExample?.type ?? TypeOfResource.Any };
        // The unloading storage may load other trains already; its zone for this line's trains is added beside theirs.
        var unloading = plan.Unloading.transmitterWagon ??= new WagonResourcesTransmitter { resourceToStore = TypeOfResource.Any };
        ContentCheck.That(unloading.putResourcesButton is null, asset, $"the storage '{plan.Unloading.Name}' already takes another line's unloading");
        Trains.Zone<WagonDetector>(obj, plan.Name + " unloading zone", plan.UnloadingZone, plan.UnloadingZoneSize, out var put);
        unloading.putResourcesButton = put;
        var station = obj.AddComponent<RailwayStation>();
        station.extractionPoint = mine;
        station.upgrades = Ladder(plan.Name);
        station.road = Road(obj, plan);
        station.outRoad = plan.Spur is { } spur ? OutRoad(spur) : null;
        station.upgradeButton = TrainPad(obj, plan);
        station.spawnStation = Spawn(obj, plan.Name, plan.Spawn);
        station.trainBehaviour.actions =
        [
            new Action { targetStorage = storage, whatToDo = ActionType.GetFromStorageTillFull },
            new Action { targetStorage = plan.Unloading, whatToDo = ActionType.PutIntoStorage },
        ];
        level.stations.Add(station);
        return station;
    }

    /// <summary>The station's ladder: no train, then a train of one, two and three wagons, then a faster one.</summary>
    private static RailwayUpgrades Ladder(string name) => DataAsset.Create<RailwayUpgrades>(name + " railway", static r => r.levels =
    [
        new() { wagonsCount = 0 },
        new() { wagonsCount = 1, moveSpeed = 5f, cost = 100f },
        new() { wagonsCount = 2, moveSpeed = 5f, cost = 250f },
        new() { wagonsCount = 3, moveSpeed = 5f, cost = 500f },
        new() { wagonsCount = 3, moveSpeed = 7f, cost = 900f },
    ]);

    private static Road Road(SceneObject station, StationPlan plan)
    {
        var road = plan.Line.SceneObject.AddComponent<Road>();
        road.trainRoad = plan.Line;
        road.singleLoopRoad = false;
        road.maxRoadSegments = plan.Segments;
        road.payPerSegment = plan.PerSegment;
        road.howToPay = plan.Pay;
        var (pad, detector, label) = Pads.Pad(station, plan.Name + " build pad", Vector3.Zero, BuildPad);
        var widget = pad.AddComponent<BuildRoadWidget>();
        widget.visual = pad.Transform.Find("Plate")?.SceneObject;
        widget.value = label;
        widget.detector = detector;
        widget.info = PileStorage.Info;
        road.buyRoadWidget = widget;
        return road;
    }

    /// <summary>The pad that sells the train, titled "TRAIN", then its wagons and speed, titled "UPGRADE".</summary>
    private static WorldUpgradeButton TrainPad(SceneObject station, StationPlan plan)
    {
        var pad = UpgradePads.UpgradePad(station, plan.Name + " train pad", "TRAIN", plan.TrainPad, StationPad);
        var train = pad.Transform.Find("Title")!.SceneObject;
        var upgrade = ContentObjects.Child(pad.SceneObject, "Upgrade title", active: false);
        upgrade.Transform.LocalPosition = train.Transform.LocalPosition;
        var label = upgrade.AddComponent<WorldLabel>();
        label.Text = "UPGRADE";
        label.Size = train.GetComponent<WorldLabel>()!.Size;
        pad.visuals =
        [
            new WhatToUpgradeItem { whatToUpgrade = WhatToUpgrade.Train, visual = train },
            new WhatToUpgradeItem { whatToUpgrade = WhatToUpgrade.Wagon, visual = upgrade },
        ];
        return pad;
    }

    /// <summary>The spur a new train leaves on; it is laid whole, so it is never built or paid for.</summary>
    private static Road OutRoad(TrainOutRoad spur)
    {
        var road = spur.SceneObject.AddComponent<Road>();
        road.trainRoad = spur;
        return road;
    }

    private static TrainSpawnStation Spawn(SceneObject station, string name, Vector3 at)
    {
        var obj = ContentObjects.Child(station, name + " train spawn");
        obj.Transform.LocalPosition = at;
        var spawn = obj.AddComponent<TrainSpawnStation>();
        var templates = SceneObject.CreateTemplate(name + " train template");
        spawn.trainTemplate = Trains.TrainOn(templates, name + " train", Trains.WagonTemplate(), Vector3.Zero);
        spawn.spawnPosition = obj.Transform;
        return spawn;
    }
}
