/*
 * Checks the two ways a CameraRig reaches its place, target position plus offset: easing over
 * frames while enabled, and jumping there with Snap. Each test boots its own host, since only the
 * easing depends on the frame length.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class CameraRigTests
{
    [Fact]
    public void The_rig_eases_towards_its_target_and_stays_put_when_switched_off()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = 0.1f });
        host.Boot();
        var target = new SceneObject("target").Transform;
        var rig = new SceneObject("camera").AddComponent<CameraRig>();
        rig.Follow = target;
        rig.Offset = new Vector3(0f, 10f, -10f);
        rig.Damping = 0.1f;

        target.Position = new Vector3(5f, 0f, 0f);
        host.Step();
        var first = rig.Transform.Position;
        // Strictly between start and goal: after one frame the rig has moved, but has not jumped
        // the full 5 units.
        Assert.InRange(first.X, 0.1f, 4.9f);
        // Six more seconds, long against a damping of 0.1, so the remaining distance becomes
        // negligible.
        host.Step(60);
        Assert.True(Vector3.Distance(new Vector3(5f, 10f, -10f), rig.Transform.Position) < 1e-3f);

        rig.Enabled = false;
        // The target moves 10 units away, which would draw an enabled rig along.
        target.Position = new Vector3(-5f, 0f, 0f);
        host.Step(10);
        Assert.True(Vector3.Distance(new Vector3(5f, 10f, -10f), rig.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Snap_places_the_camera_at_once_and_look_at_turns_it_to_the_target()
    {
        using var host = new HeadlessHost();
        host.Boot();
        var target = new SceneObject("target").Transform;
        target.Position = new Vector3(0f, 0f, 3f);
        var rig = new SceneObject("camera").AddComponent<CameraRig>();
        rig.Follow = target;
        rig.LookAt = target;
        rig.Offset = new Vector3(0f, 0f, -3f);
        rig.Snap();
        // Target (0, 0, 3) plus offset (0, 0, -3) is the origin, reached without a step; from
        // there the target lies along +Z.
        Assert.Equal(Vector3.Zero, rig.Transform.Position);
        Assert.True(Vector3.Distance(Vector3.UnitZ, rig.Transform.Forward) < 1e-4f);
    }
}
