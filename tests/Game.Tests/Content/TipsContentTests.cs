/*
 * Follows the tips chain by what the player would notice: where the guide line points, what the
 * camera follows and whether movement is held. The first test triggers each stage by changing the
 * stack or the money directly, then saves, restarts on the same folder and expects the chain to go
 * on from there. The second starts with the finished tutorial already stored.
 */
using Hearthline.Content.Scenes;
using Hearthline.Content.World;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using TipsController;

namespace Hearthline.Game.Tests.Content;

/// <summary>The meadow's tips tutorial played in the shipped main scene: guide line and camera focus at a fresh start, the chain as the player cuts and earns, and the resume after a restart.</summary>
public sealed class TipsContentTests
{
    [Fact]
    public void A_fresh_start_points_at_the_forest_and_shows_it_then_cutting_and_selling_lead_to_the_worker_pad_and_a_restart_resumes_there()
    {
        using var folder = new TempFolder();
        using var game = GameTestHost.WithMainScene(dataDirectory: folder.Path);
        var level = game.StepUntilLevelLoaded();
        game.Step(2);
        var player = game.Manager.player;
        var rig = game.Manager.camera.GetComponent<CameraRig>()!;
        var follow = player.Transform.Find(MainScene.CameraFollowName)!;
        var line = SceneObject.FindFirst<LineController>()!;
        var forest = level.extractionPoints.Single(p => p.Name == "Forest");

        Assert.True(line.SceneObject.ActiveSelf);
        // The line may point at whichever of the forest's targets it picked, so the check asks for
        // membership and not for a certain tree.
        Assert.Contains(forest.extractionTargets, t => t.Transform == line.pointer1);
        Assert.True(player.MoveStopReasons.ReasonsExist(), "the first focus holds the player still");

        game.RunFor(2);
        Assert.Contains(forest.extractionTargets, t => t.Transform == rig.Follow);
        // The camera still shows the forest after 2 seconds and must be back on the player after
        // 5, with the hold on his movement lifted.
        game.RunFor(3);
        Assert.Same(follow, rig.Follow);
        Assert.False(player.MoveStopReasons.ReasonsExist());

        // A log lands in the stack: the line turns to the seller, whose pad the camera shows.
        player.resources.Add(Log());
        game.RunFor(0.5);
        Assert.Equal("Sell pad", line.pointer1!.Name);
        Assert.Equal("Seller", line.pointer1.Parent!.Name);
        game.RunFor(4);

        // The money is added straight to the counter, so this stage is reached without a real
        // sale.
        GlobalMoneyCounter.Instance!.countReference!.Value += 10f;
        game.RunFor(0.5);
        Assert.Same(forest.workerUpButton!.Transform, line.pointer1);

        game.Manager.Save();
        // Two stages are passed by now, the log picked up and the money earned, so the stored 2
        // makes the worker pad the current one.
        Assert.Equal(2, SettingsStore.GetInt(FinishedTips.ProgressKey));
        game.Restart();
        level = game.StepUntilLevelLoaded();
        game.Step(2);
        var tips = SceneObject.FindFirst<TipsController.TipsController>()!;
        Assert.Equal(2, tips.SkippedAmount);
        // The restart loads the level anew, so the forest is looked up again; the variable from
        // before the restart belongs to the old level.
        Assert.Same(level.extractionPoints.Single(p => p.Name == "Forest").workerUpButton!.Transform, SceneObject.FindFirst<LineController>()!.pointer1);
        // After the same two frames a fresh start holds the player still; a resumed chain must
        // not.
        Assert.False(game.Manager.player.MoveStopReasons.ReasonsExist());
    }

    [Fact]
    public void A_finished_tutorial_plays_nothing_and_shows_no_line()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: FinishedTips.Store);
        game.StepUntilLevelLoaded();
        game.RunFor(1);
        var tips = SceneObject.FindFirst<TipsController.TipsController>()!;
        Assert.Equal(Tips.StageCount, tips.SkippedAmount);
        // The line's object is inactive here, so the search has to include inactive objects or it
        // would find nothing to check.
        Assert.False(SceneObject.FindFirst<LineController>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.False(game.Manager.player.MoveStopReasons.ReasonsExist());
    }

    private static Resource Log()
    {
        var item = new SceneObject("Log").AddComponent<Resource>();
        // The type is set by hand because this item is built bare and not copied from the game's
        // own wood resource.
        item.type = TypeOfResource.Wood;
        return item;
    }
}
