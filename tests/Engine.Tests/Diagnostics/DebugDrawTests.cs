/*
 * Checks how long debug lines stay in the shared DebugDraw list: one frame by default, or a given
 * number of seconds. Tests add lines, advance the host and look at what is left.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Diagnostics;

/// <summary>Frames of 0.25 s.</summary>
public sealed class DebugDrawTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });

    public DebugDrawTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The callback runs inside the tick while the line is still listed, so it counts 1; the line
    /// is removed before Tick returns.
    /// </summary>
    [Fact]
    public void A_line_without_duration_lasts_until_the_end_of_the_next_frame_drawn()
    {
        DebugDraw.Line(Vector3.Zero, Vector3.One, Color.Red);
        Assert.Equal([new DebugLine(Vector3.Zero, Vector3.One, Color.Red, true)], DebugDraw.Lines);

        var seen = 0;
        host.Runtime.Tick(0.25f, () => seen = DebugDraw.Lines.Count);
        Assert.Equal(1, seen);
        Assert.Empty(DebugDraw.Lines);
    }

    /// <summary>
    /// A time scale of 0 stops game time, yet two frames of 0.25 s still use up the 0.5 s, so
    /// durations run on unscaled time. The line with a negative duration lasts one frame, as if
    /// none were given.
    /// </summary>
    [Fact]
    public void A_line_with_a_duration_lasts_that_many_seconds_of_real_time()
    {
        DebugDraw.Line(Vector3.Zero, Vector3.UnitX, Color.Green, 0.5f, depthTest: false);
        DebugDraw.Line(Vector3.Zero, Vector3.UnitY, Color.Blue, -1f);
        Hearthline.Engine.Loop.Time.TimeScale = 0f;

        host.Step();
        Assert.Equal([new DebugLine(Vector3.Zero, Vector3.UnitX, Color.Green, false)], DebugDraw.Lines);
        host.Step();
        Assert.Empty(DebugDraw.Lines);
    }

    [Fact]
    public void Gizmo_lines_take_the_gizmo_colour_and_last_one_frame()
    {
        DebugDraw.GizmoColor = Color.Yellow;
        DebugDraw.GizmoLine(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal(Color.Yellow, Assert.Single(DebugDraw.Lines).Color);
        host.Step();
        Assert.Empty(DebugDraw.Lines);
    }
}
