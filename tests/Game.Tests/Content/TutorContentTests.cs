using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.Content;

/// <summary>The meadow's tutor in the running game: its first goal paid, and a later run resuming with the beacons of the passed goals put back.</summary>
public sealed class TutorContentTests
{
    [Fact]
    public void A_fresh_run_asks_for_a_walk_and_the_first_steps_pay_it_report_it_and_show_the_next_goal()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();
        game.Step(2);
        var view = SceneObject.FindFirst<TutorQuestView>()!;
        Assert.Equal("Drag, or use WASD, to walk", view._mainMessageText!.Text);
        var money = game.Manager.globalMoney.countReference!;
        var before = money.Value;

        Input.Feed.Key(Key.D, true);
        game.Step(10);
        Input.Feed.Key(Key.D, false);

        Assert.Equal(1, SettingsStore.GetInt(TutorController.stageAccessKey));
        Assert.Equal(before + 10f, money.Value);
        Assert.Single(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
        Assert.Equal(("Chop trees: carry 5 logs", "0/5"), (view._mainMessageText.Text, view._progressCounter!.Text));
        Assert.True(Beacon(1).ActiveSelf);
    }

    [Fact]
    public void A_later_run_resumes_at_the_stored_goal_with_the_beacons_of_the_passed_goals_put_back_and_nothing_paid_again()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(TutorController.stageAccessKey, 3);
        });
        game.StepUntilLevelLoaded();
        game.Step(2);

        var view = SceneObject.FindFirst<TutorQuestView>()!;
        Assert.Equal("Break the pebbles at the field's edge", view._mainMessageText!.Text);
        Assert.Equal([false, false, true, false], new[] { 1, 2, 3, 4 }.Select(i => Beacon(i).ActiveSelf));
        Assert.DoesNotContain(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
    }

    [Fact]
    public void A_finished_tutor_hides_its_panel_and_the_quarry_never_shows_it()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            SettingsStore.SetInt(TutorController.stageAccessKey, 11);
        });
        game.StepUntilLevelLoaded();
        game.Step(2);
        var view = SceneObject.FindFirst<TutorQuestView>(includeInactive: true)!;
        Assert.False(view.SceneObject.ActiveSelf);

        game.Manager.OnLevelEnd();
        game.Step(5);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    private static SceneObject Beacon(int stage)
        => SceneObject.FindAll<TutorController>()[0].Transform.Find("Beacon " + stage)!.SceneObject;
}
