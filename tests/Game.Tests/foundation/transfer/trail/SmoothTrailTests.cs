/*
 * Checks how SmoothTrail turns its recent positions into line points and how it follows a target.
 * The history tests move the trail's transform, step the headless game so that the position is
 * sampled, and read the points back from the LineRenderer, newest first. The fixture's masks weigh
 * 1, so points land unsmoothed unless a test replaces a mask. xUnit builds a new instance per
 * test, so the game host and its scene are not shared between tests.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.foundation.transfer.trail;

public sealed class SmoothTrailTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    private static Vector3[] Points(LineRenderer line)
    {
        var points = new Vector3[line.PositionCount];
        line.GetPositions(points);
        return points;
    }

    [Fact]
    public void Keeping_no_recent_position_draws_no_points()
    {
        var trail = TrailFixtures.Live(prevPointsAmount: 0);
        for (var i = 0; i < 4; i++)
        {
            trail.Transform.Position += Vector3.UnitX;
            game.Step();
            Assert.Equal(0, trail.trailRenderer!.PositionCount);
        }
    }

    [Fact]
    public void A_straight_evenly_spaced_history_is_drawn_as_its_two_ends_and_their_midpoint()
    {
        // Five positions are kept, so after eight frames the history is x = 8, 7, 6, 5, 4. The
        // ends are 8 and 4, and the middle point is (8 + 4) / 2 = 6.
        var trail = TrailFixtures.Live(prevPointsAmount: 5);
        for (var i = 1; i <= 8; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            game.Step();
        }

        var points = Points(trail.trailRenderer!);
        Assert.Equal(3, points.Length);
        Assert.Equal(new Vector3(8f, 0f, 0f), points[0]);
        Assert.Equal(new Vector3(6f, 0f, 0f), points[1]);
        Assert.Equal(new Vector3(4f, 0f, 0f), points[2]);
    }

    [Fact]
    public void Once_the_history_is_full_each_point_eases_from_last_frame_s_by_its_axis_mask_at_its_age()
    {
        var trail = TrailFixtures.Live(prevPointsAmount: 2);
        // Along x the newest point (age 1) moves at once and the oldest (age 0.5 of two) only half way; z is not eased.
        trail.lerpMaskX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // The second frame leaves x = 1 and 0. The third aims at 2 and 1: the newest takes 2 in
        // full, the oldest goes half way from 0 to 1, giving 0.5, and the middle is their mean,
        // 1.25. On z the mask weighs 1, so the ends are 2 and 1 and the middle 1.5.
        for (var i = 0; i <= 2; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, i);
            game.Step();
        }

        // Unsmoothed, the line would run from (2, 0, 2) to (1, 0, 1).
        Assert.Equal([new Vector3(2f, 0f, 2f), new Vector3(1.25f, 0f, 1.5f), new Vector3(0.5f, 0f, 1f)], Points(trail.trailRenderer!));
    }

    [Fact]
    public void A_bent_history_keeps_its_corner_and_only_the_recent_positions_count()
    {
        var trail = TrailFixtures.Live(prevPointsAmount: 3);
        foreach (var p in new[] { new Vector3(-5f, 0f, 0f), new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 1f) })
        {
            trail.Transform.Position = p;
            game.Step();
        }

        var points = Points(trail.trailRenderer!);
        Assert.Equal(new Vector3(1f, 0f, 1f), points[0]);
        Assert.Equal(new Vector3(0f, 0f, 0f), points[^1]);
        // Three positions are kept, so more than three points means the spline added samples
        // around the corner.
        Assert.True(points.Length > 3);
        Assert.All(points, p => Assert.True(p.X >= -0.01f, $"{p} comes from a position no longer kept"));
    }

    [Fact]
    public void A_trail_that_is_not_active_keeps_its_line_and_disabling_it_forgets_everything()
    {
        var trail = TrailFixtures.Live(prevPointsAmount: 5);
        for (var i = 1; i <= 3; i++)
        {
            trail.Transform.Position = new Vector3(i, 0f, 0f);
            game.Step();
        }

        var drawn = Points(trail.trailRenderer!);
        trail.IsTrailActive = false;
        trail.Transform.Position = new Vector3(0f, 0f, 9f);
        game.Step();
        Assert.Equal(drawn, Points(trail.trailRenderer!));

        // Disabling empties the line at once. After enabling, a single point at the current
        // position proves that the history was dropped too, since surviving entries would add
        // points.
        trail.Enabled = false;
        Assert.Equal(0, trail.trailRenderer!.PositionCount);
        trail.Enabled = true;
        Assert.True(trail.IsTrailActive);
        game.Step();
        Assert.Equal([new Vector3(0f, 0f, 9f)], Points(trail.trailRenderer));
    }

    [Fact]
    public void A_trail_follows_its_target_plus_the_offset_and_stays_where_it_is_without_one()
    {
        var trail = TrailFixtures.Live();
        var target = new SceneObject("target").Transform;
        trail.SetTarget(target, new Vector3(0f, 1f, 0f));
        target.Position = new Vector3(3f, 0f, 0f);
        game.Step();
        Assert.Equal(new Vector3(3f, 1f, 0f), trail.Transform.Position);

        // Without an offset argument the earlier (0, 1, 0) must not linger, and a source count of
        // 1 shows the new target replaced the old one.
        var other = new SceneObject("other").Transform;
        trail.SetTarget(other);
        game.Step();
        Assert.Equal(Vector3.Zero, trail.Transform.Position);
        Assert.Equal(1, trail.positionConstraint!.SourceCount);

        trail.SetTarget(null);
        other.Position = Vector3.One;
        game.Step();
        Assert.Equal(Vector3.Zero, trail.Transform.Position);
        Assert.Equal(0, trail.positionConstraint.SourceCount);
        // Clearing a target that is already cleared must not throw.
        trail.SetTarget(null);
    }

    [Fact]
    public void The_colours_are_the_line_renderers()
    {
        var trail = TrailFixtures.Live();
        trail.StartColor = Color.Green;
        trail.EndColor = Color.White.WithAlpha(0f);
        Assert.Equal(Color.Green, trail.trailRenderer!.StartColor);
        Assert.Equal(0f, trail.EndColor.A);
        Assert.Equal(trail.trailRenderer.ColorGradient.ColorKeys, trail.Color.ColorKeys);
    }
}
