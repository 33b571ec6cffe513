using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>The meadow's trains in the shipped game.</summary>
public sealed class TrainsContentTests
{
    [Fact]
    public void The_meadow_trains_load_logs_fed_to_the_station_storage_bank_them_at_the_seller_and_queue_at_the_semaphore()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        // The trains are put on their road in their first frame.
        game.Step(2);
        var trains = level.GetComponentsInChildren<Train>();
        Assert.Equal(3, trains.Length);
        Assert.All(trains, t => Assert.Equal(3, t.Wagons.Count));
        var storage = level.allStorages.Single(s => s.Transform.Parent?.Name == "Station log storage");
        var semaphore = level.GetComponentInChildren<Semaphor>()!;
        var wood = TrainYard.Wood;
        var banked = GlobalItemsCounter.CountOf(TypeOfResource.Wood);
        var full = false;
        var held = false;
        for (var frame = 0; frame < 80 * 60; frame++)
        {
            // The trains queue at the empty storage until the player comes by after 20 s and keeps it stocked.
            if (frame >= 20 * 60 && frame % 30 == 0 && storage.Storager.MaxResourcesCanBeSend() > 0)
            {
                EngineObject.Instantiate(wood, storage.Transform.Position, System.Numerics.Quaternion.Identity).ChangeOwnerImmediate(storage.MyOwnerData);
            }

            game.Step();
            full |= trains.Any(t => t.ResourceCount == 3 * t.Wagons[0].Storager.MaxCount && !t.IsBlocked());
            held |= semaphore.trains.Any(p => p.Reason.Enabled);
        }

        Assert.True(full, "no train left the storage full");
        Assert.True(held, "no train was held at the semaphore");
        Assert.True(GlobalItemsCounter.CountOf(TypeOfResource.Wood) > banked, "the seller banked no logs");
    }
}
