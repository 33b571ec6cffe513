/*
 * Plays the levels through fed input and simulated time. Started boots a game and hands out its
 * player, StandBeside places that player next to a target, and the game then runs long enough for
 * chopping, banking or walking to show in the player's stack, the global counters or its position.
 * Nearest picks the target from the live scene, so most tests hold no coordinates of trees or
 * rocks.
 */
using System.Numerics;
using Hearthline.Content.Levels;
using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Player;
using ResourceManipulation;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

/// <summary>The shipped levels played: the player walks, chops a tree into its stack, meets an ore too hard for its pickaxe, the booster banks what it carries, and the quarry gives stone and stops the player at its rocks.</summary>
public sealed class PlayerContentTests
{
    [Fact]
    public void The_player_walks_by_keys_and_by_a_drag_anywhere_on_the_screen()
    {
        using var game = Started(out var player);
        var start = player.Transform.Position;

        // A fed key stays down until it is fed as released, so A is held for all 30 frames.
        Input.Feed.Key(Key.A, true);
        game.Step(30);
        Input.Feed.Key(Key.A, false);
        game.Step();
        Assert.True(player.Transform.Position.X < start.X - 1f, $"A walks to the left: {player.Transform.Position}");

        var afterKeys = player.Transform.Position;
        // The press sets where the drag starts. The loop then moves the pointer 4 pixels a frame,
        // from y 360 to 360 - 30 × 4 = 240, and the release happens at that same point.
        Input.Feed.Pointer(new Vector2(640f, 360f), true);
        game.Step();
        for (var i = 1; i <= 30; i++)
        {
            // Up the screen is away from the camera.
            Input.Feed.Pointer(new Vector2(640f, 360f - (i * 4f)), true);
            game.Step();
        }

        Input.Feed.Pointer(new Vector2(640f, 240f), false);
        // Five frames after the release let the player come to rest before IsRunning is read.
        game.Step(5);
        Assert.True(player.Transform.Position.Z > afterKeys.Z + 1f, $"a drag up walks away from the camera: {player.Transform.Position}");
        Assert.False(player.IsRunning);
    }

    [Fact]
    public void Next_to_a_tree_the_player_chops_logs_into_its_stack_and_the_booster_from_the_debug_menu_banks_them()
    {
        using var game = Started(out var player);
        var tree = Nearest<DestroyableTree>(player.Transform.Position);
        StandBeside(player, tree.Transform.Position);

        game.RunFor(4f);
        Assert.True(player.Storager.CurrentCount >= 2, $"logs in the stack: {player.Storager.CurrentCount}");
        Assert.All(player.resources.DBGCollection, item => Assert.Equal(TypeOfResource.Wood, item.type));

        // The player leaves the tree so that the count stops growing, and the second that follows
        // gives flying logs time to land before the stack is compared.
        StandBeside(player, new Vector3(0f, 0f, 20f));
        game.RunFor(1f);
        game.PressKey(Key.B);
        game.RunFor(0.5f);
        // B alone must start nothing; the booster is reached only through the menu opened by F1
        // further down.
        Assert.True(AutoStashItems.BusterTimeLeft <= 0f, "B grants no booster");
        Assert.True(player.Storager.CurrentCount >= 2);

        // Both counts are taken before the booster starts, as they are the baseline for what it
        // has to bank.
        var carried = player.Storager.CurrentCount;
        var banked = GlobalItemsCounter.CountOf(TypeOfResource.Wood);
        game.PressKey(Key.F1);
        game.Tap("Start booster");
        game.RunFor(2f);
        Assert.Equal(0, player.Storager.CurrentCount);
        // A log still in flight when the booster starts is banked too.
        Assert.True(GlobalItemsCounter.CountOf(TypeOfResource.Wood) >= banked + carried);
        // About two seconds have already run off, so this range accepts a booster of roughly 28 to
        // 31 seconds in total.
        Assert.InRange(AutoStashItems.BusterTimeLeft, 26f, 29f);
    }

    [Fact]
    public void The_swinging_blade_itself_touches_the_tree_not_only_the_closing_strike()
    {
        using var game = Started(out var player);
        var tree = Nearest<DestroyableTree>(player.Transform.Position);
        StandBeside(player, tree.Transform.Position);
        // The handler adds 1 only if the source is in touchedResources at the moment the event is
        // raised, so strikes that are not remembered leave the count at 0.
        var bladeTouches = 0;
        // A touch by the blade volume is remembered for the swing; the closing strike on a missed target is not.
        player.axe!.TouchedResourceCore += source => bladeTouches += player.axe.touchedResources.Contains(source) ? 1 : 0;

        game.RunFor(2f);
        Assert.True(bladeTouches > 0);
    }

