using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Railway;
using Refactoring.Trains;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;
using Utilities;
using ActionType = Railway.Wagon.TrainBehaviour.WagonActionType;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// The meadow's railway in a running game stepped at 0.02 s a frame, with the shipped trains, wagons and items; trains
/// are attached by hand at railway level 1 (speed <see cref="MoveSpeed"/>, <see cref="WagonsCount"/> wagons of
/// <see cref="WagonCapacity"/> unless told otherwise), with no station.
/// </summary>
internal sealed class TrainYard : IDisposable
{
    public const float MoveSpeed = 5f;
    public const int WagonsCount = 3;
    public const int WagonCapacity = 2;

    private readonly Wagon wagonTemplate;

    public TrainYard(int wagonCapacity = WagonCapacity)
    {
        Items = new ItemsWorld();
        Root = new SceneObject("Level");
        Loop = RailLines.MeadowRailway(Root);
        Road = Loop.SceneObject.AddComponent<Road>();
        Road.trainRoad = Loop;
        var spur = Root.GetComponentInChildren<TrainOutRoad>()!;
        Spur = spur.SceneObject.AddComponent<Road>();
        Spur.trainRoad = spur;
        wagonTemplate = Trains.WagonTemplate();
        wagonTemplate.Storager.maxResourcesAmount = wagonCapacity;
    }

    public ItemsWorld Items { get; }

    /// <summary>The shipped wagon with the yard's capacity, a template.</summary>
    public Wagon WagonTemplate => wagonTemplate;

    public SceneObject Root { get; }

    public TrainRoad Loop { get; }

    /// <summary>The looped main road.</summary>
    public Road Road { get; }

    /// <summary>The spur, an out road of the loop.</summary>
    public Road Spur { get; }

    public static ResourcesInfo Info => GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);

    public static Resource Wood => Info.GetResource(TypeOfResource.Wood);

    /// <summary>A fresh railway ladder at level 1.</summary>
    public static RailwayUpgrades Upgrades(float moveSpeed = MoveSpeed, string? specials = null) => DataAsset.Create<RailwayUpgrades>("Test railway", r =>
    {
        r.levels = [new() { wagonsCount = 0 }, new() { wagonsCount = WagonsCount, moveSpeed = moveSpeed }];
        r.railwayData = new RailwayUpgrades.RailwayData { currentRailwayLevel = 1, specials = specials };
    });

    public void Step(int frames = 1) => Items.Step(frames);

    /// <summary>A train on <paramref name="mainRoad"/> (the loop when none), attached to <paramref name="outRoad"/> (the main road when none) at <paramref name="distance"/> (where it stands when 0), readied, stepped once so its volumes listen, and ready to be moved by hand.</summary>
    public Train Train(Vector3 at, float distance = 0f, Road? outRoad = null, string? specials = null, Road? mainRoad = null, params (Storage Storage, ActionType Action)[] actions)
    {
        var behaviour = new Wagon.TrainBehaviour();
        foreach (var (storage, action) in actions)
        {
            behaviour.actions.Add(new() { targetStorage = storage, whatToDo = action });
        }

        var train = Trains.TrainOn(Root, "Train", wagonTemplate, at);
        var main = mainRoad ?? Road;
        train.AttachToRoad(outRoad ?? main, main, distance);
        train.TrainInit(Upgrades(specials: specials), Wood, behaviour, Info);
        Step();
        // Moved by hand, not by its routine.
        train.BeginMoving();
        // A standing step puts the wagons behind the locomotive.
        train.MoveStep(0f);
        return train;
    }

    /// <summary>A wood pile of <paramref name="capacity"/> with a wagon transmitter (zones entered by hand) holding <paramref name="stock"/> logs.</summary>
    public Storage Storage(int capacity, int stock, TypeOfResource accepts = TypeOfResource.Wood, bool onlyWhileStock = false)
    {
        var obj = new SceneObject("Station storage");
        obj.Transform.Position = new Vector3(0f, 0f, 34f);
        var pile = obj.AddComponent<PileStorager>();
        (pile.baseX, pile.baseZ) = (5, 5);
        var storage = obj.AddComponent<Storage>();
        storage.storager = pile;
        storage.takeResourceOnlyWhileExistInStorage = onlyWhileStock;
        storage.transmitterWagon = new WagonResourcesTransmitter { resourceToStore = accepts };
        storage.Init(new Reference<int>(capacity));
        for (var i = 0; i < stock; i++)
        {
            Items.Item().ChangeOwnerImmediate(storage.MyOwnerData);
        }

        return storage;
    }

    /// <summary>Hands <paramref name="count"/> items of <paramref name="type"/> to the first wagon at once.</summary>
    public void Load(Train train, int count, TypeOfResource type = TypeOfResource.Wood)
    {
        for (var i = 0; i < count; i++)
        {
            Items.Item(type: type).ChangeOwnerImmediate(train.Wagons[0].MyOwnerData);
        }
    }

    public void Dispose() => Items.Dispose();
}
