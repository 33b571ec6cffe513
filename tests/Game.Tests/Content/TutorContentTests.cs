/*
 * Plays the tutor's goals in the main scene and checks the panel text, the stored stage, the
 * money, the log entries and the beacons. The stored stage is the number of goals passed, which
 * makes it the zero-based index of the goal on show. Two tests start fresh and meet goals by key
 * presses or by direct calls into the game's objects; the other two store a stage before loading,
 * to check a resumed and a finished tutor.
 */
using Hearthline.Content.World;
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
        // The balance is noted first because the reward is checked as a difference, whatever money
        // a fresh game starts with.
        var before = money.Value;

        Input.Feed.Key(Key.D, true);
        game.Step(10);
        Input.Feed.Key(Key.D, false);

        Assert.Equal(1, SettingsStore.GetInt(TutorController.stageAccessKey));
        Assert.Equal(before + 10f, money.Value);
        // Single also fails on a second entry, so ten frames of walking must report the goal just
        // once.
        Assert.Single(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
        Assert.Equal(("Chop trees: carry 5 logs", "0/5"), (view._mainMessageText.Text, view._progressCounter!.Text));
        Assert.True(Beacon(1).ActiveSelf);
    }

    [Fact]
    public void A_fresh_run_walks_the_eleven_goals_to_the_road_out_paying_and_reporting_each()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        game.Step(2);
        var view = SceneObject.FindFirst<TutorQuestView>()!;
        var player = game.Manager.player;
        var money = game.Manager.globalMoney.countReference!;
        var before = money.Value;
        var shown = new List<string>();
        // Notes the text on show before meeting the goal, then runs the game so the tutor can
        // notice it and put up the next one. The list therefore holds the goals in the order the
        // player would read them.
        void Goal(Action meet, double seconds = 0.5)
        {
            shown.Add(view._mainMessageText!.Text);
            meet();
            game.RunFor(seconds);
        }

        Goal(() => Input.Feed.Key(Key.D, true));
        // The key stays down through the half second that Goal runs and is let go only afterwards.
        Input.Feed.Key(Key.D, false);
        Goal(() =>
        {
            for (var i = 0; i < 5; i++)
            {
                player.AddResource(EngineObject.Instantiate(game.Manager.resourcesInfo.GetResource(TypeOfResource.Wood)));
            }
        });
        // The global count is raised directly, so ten stones count as sold without a visit to the
        // seller.
        Goal(() => StorageAndDelivery.GlobalItemsCounter.AddResource(TypeOfResource.Stone, 10));
        // The 99 is only an upper bound: Clear stops once the zone has no pebbles left.
        Goal(() => Clear(level, Grid.MeadowEdgeZone, 99));
        Goal(() => level.tradeOffers[0].OnResourcesFull());
        // The mine starts with a worker: its goal is met the moment it starts, so the trade moves straight on to the railway.
        var station = level.stations.Single(s => s.Name == "Forest station");
        Goal(() =>
        {
            // The loop ends only when the road is built, so it relies on each call bringing the
            // road closer to its end.
            while (!station.road!.IsRoadBuilt)
            {
                station.road.TryToBuildRoadPart();
            }
        }, seconds: 2);
        Goal(() => station.upgrades!.IncLevel());
        var axe = level.upgradeButtons.Single(b => b.whatToUpgrade == WhatToUpgrade.AxeTier);
        // The purchase goes through the axe pad's upgrades but raises the backpack, so the goal
        // has to accept an upgrade other than the axe.
        Goal(() => axe.playerUpgrades!.Upgrade(WhatToUpgrade.Backpack));
        Goal(() => Clear(level, Grid.MeadowPitZone, 6));
        Goal(() =>
        {
            foreach (var stage in level.roadFrom!.buildTargets)
            {
                // The stage is marked as fully paid before its button is told so, which stands in
                // for the player bringing the resources.
                stage.worldUpgradeButton!.data!.alreadySentAmount = stage.buildStageData.cost;
                stage.worldUpgradeButton.OnResourcesFull();
                // Each stage gets half a second before the next one is paid.
                game.RunFor(0.5);
            }
        }, seconds: 2);

        // Ten texts stand against eleven passed stages, because the mine's goal is met as soon as
        // it starts and is never on show when Goal reads the panel.
        Assert.Equal(
            [
                "Drag, or use WASD, to walk", "Chop trees: carry 5 logs", "Sell 10 wood or stone at the seller",
                "Break the pebbles at the field's edge", "Make a trade at a trade post",
                "Build the forest railway", "Buy a train for the forest station", "Buy a player upgrade",
                "Break 6 pebbles of the stone pit field", "Build the road out of the meadow",
            ],
            shown);
        Assert.Equal(11, SettingsStore.GetInt(TutorController.stageAccessKey));
        Assert.Equal(11, game.LogSink.Entries.Count(e => e.Message == "TutorStageComplete"));
        Assert.False(view.SceneObject.ActiveSelf);
        // The axe goal moves its pad out of the way once it is met.
        Assert.Equal(-15f, axe.Transform.Position.Y);
        // Every reward is paid; the road out also paid the first quest (the pit) and its own.
        Assert.True(money.Value >= before + 860f, $"paid {money.Value - before}");
    }

    [Fact]
    public void A_later_run_resumes_at_the_stored_goal_with_the_beacons_of_the_passed_goals_put_back_and_nothing_paid_again()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            // Three goals count as passed, so the goal at index 3 is resumed: walk is 0, chop is
            // 1, sell is 2 and the field's edge is 3.
            SettingsStore.SetInt(TutorController.stageAccessKey, 3);
        });
        game.StepUntilLevelLoaded();
        game.Step(2);

        var view = SceneObject.FindFirst<TutorQuestView>()!;
        Assert.Equal("Break the pebbles at the field's edge", view._mainMessageText!.Text);
        // A beacon carries the number of its stage. Beacons 1 and 2 belong to passed goals and are
        // off, 3 marks the current goal and 4 has not come up yet.
        Assert.Equal([false, false, true, false], new[] { 1, 2, 3, 4 }.Select(i => Beacon(i).ActiveSelf));
        Assert.DoesNotContain(game.LogSink.Entries, e => e.Message == "TutorStageComplete");
    }

    [Fact]
    public void A_finished_tutor_hides_its_panel_and_the_quarry_never_shows_it()
    {
        using var game = GameTestHost.WithMainScene(beforeLoad: () =>
        {
            GameTestHost.StoreSameVersion();
            // Eleven is the stage a full run ends on, so no goal is left to show.
            SettingsStore.SetInt(TutorController.stageAccessKey, 11);
        });
        game.StepUntilLevelLoaded();
        game.Step(2);
        // The panel is already hidden, so the search must include inactive objects.
        var view = SceneObject.FindFirst<TutorQuestView>(includeInactive: true)!;
        Assert.False(view.SceneObject.ActiveSelf);

        // Ending the level moves the game on to the quarry, where the same panel has to stay
        // hidden.
        game.Manager.OnLevelEnd();
        game.Step(5);
        Assert.False(view.SceneObject.ActiveSelf);
    }

    /// <summary>Breaks up to <paramref name="count"/> of the zone's pebbles.</summary>
    private static void Clear(Level.GameLevel level, string zone, int count)
    {
        var square = level.grid!.squares.Single(s => s.Name == zone);
        for (var i = 0; i < count && square.controllables.Count > 0; i++)
        {
            // Index 0 is taken each time, which relies on a broken pebble leaving the list at
            // once; otherwise the same one would be struck again.
            square.controllables[0].DestroyTree();
        }
    }

    /// <summary>
    /// The beacon is looked up afresh on each call, by the name "Beacon " and the stage number
    /// under the first tutor found. Tests can so read its state after the tutor has changed it.
    /// </summary>
    private static SceneObject Beacon(int stage)
        => SceneObject.FindAll<TutorController>()[0].Transform.Find("Beacon " + stage)!.SceneObject;
}
