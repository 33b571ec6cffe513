using System.Numerics;
using Detectors;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Audio;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Level;
using Railway;
using Refactoring.Trains;
using ResourceManipulation;
using StorageAndDelivery;
using Action = Railway.Wagon.TrainBehaviour.WagonAction;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Hearthline.Content.World;

/// <summary>
/// The meadow's trains on the loop north of the fields: three trains of a locomotive and three wagons that load logs at
/// the station storage on the north side (fed by the player through its put pad), queue behind each other in a
/// semaphore zone while one loads, unload at the station seller on the east side, fill up with banked planks at the
/// bank stop north of it, and pass a coal point on the south side. All drawn from primitives.
/// </summary>
public static class Trains
{
    /// <summary>The railway level the meadow's trains run at: three wagons.</summary>
    public const int MeadowTrainLevel = 4;

    private const float WagonCapacity = 6;

    private static readonly Color Engine = new(0.2f, 0.32f, 0.55f);
    private static readonly Color Cab = new(0.75f, 0.2f, 0.18f);
    private static readonly Color Iron = new(0.18f, 0.18f, 0.2f);
    private static readonly Color WagonWood = new(0.55f, 0.38f, 0.22f);
    private static readonly Color Signal = new(0.9f, 0.75f, 0.2f);

    /// <summary>The meadow's station storage and seller, the semaphore, the coal point and three trains on <paramref name="loop"/>; gives the station storage, which other lines' trains may fill.</summary>
    public static Storage PlaceMeadow(GameLevel level, TrainRoad loop)
    {
        var root = ContentObjects.Child(level.SceneObject, "Trains");
        var road = loop.SceneObject.AddComponent<Road>();
        road.trainRoad = loop;
        var storage = StationStorage(level, new Vector3(-6f, 0f, 35f));
        var seller = StationSeller(level, new Vector3(21f, 0f, 24f));
        Zone<WagonDetector>(root, "Station take zone", new Vector3(-6f, 0f, 32f), new Vector3(2.4f, 2f, 3f), out var take);
        Zone<WagonDetector>(root, "Station sell zone", new Vector3(16f, 0f, 24f), new Vector3(3f, 2f, 2.4f), out var sell);
        storage.transmitterWagon = new WagonResourcesTransmitter { takeResourcesButton = take, resourceToStore = TypeOfResource.Wood };
        seller.transmitterWagon = new WagonResourcesTransmitter { putResourcesButton = sell, resourceToStore = TypeOfResource.Any };
        // The queue behind a train loading at the storage: two trains standing in it are let on one at a time.
        Semaphore(root, new Vector3(7f, 0f, 32f));
        CoalPoint(root, new Vector3(8f, 0f, 16f));
        // Emptied at the seller, a train tops up with banked planks on its way north, before the log storage. The stop
        // lies far enough past the seller's zone that a locomotive halted at it has left that zone, whose unloading
        // would otherwise take the planks straight back.
        var bank = BankStop.Place(root, new Vector3(16f, 0f, 30f), new Vector3(19.5f, 0f, 30.5f), Storages.Item(TypeOfResource.WoodPlank));
        var wagon = WagonTemplate();
        List<Action> actions =
        [
            new() { targetStorage = seller, whatToDo = ActionType.PutIntoStorage },
            new() { targetStorage = bank, whatToDo = ActionType.GetFromStorage },
            new() { targetStorage = storage, whatToDo = ActionType.GetFromStorageTillFull },
        ];
        foreach (var (name, at) in new[] { ("Train A", new Vector3(-10f, 0f, 32f)), ("Train B", new Vector3(10f, 0f, 16f)), ("Train C", new Vector3(-16f, 0f, 22f)) })
        {
            var run = TrainOn(root, name, wagon, at).SceneObject.AddComponent<LevelTrain>();
            run.road = road;
            run.level = MeadowTrainLevel;
            run.behaviour.actions = actions;
        }

        return storage;
    }

