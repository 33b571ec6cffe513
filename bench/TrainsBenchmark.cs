using System.Numerics;
using BenchmarkDotNet.Attributes;
using Hearthline.Content.Assets;
using Hearthline.Content.World;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Railway;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Bench;

/// <summary>
/// One frame of the meadow with six trains of five wagons on its loop in place of its own two: they unload at the
/// station seller, load at the station storage while it has logs (topped up before the measured frames) and pass the
/// coal point and the semaphore, settled for a minute of play first.
/// </summary>
[MemoryDiagnoser]
public class TrainsBenchmark
{
    private const int TrainsCount = 6;
    private const int WagonsCount = 5;

    private BenchGame game = null!;

    /// <summary>Whether the trains load and unload at the station, or only run the loop.</summary>
    [Params(true, false)]
    public bool Loading { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        game = new BenchGame();
        game.Run(seconds: 10);
        PutTrains();
        game.Run(seconds: 60);
    }

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();

    [Benchmark]
    public void Frame() => game.Frame();

    private void PutTrains()
    {
        var shipped = SceneObject.FindAll<Train>();
        var road = SceneObject.FindFirst<Road>()!;
        var storage = SceneObject.FindAll<Storage>().First(s => s.Transform.Parent?.Name == "Station log storage");
        var seller = SceneObject.FindAll<SellingStorage>().First(s => s.Name == "Station seller");
        var table = SceneObject.FindFirst<UpgradesModel>()!.railwayUpgrades!;
        var wood = GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName).GetResource(TypeOfResource.Wood);
        for (var i = 0; i < 25; i++)
        {
            EngineObject.Instantiate(wood, storage.Transform.Position, Quaternion.Identity).ChangeOwnerImmediate(storage.MyOwnerData);
        }

        var parent = shipped[0].Transform.Parent!.SceneObject;
        var wagon = Trains.WagonTemplate();
        foreach (var train in shipped)
        {
            EngineObject.Destroy(train.SceneObject);
        }

        var lap = road.TrainRoad.fullCurvesList.Sum(static c => c.Distance);
        for (var i = 0; i < TrainsCount; i++)
        {
            var behaviour = new Wagon.TrainBehaviour();
            if (Loading)
            {
                behaviour.actions.Add(new() { targetStorage = seller, whatToDo = Wagon.TrainBehaviour.WagonActionType.PutIntoStorage });
                behaviour.actions.Add(new() { targetStorage = storage, whatToDo = Wagon.TrainBehaviour.WagonActionType.GetFromStorage });
            }

            var train = Trains.TrainOn(parent, "Bench train", wagon, road.AtDistance(lap * i / TrainsCount).Position);
            var upgrades = DataAsset.Create<RailwayUpgrades>("Bench railway", r =>
            {
                r.levels = [new() { wagonsCount = 0 }, new() { wagonsCount = WagonsCount, moveSpeed = table.levels[^1].moveSpeed }];
                r.railwayData = new RailwayUpgrades.RailwayData { currentRailwayLevel = 1 };
            });
            train.AttachToRoad(road, road, 0f);
            train.TrainInit(upgrades, wood, behaviour, null);
            train.StartMoving();
        }
    }
}