    [Fact]
    public void The_carried_logs_come_back_after_a_restart_while_the_player_starts_at_the_spawn_point()
    {
        // Both games use this folder. It is declared first and so disposed last, after the second
        // game has let go of it.
        using var folder = new TempFolder();
        int carried;
        using (var first = Started(out var player, folder.Path))
        {
            StandBeside(player, Nearest<DestroyableTree>(player.Transform.Position).Transform.Position);
            first.RunFor(4f);
            carried = player.Storager.CurrentCount;
            Assert.True(carried >= 2);
            // The first game quits and is disposed before the second starts, so the logs found
            // there can only have come through the stored data.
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
        // Single also requires the level to hold exactly one copper source; a second one would
        // make this throw.
        var vein = SceneObject.FindAll<ResourceCore>().Single(s => s.ResourceExample.type == TypeOfResource.Copper);
        StandBeside(player, vein.Transform.Position);

        game.RunFor(2f);
        Assert.True(TierPopup.Instance!.ActivePopupsCount > 0);
        Assert.Equal(0, player.Storager.CurrentCount);
    }

    [Fact]
    public void In_the_quarry_the_player_breaks_stone_out_of_a_rock()
    {
        using var game = Started(out var player, quarry: true);
        // Only stone with a minimum tier of 0 qualifies, so the starting tool is enough, and the
        // nearest such rock is taken.
        var rock = SceneObject.FindAll<ResourceCore>()
            .Where(s => s.ResourceExample.type == TypeOfResource.Stone && s.minTierToTakeDamage == 0)
            .OrderBy(s => Vector3.DistanceSquared(s.Transform.Position, player.Transform.Position)).First();
        StandBeside(player, rock.Transform.Position, 1.6f);

        game.RunFor(4f);
        Assert.True(player.Storager.CurrentCount >= 2, $"stones in the stack: {player.Storager.CurrentCount}");
        Assert.All(player.resources.DBGCollection, item => Assert.Equal(TypeOfResource.Stone, item.type));
    }

    [Fact]
    public void The_quarry_s_rocks_and_market_stop_the_player_walking_into_them()
    {
        using var game = Started(out var player, quarry: true);
        // The query is lazy: each name is looked up when the loop reaches it, so the market is
        // searched for after the walk into the rock.
        var solids = new[] { "Rock", "Market" }.Select(name => SceneObject.FindAll<Hearthline.Engine.Physics.Collider>().First(c => c.SceneObject.Name == name).Transform.Position);
        foreach (var solid in solids)
        {
            // Three units west of it, walking east for two seconds.
            StandBeside(player, solid, -3f);
            Input.Feed.Key(Key.D, true);
            game.RunFor(2f);
            Input.Feed.Key(Key.D, false);
            game.Step();
            // The walking test expects over 1 unit in 30 frames, or half a second, so two free
            // seconds would cover more than 4 units and pass the centre 3 units away. Staying west
            // of it means something blocked the way.
            Assert.True(player.Transform.Position.X < solid.X, $"the player stopped west of {solid}: {player.Transform.Position}");
        }
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. Passing null for the levels keeps the
    /// scene's own list, while the quarry is element 1 of the templates, loaded as the only level.
    /// The player is handed out ten frames after the level has loaded.
    /// </summary>
    private static GameTestHost Started(out PlayerController player, string? dataDirectory = null, bool quarry = false)
    {
        // The meadow's tips tutorial would hold the player still for its first camera focus.
        var game = GameTestHost.WithMainScene(quarry ? () => [LevelTemplates.Load()[1]] : null, dataDirectory, beforeLoad: FinishedTips.Store);
        game.StepUntilLevelLoaded();
        game.Step(10);
        player = game.Manager.player;
        return game;
    }

    /// <summary>
    /// Squared distance gives the same order as distance. With no such component in the scene,
    /// First throws.
    /// </summary>
    private static T Nearest<T>(Vector3 from)
        where T : Component
        => SceneObject.FindAll<T>().OrderBy(c => Vector3.DistanceSquared(c.Transform.Position, from)).First();

    /// <summary>Puts the player <paramref name="offset"/> east of <paramref name="target"/> on the ground (a step by default).</summary>
    private static void StandBeside(PlayerController player, Vector3 target, float offset = 1.1f)
    {
        var at = new Vector3(target.X + offset, 0f, target.Z);
        // The body and the transform are moved together, so physics and scene agree on the new
        // place and neither carries the player back to the old one.
        player.rb!.Position = at;
        player.Transform.Position = at;
    }
}