    /// <summary>A locomotive at <paramref name="at"/> with its seat, stopper, freezer, smoke and sound, coupling clones of <paramref name="wagonTemplate"/>; it waits to be put on a road.</summary>
    public static Train TrainOn(SceneObject parent, string name, Wagon wagonTemplate, Vector3 at)
    {
        var obj = ContentObjects.Child(parent, name);
        obj.Layer = GameLayers.Train;
        obj.Transform.LocalPosition = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 1.6f, 2.2f);
        box.Center = new Vector3(0f, 0.8f, 0f);
        ContentObjects.Shape(obj, "Boiler", PrimitiveShape.Cylinder, new Vector3(0f, 0.75f, 0.25f), new Vector3(0.8f, 0.7f, 0.8f), Engine).Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        ContentObjects.Shape(obj, "Cab", PrimitiveShape.Cube, new Vector3(0f, 0.95f, -0.65f), new Vector3(1f, 1.2f, 0.8f), Cab);
        ContentObjects.Shape(obj, "Chimney", PrimitiveShape.Cylinder, new Vector3(0f, 1.35f, 0.8f), new Vector3(0.25f, 0.25f, 0.25f), Iron);
        Wheels(obj, 2.0f);
        var storager = obj.AddComponent<PileStorager>();
        (storager.baseX, storager.baseZ) = (1, 1);
        var train = obj.AddComponent<Train>();
        train.storager = storager;
        train.wagonTemplate = wagonTemplate;
        train.speedController = obj.AddComponent<TrainSpeedController>();
        train.speedController.smokeParticleSystem = Smoke(obj);
        train.trainSound = obj.AddComponent<AudioSource>();
        train.trainSound.Clip = SoundSynth.Steps(name + " chug", 22050, 0.25f, 0.9f);
        train.trainSound.Loop = true;
        train.trainSound.Spatial = true;
        train.transport = Seat(obj, train);
        train.stopper = Stopper(obj, train);
        train.freezer = Freezer(obj, train);
        return train;
    }

    /// <summary>A flat wagon with low sides whose logs pile up on its bed as it loads.</summary>
    public static Wagon WagonTemplate()
    {
        var obj = SceneObject.CreateTemplate("Wagon");
        obj.Layer = GameLayers.Train;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(1.1f, 1.2f, 1.3f);
        box.Center = new Vector3(0f, 0.6f, 0f);
        ContentObjects.Shape(obj, "Bed", PrimitiveShape.Cube, new Vector3(0f, 0.45f, 0f), new Vector3(1.1f, 0.14f, 1.3f), WagonWood);
        foreach (var side in new[] { -0.52f, 0.52f })
        {
            ContentObjects.Shape(obj, "Side", PrimitiveShape.Cube, new Vector3(side, 0.62f, 0f), new Vector3(0.06f, 0.22f, 1.3f), WagonWood);
        }

        Wheels(obj, 1.2f);
        var pile = ContentObjects.Child(obj, "Load");
        pile.Transform.LocalPosition = new Vector3(0f, 0.52f, 0f);
        var storager = pile.AddComponent<PileStorager>();
        (storager.baseX, storager.baseZ) = (2, 3);
        storager.maxResourcesAmount = (int)WagonCapacity;
        var wagon = obj.AddComponent<Wagon>();
        wagon.storager = storager;
        return wagon;
    }

    private static void Wheels(SceneObject body, float length)
    {
        foreach (var z in new[] { -length / 3f, length / 3f })
        {
            foreach (var x in new[] { -0.5f, 0.5f })
            {
                var wheel = ContentObjects.Shape(body, "Wheel", PrimitiveShape.Cylinder, new Vector3(x, 0.22f, z), new Vector3(0.38f, 0.08f, 0.38f), Iron);
                wheel.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            }
        }
    }

    private static ParticleColorChanger Smoke(SceneObject train)
    {
        var smoke = ContentObjects.Child(train, "Smoke");
        smoke.Transform.LocalPosition = new Vector3(0f, 1.6f, 0.8f);
        var particles = smoke.AddComponent<ParticleSystem>();
        smoke.AddComponent<ParticleSystemRenderer>();
        var main = particles.Main;
        main.StartLifetime = 1.2f;
        main.StartSpeed = 0.8f;
        main.StartSize = 0.3f;
        main.MaxParticles = 24;
        main.GravityModifier = -0.1f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        particles.Emission.RateOverTime = 8f;
        var changer = smoke.AddComponent<ParticleColorChanger>();
        changer.particle = particles;
        changer.gradientA = new ParticleColor(new Color(0.85f, 0.85f, 0.85f, 0.8f));
        changer.gradientB = new ParticleColor(new Color(0.25f, 0.25f, 0.28f, 0.9f));
        main.StartColor = changer.gradientA;
        return changer;
    }

    private static Transport Seat(SceneObject train, Train owner)
    {
        var seat = ContentObjects.Child(train, "Seat");
        seat.Transform.LocalPosition = new Vector3(0f, 1f, -0.65f);
        var transport = seat.AddComponent<Transport>();
        transport.playerPlaceParent = seat.Transform;
        transport.train = owner;
        return transport;
    }

    private static TrainStopper Stopper(SceneObject train, Train owner)
    {
        var obj = Zone<WagonDetector>(train, "Stopper", new Vector3(0f, 0f, 2.4f), new Vector3(0.8f, 1.4f, 1.2f), out var detector);
        var stopper = obj.AddComponent<TrainStopper>();
        stopper.detector = detector;
        stopper.targetTrain = owner;
        return stopper;
    }

    private static TrainFreezer Freezer(SceneObject train, Train owner)
    {
        var obj = ContentObjects.Child(train, "Freezer");
        obj.Transform.LocalPosition = new Vector3(0f, 0f, 3.6f);
        Zone<WagonDetector>(obj, "Freezer volume", Vector3.Zero, new Vector3(0.8f, 1.4f, 1.6f), out var detector);
        var freezer = obj.AddComponent<TrainFreezer>();
        freezer.detector = detector;
        freezer.targetTrain = owner;
        return freezer;
    }

    private static Storage StationStorage(GameLevel level, Vector3 at)
    {
        var storage = Storages.Pile(level.SceneObject, "Station log storage", at, TypeOfResource.Wood, new Color(0.5f, 0.36f, 0.22f), takePad: new Vector3(3f, 0f, 0f));
        level.allStorages.Add(storage);
        return storage;
    }

    private static Storage StationSeller(GameLevel level, Vector3 at) => Storages.Seller(level, at, "Station seller");

    private static void Semaphore(SceneObject root, Vector3 at)
    {
        var obj = Zone<WagonDetector>(root, "Semaphore", at, new Vector3(14f, 2f, 3f), out var detector);
        obj.AddComponent<Semaphor>().detector = detector;
        var post = ContentObjects.Child(root, "Semaphore post");
        post.Transform.LocalPosition = at + new Vector3(-7f, 0f, 2.2f);
        var pole = ContentObjects.Shape(post, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 1.3f, 0f), new Vector3(0.16f, 1.3f, 0.16f), Iron);
        pole.SceneObject.AddComponent<CapsuleCollider>();
        ContentObjects.Shape(post, "Arm", PrimitiveShape.Cube, new Vector3(0f, 2.5f, 0.4f), new Vector3(0.12f, 0.18f, 0.9f), Signal);
    }

    private static void CoalPoint(SceneObject root, Vector3 at)
    {
        var obj = Zone<WagonDetector>(root, "Coal point", at, new Vector3(1.6f, 2f, 3f), out var detector);
        var coal = obj.AddComponent<CoalDistributor>();
        coal.detector = detector;
        // A short boost, spent before the train reaches the queue at the station: a boosted train held there keeps a
        // speed, and the semaphore would take it for a moving one.
        coal.increaseSpeedTime = 3f;
        var heap = ContentObjects.Child(root, "Coal heap");
        heap.Transform.LocalPosition = at + new Vector3(0f, 0f, -3f);
        var bunker = ContentObjects.Shape(heap, "Bunker", PrimitiveShape.Cube, new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.6f, 1.4f), Iron);
        bunker.SceneObject.AddComponent<BoxCollider>();
        var pile = ContentObjects.Child(heap, "Coal");
        pile.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var storager = pile.AddComponent<PileStorager>();
        (storager.baseX, storager.baseZ) = (3, 3);
        var owner = pile.AddComponent<CoalHeap>();
        owner.storager = storager;
        owner.coal = Storages.Item(TypeOfResource.Coal);
        coal.coalStorage = owner;
    }

    internal static SceneObject Zone<T>(SceneObject parent, string name, Vector3 at, Vector3 size, out T detector)
        where T : VolumeDetector, new()
    {
        var obj = ContentObjects.Child(parent, name);
        obj.Transform.LocalPosition = at;
        obj.Layer = GameLayers.Zone;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        box.IsTrigger = true;
        detector = obj.AddComponent<T>();
        detector.collider = box;
        return obj;
    }
}
