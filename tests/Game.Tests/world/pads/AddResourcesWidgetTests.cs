using StorageAndDelivery;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.world.pads;

/// <summary>The meadow's resource pad, fed from the bank by a player who carries no logs.</summary>
public sealed class AddResourcesWidgetTests
{
    [Fact]
    public void The_pad_counts_the_room_down_as_items_land_and_goes_when_its_storage_is_full()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step();
        var pad = level.GetComponentsInChildren<AddResourcesWidget>().Single();
        var label = pad.text!;
        var storage = (Storage)pad.resourceOwner!;
        Assert.Equal("25", label.Text);

        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 40);
        game.Manager.player.Transform.Position = pad.Transform.Position;
        var seen = new List<string>();
        for (var i = 0; i < 600 && pad.SceneObject.ActiveSelf; i++)
        {
            game.Step();
            if (seen.Count == 0 || seen[^1] != label.Text)
            {
                seen.Add(label.Text);
            }
        }

        // The room counts the items still flying: the pad goes with the last one sent, and the flights land after it.
        Assert.False(pad.SceneObject.ActiveSelf);
        game.RunFor(2);
        Assert.Equal(25, storage.storager.CurrentCount);
        Assert.Equal(15, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.Equal("0", seen[^1]);
        Assert.True(seen.Count > 10, string.Join(",", seen));
    }
}
