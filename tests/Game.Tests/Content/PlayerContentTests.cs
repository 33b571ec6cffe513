using System.Numerics;
using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Player;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>The shipped first level played: the player walks, chops a tree into its stack, meets an ore too hard for its pickaxe, and the booster banks what it carries.</summary>
public sealed class PlayerContentTests
{
    [Fact]
    public void The_player_walks_by_keys_and_by_a_drag_anywhere_on_the_screen()
    {
        using var game = Started(out var player);
        var start = player.Transform.Position;

        Input.Feed.Key(Key.A, true);
        game.Step(30);
        Input.Feed.Key(Key.A, false);
        game.Step();
        Assert.True(player.Transform.Position.X < start.X - 1f, $"A walks to the left: {player.Transform.Position}");

        var afterKeys = player.Transform.Position;
        Input.Feed.Pointer(new Vector2(640f, 360f), true);
        game.Step();
        for (var i = 1; i <= 30; i++)
        {
            // Up the screen is away from the camera.
            Input.Feed.Pointer(new Vector2(640f, 360f - (i * 4f)), true);
            game.Step();
        }

        Input.Feed.Pointer(new Vector2(640f, 240f), false);
        game.Step(5);
        Assert.True(player.Transform.Position.Z > afterKeys.Z + 1f, $"a drag up walks away from the camera: {player.Transform.Position}");
        Assert.False(player.IsRunning);
    }

    [Fact]
    public void Next_to_a_tree_the_player_chops_logs_into_its_stack_and_the_booster_banks_them()
    {
        using var game = Started(out var player);
        var tree = Nearest<DestroyableTree>(player.Transform.Position);
        StandBeside(player, tree.Transform.Position);

        game.RunFor(4f);
        Assert.True(player.Storager.CurrentCount >= 2, $"logs in the stack: {player.Storager.CurrentCount}");
        Assert.All(player.resources.DBGCollection, item => Assert.Equal(TypeOfResource.Wood, item.type));

        var carried = player.Storager.CurrentCount;
        var banked = GlobalItemsCounter.CountOf(TypeOfResource.Wood);
        StandBeside(player, new Vector3(0f, 0f, 20f));
        game.PressKey(Key.B);
        game.RunFor(2f);
        Assert.Equal(0, player.Storager.CurrentCount);
        Assert.Equal(banked + carried, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.InRange(AutoStashItems.BusterTimeLeft, 26f, 29f);
    }

    [Fact]
    public void The_swinging_blade_itself_touches_the_tree_not_only_the_closing_strike()
    {
        using var game = Started(out var player);
        var tree = Nearest<DestroyableTree>(player.Transform.Position);
        StandBeside(player, tree.Transform.Position);
        var bladeTouches = 0;
        // A touch by the blade volume is remembered for the swing; the closing strike on a missed target is not.
        player.axe!.TouchedResourceCore += source => bladeTouches += player.axe.touchedResources.Contains(source) ? 1 : 0;

        game.RunFor(2f);
        Assert.True(bladeTouches > 0);
    }

    [Fact]
    public void The_carried_logs_come_back_after_a_restart_while_the_player_starts_at_the_spawn_point()
    {
        using var folder = new TempFolder();
        int carried;
        using (var first = Started(out var player, folder.Path))
        {
            StandBeside(player, Nearest<DestroyableTree>(player.Transform.Position).Transform.Position);
            first.RunFor(4f);
            carried = player.Storager.CurrentCount;
            Assert.True(carried >= 2);
            first.Quit();
        }

        using var second = Started(out var again, folder.Path);
        Assert.Equal(carried, again.Storager.CurrentCount);
        Assert.All(again.resources.DBGCollection, item => Assert.Equal(TypeOfResource.Wood, item.type));
        Assert.True(Vector3.Distance(second.Manager.CurrentLevel!.PlayerSpawn!.Position, again.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void The_copper_vein_asks_for_a_better_pickaxe_and_gives_nothing()
    {
        using var game = Started(out var player);
        var vein = SceneObject.FindAll<ResourceCore>().Single(s => s.ResourceExample.type == TypeOfResource.Copper);
        StandBeside(player, vein.Transform.Position);

        game.RunFor(2f);
        Assert.True(TierPopup.Instance!.ActivePopupsCount > 0);
        Assert.Equal(0, player.Storager.CurrentCount);
    }

    private static GameTestHost Started(out PlayerController player, string? dataDirectory = null)
    {
        var game = GameTestHost.WithMainScene(dataDirectory: dataDirectory);
        game.StepUntilLevelLoaded();
        game.Step(10);
        player = game.Manager.player;
        return game;
    }

    private static T Nearest<T>(Vector3 from)
        where T : Component
        => SceneObject.FindAll<T>().OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, from)).First();

    /// <summary>Puts the player a step from <paramref name="target"/> on the ground.</summary>
    private static void StandBeside(PlayerController player, Vector3 target)
    {
        var at = new Vector3(target.X + 1.1f, 0f, target.Z);
        player.rb!.Position = at;
        player.Transform.Position = at;
    }
}
