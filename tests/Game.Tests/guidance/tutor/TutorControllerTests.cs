using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.guidance.tutor;

/// <summary>The tutor's stage machine: where a run starts from the stored stage, what finishing a stage does, and how stages are added.</summary>
public sealed class TutorControllerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public TutorControllerTests() => game.Step();

    public void Dispose() => game.Dispose();

    [Theory]
    // A first run: nothing to replay, stage 0 starts with its toggle applied.
    [InlineData(null, 0, new[] { true, false, false })]
    // A later run: the toggles of 0 and 1 are replayed, then stage 2 starts with its own.
    [InlineData(2, 2, new[] { true, true, true })]
    // A stored value below 0 (another build, a damaged store) starts at the first stage.
    [InlineData(-3, 0, new[] { true, false, false })]
    public void A_run_replays_the_toggles_of_the_passed_stages_and_starts_the_stored_one_without_paying_again(int? stored, int started, bool[] toggled)
    {
        if (stored is { } value)
        {
            SettingsStore.SetInt(TutorController.stageAccessKey, value);
        }

        var rig = new TutorRig();
        rig.Start();
        game.Step();

        Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == started)], rig.Controller.stages.Select(s => ((TutorRig.GoalStage)s).started));
        Assert.Equal(toggled, rig.Toggled.Select(o => o.ActiveSelf));
        Assert.Equal("Goal " + started, rig.View._mainMessageText!.Text);
        Assert.True(rig.View.SceneObject.ActiveSelf);
        Assert.DoesNotContain(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
    }

    [Theory]
    [InlineData(3)]
    [InlineData(99)] // beyond the list: finished, never an index past its end
    public void A_finished_tutor_replays_every_toggle_starts_nothing_and_hides_its_panel(int stored)
    {
        SettingsStore.SetInt(TutorController.stageAccessKey, stored);
        var rig = new TutorRig();
        rig.Start();
        game.Step();

        Assert.All(rig.Controller.stages, s => Assert.False(((TutorRig.GoalStage)s).started));
        Assert.All(rig.Toggled, o => Assert.True(o.ActiveSelf));
        Assert.False(rig.View.SceneObject.ActiveSelf);
        Assert.Equal(3, rig.Controller.TutorStage);
    }

    [Fact]
    public void Finishing_a_stage_pays_its_reward_as_money_reports_it_then_stores_the_next_stage_and_saves_both()
    {
        var money = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        money.Init();
        var savedAt = new List<(int Stage, float Money)>();
        void Saved() => savedAt.Add((SettingsStore.GetInt(TutorController.stageAccessKey), money.countReference!.Value));
        GameManager.ForceSaveEvent += Saved;
        var rig = new TutorRig();
        rig.Start();
        game.Step(3);
        var completions = new List<TutorQuestView>();
        rig.View.CompleteProcessEnded += completions.Add;

        rig.Stage(0).met = true;
        game.Step();

        // The reward is of wood, and still paid as money.
        Assert.Equal(10f, money.countReference!.Value);
        Assert.Equal([(1, 10f)], savedAt);
        Assert.Equal([rig.View], completions);
        Assert.Single(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
        Assert.True(rig.Stage(1).started);
        Assert.Equal(TutorQuestView.State.Progress, rig.View.CurrentState);

        rig.Stage(1).met = true;
        game.Step();
        rig.Stage(2).met = true;
        game.Step();

        Assert.Equal(60f, money.countReference.Value);
        Assert.Equal([(1, 10f), (2, 30f), (3, 60f)], savedAt);
        Assert.False(rig.View.SceneObject.ActiveSelf);
        GameManager.ForceSaveEvent -= Saved;
    }

    [Fact]
    public void Add_child_run_twice_adds_one_stage_named_after_its_type_with_a_money_reward()
    {
        var tutor = new SceneObject("Tutor").AddComponent<TutorController>();

        var first = tutor.AddChild<ChopTreesStage>();
        var second = tutor.AddChild<ChopTreesStage>();

        Assert.Same(first, second);
        Assert.Equal([first], tutor.stages);
        Assert.Equal("ChopTreesStage", first.SceneObject.Name);
        Assert.Same(tutor.Transform, first.Transform.Parent);
        Assert.Equal(TypeOfResource.Money, first.Reward!.rewardType);

        tutor.GenerateChildren();

        // The stage already there is kept; the others follow in the default order of play.
        Assert.Equal(
            ["ChopTreesStage", "HowToMoveStage", "StashItemsStage", "ClearZoneStage", "TradeItemsStage", "UpgradeZoneStage", "BuildRwStage", "UpgradeRwStage", "UpgradeAxeStage", "ChopUpTierTrees", "RoadAwayStage"],
            tutor.stages.Select(s => s.SceneObject.Name));
    }
}
