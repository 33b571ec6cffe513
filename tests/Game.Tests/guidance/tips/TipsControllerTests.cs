/*
 * Exercises the tutorial's stage chain: replaying finished stages from the stored "game_progress"
 * count, playing the rest, saving, skipping and being destroyed midway. The constructor fills the
 * controller with five stages whose actions write into one shared list, so the order of that list
 * is the order in which the actions ran. Each stage waits on a flag that the test holds. A test
 * therefore sets the stored count first, then calls Init, then releases flags and steps the game
 * to move the chain along.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using TipsController;
using Utilities;

namespace Hearthline.Game.Tests.guidance.tips;

public sealed class TipsControllerTests : IDisposable
{
    private const int Stages = 5;

    private readonly GameTestHost game = new();
    private readonly List<string> done = [];
    /// <summary>
    /// Each reference is also the flag of the stage at the same index: true keeps the stage
    /// waiting, false lets it finish. Indexes start at 0 and stage names at 1, so holds[0] belongs
    /// to "stage 1".
    /// </summary>
    private readonly List<Reference<bool>> holds = [];
    private readonly TipsController.TipsController tips;

    public TipsControllerTests()
    {
        tips = new SceneObject("Tips").AddComponent<TipsController.TipsController>();
        for (var i = 1; i <= Stages; i++)
        {
            var hold = new Reference<bool>(true);
            holds.Add(hold);
            tips.conditions.Add(new BaseStage
            {
                stageName = "stage " + i,
                prepareStage = [new Record(done, "prepare " + i)],
                doBeforeStage = [new Record(done, "before " + i)],
                // Waits are passed over when a finished stage is replayed.
                onComplete = [new WaitTime { time = 5f }, new Record(done, "complete " + i)],
                condition = new ManualLockCondition { flag = hold },
            });
        }
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(Stages)]
    public void The_stored_count_of_finished_stages_is_replayed_at_once_and_play_resumes_with_the_first_unfinished_one(int finished)
    {
        // The count must be stored before Init, which reads it and does the whole replay before it
        // returns.
        SettingsStore.SetInt("game_progress", finished);
        var skipEnds = 0;
        tips.SkippEnd += () => skipEnds++;

        tips.Init(skipTutor: false);

        // For a count of 2 the list becomes complete 1, complete 2, prepare 3, prepare 4, prepare
        // 5, before 3. A replayed stage gets only its completion actions, and all the remaining
        // stages are prepared before the first of them begins.
        List<string> expected = [];
        for (var i = 1; i <= finished; i++)
        {
            expected.Add("complete " + i);
        }

        for (var i = finished + 1; i <= Stages; i++)
        {
            expected.Add("prepare " + i);
        }

        if (finished < Stages)
        {
            // The first unfinished stage starts inside Init.
            expected.Add("before " + (finished + 1));
        }

        Assert.Equal(expected, done);
        Assert.Equal(1, skipEnds);
        Assert.Equal(finished, tips.SkippedAmount);
        // Replayed stages leave the conditions list, so with 2 finished 3 remain, and index 0 then
        // means the first unfinished stage.
        Assert.Equal(Stages - finished, tips.conditions.Count);
        // The logged number can be compared with the current frame count because no step has run
        // since Init.
        Assert.Contains(game.LogSink.Entries, e => e.Message == "frames to init skipped tutorial = " + Hearthline.Engine.Loop.Time.FrameCount);

        // Saving straight after a replay has to write back the same count, or progress would drift
        // with each start.
        tips.SaveProgress();
        Assert.Equal(finished, SettingsStore.GetInt("game_progress"));
        game.Step(3);
        // With every stage finished nothing is played, so the chain's last line never comes.
        Assert.DoesNotContain(game.LogSink.Entries, e => e.Message == "TipsController end conditions");
    }

    [Fact]
    public void Stages_play_one_after_another_and_only_finished_ones_are_counted_at_a_save()
    {
        tips.logNames = true;
        tips.Init(skipTutor: false);
        game.Step(2);
        Assert.DoesNotContain("before 2", done);

        // Releasing the flag only ends the stage's condition; its completion actions still have to
        // run, beginning with the wait.
        holds[0].Value = false;
        // The 5-second wait of a played stage's completion is real.
        game.RunFor(1);
        Assert.DoesNotContain("complete 1", done);
        // The stage's condition is met but its completion is still waiting, so it does not count
        // yet and 0 is stored.
        tips.SaveProgress();
        Assert.Equal(0, SettingsStore.GetInt("game_progress"));
        // Together with the second already run this makes 5.3 s, just past the 5 s wait, so the
        // completion is recorded and stage 2 begins.
        game.RunFor(4.3);
        Assert.Contains("complete 1", done);
        Assert.Contains("before 2", done);
        tips.SaveProgress();
        Assert.Equal(1, SettingsStore.GetInt("game_progress"));
        Assert.Single(game.LogSink.Entries, e => e.Message == "stage 1");

        foreach (var hold in holds)
        {
            hold.Value = false;
        }

        // Four stages are left, each with a 5 s wait, so they need a little over 20 s; 30 s leaves
        // room for the frames between them.
        game.RunFor(30);
        Assert.Equal(Stages, tips.SkippedAmount);
        Assert.Single(game.LogSink.Entries, e => e.Message == "TipsController end conditions");
    }

    [Theory]
    [InlineData(9, Stages)]
    [InlineData(-3, 0)]
    public void A_stored_count_outside_the_stage_list_is_clamped_to_it_with_a_warning(int stored, int replayed)
    {
        // A stored 9 is cut to 5 and replays every stage; a stored -3 is raised to 0 and replays
        // none. The warning quotes the stored number, not the clamped one.
        SettingsStore.SetInt("game_progress", stored);
        tips.Init(skipTutor: false);
        Assert.Equal(replayed, tips.SkippedAmount);
        Assert.Equal(replayed, done.Count(d => d.StartsWith("complete", StringComparison.Ordinal)));
        Assert.Single(game.LogSink.Of(LogLevel.Warning), e => e.Message.Contains("tips progress " + stored, StringComparison.Ordinal));
    }

    [Fact]
    public void A_replayed_stage_that_cannot_finish_without_waiting_uses_up_its_budget_and_the_next_is_still_replayed()
    {
        // The money goal goes in front of the recording action, so a replay stuck on it never
        // reaches "complete 1". Stage 2 has no such goal and shows that the replay carries on.
        tips.conditions[0].onComplete.Insert(0, new WaitMoneyAmount { value = 1e9f });
        SettingsStore.SetInt("game_progress", 2);
        tips.Init(skipTutor: false);
        Assert.Contains(game.LogSink.Entries, e => e.Message == "RunRoutineWithoutYields return false while instant complete stage : stage 1");
        Assert.DoesNotContain("complete 1", done);
        Assert.Contains("complete 2", done);
    }

    [Fact]
    public void A_replay_cut_short_inside_a_camera_focus_leaves_the_player_free()
    {
        var (player, follow) = FarFocus(tips.conditions[0].onComplete);
        SettingsStore.SetInt("game_progress", 1);
        // One frame runs first so that the focus has a frame time to move by; the distance is
        // still too great for the replay's budget.
        game.Step();

        tips.Init(skipTutor: false);

        Assert.Contains(game.LogSink.Entries, e => e.Message == "RunRoutineWithoutYields return false while instant complete stage : stage 1");
        // The focus is abandoned before its own way back, so both the movement lock and the
        // shifted follow point have to be undone when the routine is cut off.
        Assert.False(player.MoveStopReasons.ReasonsExist());
        Assert.Equal(System.Numerics.Vector3.Zero, follow.LocalPosition);
    }

    [Fact]
    public void Skipping_the_tutorial_only_raises_the_skip_end()
    {
        // Two stages are stored as finished, so an empty list shows that skipping ignores the
        // count instead of replaying it.
        SettingsStore.SetInt("game_progress", 2);
        var skipEnds = 0;
        tips.SkippEnd += () => skipEnds++;
        tips.Init(skipTutor: true);
        Assert.Equal(1, skipEnds);
        Assert.Empty(done);
        Assert.Equal(0, tips.SkippedAmount);
    }

    [Fact]
    public void Destroying_the_tutorial_in_a_camera_focus_stops_its_stage_chain_and_undoes_the_focus()
    {
        var (player, follow) = FarFocus(tips.conditions[0].doBeforeStage);
        tips.Init(skipTutor: false);
        // Thirty steps take the chain into the focus but nowhere near its end. The two checks that
        // follow prove that there is a lock and an offset to undo.
        game.Step(30);
        Assert.True(player.MoveStopReasons.ReasonsExist());
        Assert.NotEqual(System.Numerics.Vector3.Zero, follow.LocalPosition);

        EngineObject.Destroy(tips.SceneObject);
        game.Step();
        // The flag is released only after the destruction, so a chain still alive would go on to
        // complete stage 1.
        holds[0].Value = false;
        game.Step(3);
        Assert.DoesNotContain("complete 1", done);
        Assert.True(tips.checkersHandler!.IsDone);
        Assert.False(player.MoveStopReasons.ReasonsExist());
        Assert.Equal(System.Numerics.Vector3.Zero, follow.LocalPosition);
    }

    /// <summary>A player with a camera follow point on it, and a focus on a target far away put at the front of <paramref name="actions"/>.</summary>
    private (PlayerController Player, Transform Follow) FarFocus(List<DoOnStage> actions)
    {
        var player = new SceneObject("Player").AddComponent<PlayerController>();
        var follow = new SceneObject("Camera follow").Transform;
        follow.SetParent(player.Transform, worldPositionStays: false);
        var far = new SceneObject("Far away").Transform;
        // At 5000 units the move can end neither within the replay's budget nor within the few
        // frames the tests step, so the focus is always interrupted on its way.
        far.Position = new System.Numerics.Vector3(5000f, 0f, 0f);
        tips.doOnStageData.player = player;
        tips.doOnStageData.cameraFollowTransform = follow;
        // In front of the recording action, the focus blocks whatever follows it in the same list.
        actions.Insert(0, new FocusAt { focusTarget = far });
        return (player, follow);
    }

    /// <summary>
    /// Adds its text when the routine is first advanced, not when DoAction is called, since the
    /// body is an iterator. It ends without a wait, so it also runs to its end in a replay.
    /// </summary>
    [Serializable]
    private sealed class Record(List<string> into, string what) : DoOnStage
    {
        public override IEnumerator DoAction()
        {
            into.Add(what);
            yield break;
        }
    }
}
