/*
 * Pins how PathPlacer turns a road value into a distance along its points and into laid pieces.
 * The tests set points, borders, spacings and templates first and assign RoadValue last, because
 * that assignment moves the tip, lays the pieces and raises RoadValueChanged. They then read the
 * current point or distance and the four piece lists. Paths run from the origin along x, so a
 * piece's X position equals its distance on a straight path.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.railway.geometry;

/// <summary>Where a road value lies on an exit road's path, and which of the laid pieces show the built share.</summary>
public sealed class PathPlacerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no scene object or laid piece
    /// carries over to the next.
    /// </summary>
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The path is 20 units long. With borders 0 to 1 a value of 0.25 is 5 units, on the first leg.
    /// With borders 0.5 to 1 a value of 0.5 is 10 + 0.5 * 10 = 15 units, which is 5 up the second
    /// leg. A value of 1.25 is 25 units and wraps to 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 1f, 0.25f, 5f, 0f)]
    [InlineData(0f, 1f, 0.5f, 10f, 0f)]
    [InlineData(0f, 1f, 1f, 10f, 10f)] // the whole road ends at the last point, not back at the first
    [InlineData(0.5f, 1f, 0f, 10f, 0f)] // the road covers only the second leg
    [InlineData(0.5f, 1f, 0.5f, 10f, 5f)]
    [InlineData(0f, 1f, 1.25f, 5f, 0f)] // beyond the end the path wraps around
    public void A_road_value_maps_evenly_onto_the_covered_part_of_the_path(float start, float end, float value, float x, float z)
    {
        // Two 10-unit legs, east then north.
        var placer = new SceneObject("Path").AddComponent<PathPlacer>();
        placer.points = [Vector3.Zero, new Vector3(10f, 0f, 0f), new Vector3(10f, 0f, 10f)];
        placer.roadDistanceBorders = new Vector2(start, end);
        var changes = new List<float>();
        placer.RoadValueChanged += changes.Add;

        placer.RoadValue = value;

        Assert.Equal(new Vector3(x, 0f, z), placer.CurrentRoadPoint);
        // The event comes once per assignment and carries the value as it was set, so 1.25 is
        // reported as 1.25 although the point has wrapped.
        Assert.Equal([value], changes);
    }

    [Theory]
    [InlineData(0.5f, 4)] // 3.5 of 7 rounds to even
    [InlineData(0f, 0)]
    [InlineData(1f, 7)]
    [InlineData(0.3f, 2)] // 2.1
    public void The_built_share_shows_the_first_rails_and_the_ghosts_of_the_rest(float value, int built)
    {
        // With rails every 2 units, 14 units hold seven, at 0, 2 and so on to 12; the end itself
        // gets none. The value times these seven gives the built count.
        var placer = Placer(length: 14f);

        placer.RoadValue = value;

        Assert.Equal(7, placer.rails.Count);
        Assert.Equal(7, placer.ghostRails.Count);
        // Rails and ghosts are paired by index: below the built count the rail is active, from it
        // on the ghost. Both lists stay at full length, so a change of value only switches pieces
        // on and off.
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i < built), placer.rails.Select(r => r.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i >= built), placer.ghostRails.Select(r => r.ActiveSelf));
    }

    [Fact]
    public void Pieces_are_laid_once_along_the_path_and_turned_along_it()
    {
        var placer = Placer(length: 14f);

        // Three assignments in a row would triple the lists if pieces were laid at each change, so
        // the counts of 5 and 7 below show that only the first one lays them.
        placer.RoadValue = 0f;
        placer.RoadValue = 0.5f;
        placer.RoadValue = 1f;

        // Sleepers every 3 units from 0: 0, 3, 6, 9, 12.
        Assert.Equal([0f, 3f, 6f, 9f, 12f], placer.sleepers.Select(s => s.Transform.Position.X));
        Assert.Equal(5, placer.ghostSleepers.Count);
        Assert.Equal(7, placer.rails.Count);
        Assert.All(placer.rails, r => Assert.Same(placer.holder!.Transform, r.Transform.Parent));
        // The path runs east, so a piece turned along it has +X as its forward direction.
        Near.Equal(Vector3.UnitX, placer.rails[3].Transform.Forward);
    }

    [Fact]
    public void Borders_past_the_path_end_are_clamped_to_it_and_lay_the_pieces_only_once()
    {
        var placer = Placer(length: 10f);
        // The borders are shares of the path's length: 0.2 of 10 units starts the road at 2, and
        // 1.5 would end it at 15 but is held at the path's end, 10.
        placer.roadDistanceBorders = new Vector2(0.2f, 1.5f);

        placer.RoadValue = 0f;
        Assert.Equal(2f, placer.CurrentRoadDistance, 4);
        placer.RoadValue = 1f;
        Assert.Equal(10f, placer.CurrentRoadDistance, 4);
        placer.RoadValue = 0.5f;

        // From 2 to 10 every 2 units: 2, 4, 6, 8, however often the value changes.
        Assert.Equal([2f, 4f, 6f, 8f], placer.rails.Select(r => r.Transform.Position.X));
        Assert.Equal(4, placer.ghostRails.Count);
    }

    [Fact]
    public void Spacings_below_the_least_are_raised_to_it_at_the_first_change()
    {
        var placer = Placer(length: 2f);
        placer.railsSpacing = 0.1f;
        placer.sleepersSpacing = 0f;

        placer.RoadValue = 1f;

        Assert.Equal((PathPlacer.minSpacing, PathPlacer.minSpacing), (placer.railsSpacing, placer.sleepersSpacing));
        // Four pieces on 2 units fit the raised spacing, not the ones set: at 0.1 there would be
        // about twenty rails, and a spacing of 0 would never advance along the path.
        Assert.Equal(4, placer.rails.Count);
        Assert.Equal(4, placer.sleepers.Count);
    }

    [Fact]
    public void Without_a_holder_no_piece_is_laid_and_the_value_still_moves_the_tip()
    {
        var placer = Placer(length: 10f);
        // The templates stay set, so the missing holder alone is what keeps the lists empty. The
        // tip needs only the points and borders: half of 10 units is 5.
        placer.holder = null;

        placer.RoadValue = 0.5f;

        Assert.Empty(placer.rails);
        Assert.Empty(placer.ghostSleepers);
        Assert.Equal(new Vector3(5f, 0f, 0f), placer.CurrentRoadPoint);
    }

    /// <summary>A straight path east from the origin with the default spacings (rails 2, sleepers 3) and four piece templates.</summary>
    private static PathPlacer Placer(float length)
    {
        var root = new SceneObject("Exit road");
        var placer = root.AddComponent<PathPlacer>();
        placer.points = [Vector3.Zero, new Vector3(length, 0f, 0f)];
        placer.holder = new SceneObject("Pieces");
        placer.railsTemplate = SceneObject.CreateTemplate("Rail");
        placer.sleepersTemplate = SceneObject.CreateTemplate("Sleeper");
        placer.ghostRailsTemplate = SceneObject.CreateTemplate("Ghost rail");
        placer.ghostSleepersTemplate = SceneObject.CreateTemplate("Ghost sleeper");
        return placer;
    }
}
