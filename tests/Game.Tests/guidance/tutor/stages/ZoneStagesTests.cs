/*
 * Runs tutor stage routines on a bare quest panel and checks the counter label, the fill image and
 * the moment the routine ends. The constructor keeps the panel's counter and fill, so the tests
 * read the very objects the stages write to. A test builds its zone or road, starts the stage
 * through Run, then changes the world and steps the game so that the routine can notice.
 */
using System.Collections;
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.guidance.tutor.stages;

/// <summary>The goals over a zone of the grid, and the road away: what the panel shows as the goal moves and when the stage ends.</summary>
public sealed class ZoneStagesTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly TutorQuestView view;
    private readonly Label counter;
    private readonly Image fill;

    public ZoneStagesTests()
    {
        game.Step();
        view = new SceneObject("Panel").AddComponent<TutorQuestView>();
        view._progressCounter = counter = new SceneObject("Counter").AddComponent<Label>();
        view._progressFill = fill = new SceneObject("Fill").AddComponent<Image>();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Clearing_a_zone_counts_the_objects_gone_since_the_start_and_ends_when_none_is_left()
    {
        var zone = Zone(4);
        var stage = new SceneObject("Clear").AddComponent<ClearZoneStage>();
        stage.square = zone;
        var run = Run(stage.StageStart(view));
        Assert.Equal(("0/4", 0f), (counter.Text, fill.FillAmount));

        var shown = new List<string>();
        // Destroying the first object again and again only ends if the zone drops a destroyed
        // object from its list by itself within the step. With four objects the routine must stay
        // open after three of them and be done in the same frame as the fourth.
        while (zone.controllables.Count > 0)
        {
            zone.controllables[0].DestroyTree();
            game.Step();
            shown.Add(counter.Text);
            Assert.Equal(zone.controllables.Count == 0, run.IsDone);
        }

        Assert.Equal(["1/4", "2/4", "3/4", "4/4"], shown);
        Assert.Equal(1f, fill.FillAmount);
    }

    [Fact]
    public void A_zone_already_empty_when_its_stage_starts_shows_a_full_bar_and_ends_at_once()
    {
        var stage = new SceneObject("Clear").AddComponent<ClearZoneStage>();
        stage.square = Zone(0);

        var run = Run(stage.StageStart(view));

        // Nothing is stepped between the start and these checks. A share of 0 out of 0 has to come
        // out as a full bar, not as a failed division.
        Assert.Equal(("0/0", 1f), (counter.Text, fill.FillAmount));
        Assert.True(run.IsDone);
    }

    [Fact]
    public void The_higher_tier_zone_ends_at_its_target_counting_only_what_goes_after_its_start()
    {
        var zone = Zone(5);
        // One of the five goes before the stage starts, so a count taken from the zone's first
        // size would open at 1/2 instead of 0/2.
        zone.controllables[0].DestroyTree();
        game.Step();
        var stage = new SceneObject("Tier").AddComponent<ChopUpTierTrees>();
        stage.square = zone;
        stage.targetChopAmount = 2;
        var run = Run(stage.StageStart(view));
        Assert.Equal("0/2", counter.Text);

        zone.controllables[0].DestroyTree();
        game.Step();
        Assert.Equal(("1/2", false), (counter.Text, run.IsDone));

        zone.controllables[0].DestroyTree();
        // Two objects are still in the zone here, so it is the target of 2 that ends the stage,
        // not an empty zone.
        game.Step(2);
        Assert.Equal(("2/2", true), (counter.Text, run.IsDone));
    }

    /// <summary>
    /// The rows stand on both sides of the limit: a road counts as built to its end from 0.99, not
    /// only at 1.
    /// </summary>
    [Theory]
    [InlineData(0.989f, false)]
    [InlineData(0.99f, true)]
    public void The_road_away_ends_when_the_exit_road_is_built_to_its_end(float roadValue, bool ends)
    {
        var root = new SceneObject("Exit road");
        var stage = new SceneObject("Road away").AddComponent<RoadAwayStage>();
        stage.roadFrom = root.AddComponent<Level.RoadFromLevel>();
        stage.roadFrom.pathPlacer = root.AddComponent<Refactoring.Trains.PathPlacer>();
        stage.roadFrom.pathPlacer.roadValue = 0.5f;
        var run = Run(stage.StageStart(view));
        game.Step(3);
        Assert.False(run.IsDone);

        stage.roadFrom.pathPlacer.roadValue = roadValue;
        game.Step(2);

        Assert.Equal(ends, run.IsDone);
        // The last goal shows no reward, though the stage machine still pays its own.
        Assert.Null(view.CurrentReward);
    }

    /// <summary>
    /// Places the objects one apart along x. The template is assigned first, because adding takes
    /// only a position; 0 objects gives an empty zone.
    /// </summary>
    private static SquareInGrid Zone(int objects)
    {
        var zone = new SceneObject("Zone").AddComponent<SquareInGrid>();
        zone.placeTarget = SceneObject.CreateTemplate("Pebble").AddComponent<DestroyableResourceCore>();
        for (var i = 0; i < objects; i++)
        {
            zone.AddDestroyableAt(new Vector3(i, 0f, 0f));
        }

        return zone;
    }

    private Hearthline.Engine.Routines.RoutineHandle Run(IEnumerator routine) => view.StartRoutine(routine);
}
