using Hearthline.Content.Levels;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.Content;

public sealed class CargoBoatsContentTests
{
    [Fact]
    public void In_the_quarry_stone_put_on_the_south_dock_is_ferried_to_the_north_dock()
    {
        using var game = GameTestHost.WithMainScene(() => [LevelTemplates.Load()[1]]);
        var level = game.StepUntilLevelLoaded();
        var south = level.allStorages.Single(s => s.Transform.Parent!.Name == "South dock");
        var north = level.allStorages.Single(s => s.Transform.Parent!.Name == "North dock");
        var stone = game.Manager.resourcesInfo.GetResource(TypeOfResource.Stone);
        for (var i = 0; i < 6; i++)
        {
            EngineObject.Instantiate(stone).ChangeOwnerImmediate(south.MyOwnerData);
        }

        var boat = SceneObject.FindFirst<CargoBoat>()!;

        // From the north mooring down the canal, five aboard, back up and unloaded.
        game.RunFor(16);
        Assert.Equal(1, south.Storager.CurrentCount);
        Assert.Equal(5, north.Storager.CurrentCount);

        // Down again for the last one, where it waits for more to fill its hold.
        game.RunFor(6);
        Assert.Equal(0, south.Storager.CurrentCount);
        Assert.Equal(1, boat.storage!.Storager.CurrentCount);
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
    }
}
