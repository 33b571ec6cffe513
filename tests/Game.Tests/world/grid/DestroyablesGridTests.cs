/*
 * Checks the grid that fills its points with destroyable objects and remembers which are cleared.
 * The first test builds a small grid by hand with Zone and Pebble, to pin down which zone wins a
 * point and how the saved string is laid out. The other two load the main scene: one clears the
 * meadow and follows the effects on the stone pit, the outline and the next run, the other reloads
 * the outline controller.
 */
using System.Numerics;
using Hearthline.Content.World;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.grid;

/// <summary>The destroyables grid: its state string, the zone a point belongs to, and the shipped meadow's field over the stone pit.</summary>
public sealed class DestroyablesGridTests
{
    [Fact]
    public void A_point_belongs_to_the_zone_of_highest_priority_and_the_state_keeps_one_character_per_point_in_a_zone()
    {
        using var game = new GameTestHost();
        var grid = new SceneObject("Grid").AddComponent<DestroyablesGrid>();
        // Points 0 to 5 along x; 5 lies in no zone.
        grid.points = [.. Enumerable.Range(0, 6).Select(x => new Vector2(x, 0f))];
        var low = Zone(grid, "Low", priority: 0, from: 0f, to: 4f, Pebble("Low pebble"));
        // Must be created before the twin: both have priority 2 and cover points 2 and 3, and the
        // earlier one wins the tie.
        var high = Zone(grid, "High", priority: 2, from: 2f, to: 4f, Pebble("High pebble"));
        var empty = Zone(grid, "Empty", priority: 1, from: 3f, to: 5f, template: null);
        var twin = Zone(grid, "Twin of high", priority: 2, from: 1f, to: 4f, Pebble("Twin pebble"));
        // Runs once the zones are children of the grid, and before Init shares the points out
        // among them.
        grid.FindSquares();
        // Stored before Init, which reads it. The text has four characters for five points in
        // zones; the missing fifth belongs to point 4, whose zone has no template and stays empty
        // anyway.
        SettingsStore.SetString(DestroyablesGrid.SaveKey, "1011");

        grid.Init(null!, outline: null);

        // Point 1 is cleared; 2 and 3 go to the first of the two zones of priority 2; 4 to the empty one.
        Assert.Equal(["Low pebble(Clone)", null, "High pebble(Clone)", "High pebble(Clone)", null], grid.grid.Select(o => o?.SceneObject.Name));
        // Low keeps point 0 alone. Twin wins point 1 by priority, but that point is saved as
        // cleared, so its count is 0.
        Assert.Equal((1, 2, 0, 0), (low.ObjectsCount, high.ObjectsCount, empty.ObjectsCount, twin.ObjectsCount));

        grid.grid[2]!.DestroyTree();

        // Destroying an object saves at once. Points 0 and 3 still stand, 1 and 2 are cleared, and
        // 4 is written as 0 because it holds no object. Point 5 has no character.
        Assert.Equal("10010", SettingsStore.GetString(DestroyablesGrid.SaveKey));
        Assert.Equal(1, high.ObjectsCount);
    }

    [Fact]
    public void Clearing_the_meadow_field_unlocks_the_stone_pit_pulses_the_outline_where_the_player_walks_in_and_survives_a_restart()
    {
        // Declared before the game so that it is deleted after the game is disposed; both runs of
        // the game share it.
        using var folder = new TempFolder();
        var game = GameTestHost.WithMainScene(dataDirectory: folder.Path);
        try
        {
            var level = game.StepUntilLevelLoaded();
            var grid = level.grid!;
            var zone = grid.squares.Single(s => s.Name == Grid.MeadowPitZone);
            var pit = level.extractionPoints.Single(p => p.Name == "Stone pit");
            Assert.True(pit.IsLocked);
            Assert.False(pit.SceneObject.ActiveSelf);
            Assert.True(zone.ObjectsCount > 5);

            var outline = zone.GetComponent<Outline>()!;
            // The width is 0 until the player comes near, so any width above 0 later is the pulse.
            Assert.Equal(0f, outline.Width);
            game.Manager.player.Transform.Position = new Vector3(zone.controllables[0].Transform.Position.X, 0f, zone.controllables[0].Transform.Position.Z + 0.7f);
            game.Step(20);
            Assert.True(outline.Width > 0f, "the zone pulses as the player walks in");

            // Clears every object without the player's work; the pit must unlock as a result of
            // the empty zone.
            grid.DestroyGridObjects();
            game.Step();

            Assert.Equal(0, zone.ObjectsCount);
            Assert.False(pit.IsLocked);
            Assert.True(pit.SceneObject.ActiveSelf);
            Assert.All(SettingsStore.GetString(DestroyablesGrid.SaveKey), c => Assert.Equal('0', c));

            game.Restart();
            // The level, its grid and the pit are fetched again, since the earlier references
            // belong to the run that ended.
            level = game.StepUntilLevelLoaded();
            Assert.All(level.grid!.squares, s => Assert.Equal(0, s.ObjectsCount));
            Assert.All(level.grid.grid, Assert.Null);
            pit = level.extractionPoints.Single(p => p.Name == "Stone pit");
            Assert.False(pit.IsLocked);
            Assert.True(pit.SceneObject.ActiveSelf);
        }
        finally
        {
            game.Dispose();
        }
    }

    [Fact]
    public void Every_load_of_the_outline_stops_the_watcher_of_the_former_one()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        var outline = level.outlineController!;
        var first = outline.Watcher!;
        Assert.False(first.IsDone);

        // A second Init stands for another load. The step lets the former watcher finish; without
        // the stop, two watchers would drive the same outline.
        outline.Init(game.Manager.player, level.grid!.squares);
        game.Step();

        Assert.True(first.IsDone);
        Assert.False(outline.Watcher!.IsDone);
    }

    /// <summary>
    /// Covers x from the start up to but not including the end: a zone from 2 to 4 takes points 2
    /// and 3, and point 4 falls to another zone.
    /// </summary>
    private static SquareInGrid Zone(DestroyablesGrid grid, string name, int priority, float from, float to, DestroyableResourceCore? template)
    {
        var zone = new SceneObject(name).AddComponent<SquareInGrid>();
        zone.Transform.SetParent(grid.Transform, worldPositionStays: false);
        zone.priority = priority;
        zone.includePoints.Add(new Rect(from, -0.5f, to - from, 1f));
        zone.placeTarget = template;
        return zone;
    }

    /// <summary>
    /// Made as a template, so the grid places copies of it, which carry "(Clone)" in their names.
    /// </summary>
    private static DestroyableResourceCore Pebble(string name) => SceneObject.CreateTemplate(name).AddComponent<DestroyableResourceCore>();
}
