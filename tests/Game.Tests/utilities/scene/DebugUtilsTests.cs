/*
 * Checks the debug helpers by what they leave behind: messages in the host's log sink and segments
 * in DebugDraw.Lines. The filtered log calls depend on the static LogingType, which is expected to
 * be None in a new host even though another test sets it. Drawn lines last for the frame, so a
 * test that draws twice steps in between and then compares just the second drawing. Positioned
 * messages go through a DebugDrawer object that is found in the scene.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

public sealed class DebugUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Joins level and message into one string, so a comparison checks both along with the order of
    /// writing.
    /// </summary>
    private IEnumerable<string> Logged() => game.Host.LogSink.Entries.Select(e => $"{e.Level} {e.Message}");

    /// <summary>
    /// The kinds are flags and combine with |: Log | Error drops the warning but keeps the other
    /// two in call order.
    /// </summary>
    [Theory]
    [InlineData(DebugUtils.LogType.None, new string[0])]
    [InlineData(DebugUtils.LogType.Warnings, new[] { "Warning warning" })]
    [InlineData(DebugUtils.LogType.Log | DebugUtils.LogType.Error, new[] { "Information log", "Error error" })]
    [InlineData(DebugUtils.LogType.All, new[] { "Information log", "Warning warning", "Error error" })]
    public void The_filtered_calls_write_only_the_kinds_let_through(DebugUtils.LogType kinds, string[] expected)
    {
        DebugUtils.LogingType = kinds;
        DebugUtils.Log("log");
        DebugUtils.LogWarning("warning");
        DebugUtils.LogError("error");
        Assert.Equal(expected, Logged());
    }

    [Fact]
    public void Nothing_is_let_through_at_start_but_print_always_writes()
    {
        Assert.Equal(DebugUtils.LogType.None, DebugUtils.LogingType);
        DebugUtils.Log("hidden");
        var context = new SceneObject("context");
        DebugUtils.Print("shown");
        DebugUtils.Print("about", context);
        Assert.Equal(["Information shown", "Information about"], Logged());
        // The index ^1 takes the last entry, which is the one printed with a context object.
        Assert.Same(context, game.Host.LogSink.Entries[^1].Context);
    }

    [Fact]
    public void A_line_through_two_points_is_one_segment_and_the_closed_shape_through_them_two()
    {
        Vector3[] points = [Vector3.Zero, Vector3.UnitX];
        DebugUtils.DrawLine(points, Color.Red);
        // An open line through n points has n - 1 segments, so two points give one.
        Assert.Equal([new DebugLine(Vector3.Zero, Vector3.UnitX, Color.Red, false)], DebugDraw.Lines);

        // The step clears the red segment, otherwise the next comparison would find three lines.
        game.Step();
        DebugUtils.DrawShape(points, Color.Blue, 2f);
        // The closing segment, from the last point back to the first, is drawn first. A closed
        // shape of n points thus has n segments, here two over the same stretch in opposite
        // directions.
        Assert.Equal([new DebugLine(Vector3.UnitX, Vector3.Zero, Color.Blue, false), new DebugLine(Vector3.Zero, Vector3.UnitX, Color.Blue, false)], DebugDraw.Lines);
    }

    [Fact]
    public void A_circle_has_26_points_in_the_horizontal_plane_at_its_radius()
    {
        var centre = new Vector3(1f, 2f, 3f);
        var points = DebugUtils.CirclePoints(centre, 2f);
        Assert.Equal(26, points.Count);
        Assert.All(points, p => Assert.Equal(2f, Vector3.Distance(centre, p), 4));
        // Y stays at the centre's height, which here happens to equal the radius of 2.
        Assert.All(points, p => Assert.Equal(2f, p.Y));
        // The circle starts straight ahead of the centre along +z.
        Assert.Equal(centre + new Vector3(0f, 0f, 2f), points[0]);

        DebugUtils.DrawCircle(centre, 2f, Color.Green);
        // The 26 points are joined as a closed shape, so there are as many segments as points.
        Assert.Equal(26, DebugDraw.Lines.Count);
    }

    [Fact]
    public void A_cube_is_its_twelve_edges_turned_about_its_centre()
    {
        // The size of 1 is the distance from the centre to a face: edges are 2 long and the faces
        // lie at Y = 11 and Y = 9. The checks below rely on the drawing order of four top edges,
        // four bottom edges, then four uprights running downwards.
        DebugUtils.DrawCube(new Vector3(0f, 10f, 0f), 1f, Color.White);
        var lines = DebugDraw.Lines;
        Assert.Equal(12, lines.Count);
        Assert.All(lines, l => Assert.Equal(2f, Vector3.Distance(l.Start, l.End), 4));
        Assert.All(lines.Take(4), l => Assert.Equal((11f, 11f), (l.Start.Y, l.End.Y)));
        Assert.All(lines.Skip(4).Take(4), l => Assert.Equal((9f, 9f), (l.Start.Y, l.End.Y)));
        Assert.All(lines.Skip(8), l => Assert.Equal((11f, 9f), (l.Start.Y, l.End.Y)));
        // Cube edges are depth tested, unlike the segments of DrawLine and DrawShape above.
        Assert.All(lines, l => Assert.True(l.DepthTest));

        game.Step();
        DebugUtils.DrawCube(new Bounds(Vector3.Zero, new Vector3(1f, 1f, 2f)), Rotation.Euler(0f, 90f, 0f), Color.White);
        var first = DebugDraw.Lines[0];
        // The first corner is offset by (1, 1, 2) from the centre. A quarter turn about Y takes it
        // to (2, 1, -1), so the long side now lies along X.
        Assert.Equal(new Vector3(2f, 1f, -1f).X, first.Start.X, 4);
        Assert.Equal(-1f, first.Start.Z, 4);
    }

    [Fact]
    public void A_vector_is_a_line_from_its_origin_and_gizmo_lines_take_the_given_colour()
    {
        DebugUtils.DrawVector(Vector3.One, Vector3.UnitY, Color.Red, "up");
        // The end is origin plus vector, (1, 1, 1) + (0, 1, 0) = (1, 2, 1), and the label adds no
        // line.
        Assert.Equal(new DebugLine(Vector3.One, new Vector3(1f, 2f, 1f), Color.Red, false), Assert.Single(DebugDraw.Lines));

        game.Step();
        DebugUtils.DrawShapeGizmos([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Color.Yellow);
        Assert.Equal(3, DebugDraw.Lines.Count);
        Assert.All(DebugDraw.Lines, l => Assert.Equal(Color.Yellow, l.Color));
    }

    [Fact]
    public void A_positioned_message_makes_one_hidden_drawer_that_keeps_the_frame_times()
    {
        // LogingType still has its starting value None here, yet the drawer is made, while
        // loggedObjects stays empty.
        DebugUtils.Log("here", Vector3.Zero);
        DebugUtils.Log("there", Vector3.One, 2f);
        var drawer = Assert.Single(SceneObject.FindAll<DebugDrawer>());
        Assert.Equal("Debug Drawer", drawer.SceneObject.Name);
        Assert.True(drawer.SceneObject.HideFlags.HasFlag(HideFlags.HideInHierarchy));
        Assert.Empty(drawer.loggedObjects);

        // The second frame of 1/60 s holds the first physics step of 0.02 s.
        game.Step(2);
        // One frame of about 0.0167 s falls short of 0.02 s and two make 0.0333 s, which is why
        // both values are read after two frames.
        Assert.Equal(1f / 60f, drawer.deltaTime);
        Assert.Equal(0.02f, drawer.fixedDeltaTime);
    }
}
