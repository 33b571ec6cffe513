/*
 * Follows trails from activation to their return to the pool, for the smooth controller, the
 * default controller and the behaviour that wraps one. A provider's GetValue builds a controller;
 * ActivateTrail attaches a trail to a moving transform, and DeactivateTrail lets it go, with a
 * fade for smooth trails and at once for default ones. Time moves only through Step, so alpha
 * values can be checked frame by frame. The trail reference is fetched while it is in use and
 * kept, so its state can still be read after release.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.ObjectPool;
using Morvex.SerializableReferenceObjectValue;
using Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Trail;

namespace Hearthline.Game.Tests.foundation.transfer.trail;

/// <summary>Frames of 0.25 s; trails fade out over 0.5 s unless a test says otherwise.</summary>
public sealed class TrailControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run in textual order, so the host exists before the template and the
    /// flier are created as scene objects.
    /// </summary>
    private readonly GameTestHost game = new(frameDelta: 0.25f);
    private readonly SmoothTrail template = TrailFixtures.Template();
    private readonly Transform flier = new SceneObject("flier").Transform;

    public void Dispose() => game.Dispose();

    private ITrailController Smooth(float fadeoutTime = 0.5f)
        => new SmoothTrailControllerProvider { trailSettings = TrailFixtures.Settings(template, fadeoutTime) }.GetValue();

    /// <summary>
    /// The fixture's line has alphas 1 and 0.5, so a fade with factor f left reads [f, f / 2].
    /// Checking both keys shows that the fade scales the gradient and does not flatten it to one
    /// alpha.
    /// </summary>
    private static float[] AlphasOf(SmoothTrail trail) => [.. trail.Color.AlphaKeys.Select(k => k.Alpha)];

    /// <summary>
    /// Requires exactly one trail in the scene, so it also fails if an activation created a second.
    /// Templates are not found by this search, which is why the template field does not disturb the
    /// count.
    /// </summary>
    private static SmoothTrail Pulled() => Assert.Single(SceneObject.FindAll<SmoothTrail>());

    [Fact]
    public void A_trail_that_fades_after_arrival_returns_to_the_pool_fully_opaque()
    {
        var settings = TransferTestHost.Settings(tune: s =>
        {
            s.useTrail = true;
            s.trailSpawn = new FloatValue(1f);
        });
        using var transfer = new TransferTestHost(0.25f, settings);
        var trailTemplate = TrailFixtures.Template();
        settings.trailControllerProvider = new SmoothTrailControllerProvider { trailSettings = TrailFixtures.Settings(trailTemplate, 0.5f) };
        var thing = TransferTestHost.Thing("thing", new Vector3(1f, 0f, 0f));
        ObjectsTransferHandlerUtils.Transfer(transfer.Handler(), thing, transfer.Target, null);
        var trail = Pulled();

        transfer.Step(3);
        Assert.Equal(thing.Position, trail.Transform.Position);
        Assert.True(trail.trailRenderer!.PositionCount > 1);

        // Arrival: the trail lets go, keeps its points and starts fading (the first step of the fade runs at once).
        transfer.Step();
        Assert.False(trail.IsTrailActive);
        // One frame of 0.25 s out of 0.5 s leaves a factor of 0.5, so alphas 1 and 0.5 become 0.5
        // and 0.25.
        Assert.Equal([0.5f, 0.25f], AlphasOf(trail));
        var drawn = trail.trailRenderer.PositionCount;
        thing.Position = new Vector3(5f, 0f, 0f);

        transfer.Step();
        Assert.Equal([0f, 0f], AlphasOf(trail));
        Assert.Equal(drawn, trail.trailRenderer.PositionCount);
        // The frame that reaches alpha 0 does not release the trail; that happens one step later.
        Assert.True(trail.SceneObject.ActiveSelf);

        transfer.Step();
        Assert.False(trail.SceneObject.ActiveSelf);
        // Release restores the alphas and empties the line, so the next user of the pooled object
        // gets neither a transparent trail nor old points.
        Assert.Equal([1f, 0.5f], AlphasOf(trail));
        Assert.Equal(0, trail.trailRenderer.PositionCount);

        var again = ObjectPoolStatic.PullOrCreate(trailTemplate)!;
        Assert.Same(trail, again);
        Assert.Equal([1f, 0.5f], AlphasOf(again));
        Assert.Equal(0, again.trailRenderer!.PositionCount);
    }

    [Fact]
    public void An_activated_trail_follows_its_target_from_the_given_point()
    {
        var controller = Smooth();
        flier.Position = new Vector3(2f, 0f, 0f);
        // The start point lies one unit above the flier, and that difference is kept as the
        // offset: with the flier at (4, 0, 0) the trail sits at (4, 1, 0).
        controller.ActivateTrail(flier, flier.Position + Vector3.UnitY);
        Assert.True(controller.IsActive);
        var trail = Pulled();
        Assert.True(trail.IsTrailActive);

        flier.Position = new Vector3(4f, 0f, 0f);
        game.Step();
        Assert.Equal(new Vector3(4f, 1f, 0f), trail.Transform.Position);
    }

    [Fact]
    public void Deactivating_twice_starts_one_fade_only()
    {
        var controller = Smooth();
        controller.ActivateTrail(flier, flier.Position);
        var trail = Pulled();
        game.Step();
        controller.DeactivateTrail();
        Assert.False(controller.IsActive);
        game.Step();
        controller.DeactivateTrail();
        // The fade is at its end here. A second fade would take its first step at once and show
        // other alphas, or delay the release checked one step later.
        Assert.Equal([0f, 0f], AlphasOf(trail));

        game.Step();
        Assert.False(trail.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_of_no_time_reports_0_once_and_releases_the_trail_within_the_deactivation()
    {
        var controller = Smooth(fadeoutTime: 0f);
        controller.ActivateTrail(flier, flier.Position);
        var trail = Pulled();
        controller.DeactivateTrail();

        // No Step is called in this test, so the release has to happen inside DeactivateTrail
        // itself, with the alphas already restored.
        Assert.False(trail.SceneObject.ActiveSelf);
        Assert.Equal([1f, 0.5f], AlphasOf(trail));
        Assert.False(controller.IsActive);
        // The trail is back in the pool by now, so a repeated call must leave it alone and not
        // throw.
        controller.DeactivateTrail();
    }

    [Fact]
    public void A_trail_activated_again_while_it_fades_stays_opaque_and_in_use()
    {
        var controller = Smooth(fadeoutTime: 1f);
        controller.ActivateTrail(flier, flier.Position);
        var trail = Pulled();
        controller.DeactivateTrail();
        game.Step();

        var next = new SceneObject("next flier").Transform;
        next.Position = new Vector3(0f, 0f, 3f);
        // Activation during the fade takes back the same trail, restores its alphas immediately
        // and moves it to the new target.
        controller.ActivateTrail(next, next.Position);
        Assert.Equal([1f, 0.5f], AlphasOf(trail));

        // Eight frames are 2 s, twice the fade time. Had the old fade survived the new activation,
        // it would have dimmed and released the trail by then.
        game.Step(8);
        Assert.True(trail.SceneObject.ActiveSelf);
        Assert.True(controller.IsActive);
        Assert.Equal(next.Position, trail.Transform.Position);
        Assert.Equal([1f, 0.5f], AlphasOf(trail));
    }

    [Fact]
    public void Deactivating_once_the_trail_is_gone_only_clears_the_active_flag()
    {
        var controller = Smooth();
        controller.ActivateTrail(flier, flier.Position);
        Assert.True(controller.IsActive);
        // The trail goes with its scene, or with whatever else destroys it, in the middle of the flight.
        EngineObject.DestroyImmediate(Pulled().SceneObject);

        // The controller still refers to a destroyed trail at this point, so it must neither start
        // a fade on it nor bring a new trail into the scene.
        controller.DeactivateTrail();
        Assert.False(controller.IsActive);
        Assert.Empty(SceneObject.FindAll<SmoothTrail>());
    }

    [Fact]
    public void Every_request_gives_a_new_controller()
    {
        var provider = new SmoothTrailControllerProvider { trailSettings = TrailFixtures.Settings(template, 0.5f) };
        Assert.NotSame(provider.GetValue(), provider.GetValue());
        // The non-generic interface must hand out a trail controller as well, for callers that
        // hold the provider only as an IReferenceValue.
        Assert.IsAssignableFrom<ITrailController>(((Morvex.CommonInterfaces.IReferenceValue)provider).GetValue());
    }

    [Fact]
    public void A_default_trail_rides_under_the_flying_object_and_goes_back_to_the_pool_at_once()
    {
        var trailTemplate = SceneObject.CreateTemplate("plain trail").Transform;
        var templateValue = DataAsset.Create<ReferenceTransformValueCallbackDataAsset>("trail template", a => a.value = new ReferenceValue<Transform>(trailTemplate));
        var controller = new DefaultTrailControllerProvider { trailTemplate = templateValue }.GetValue();
        flier.Position = new Vector3(1f, 2f, 3f);

        controller.ActivateTrail(flier, new Vector3(1f, 3f, 3f));
        var trail = Assert.Single(flier.Children);
        Assert.True(controller.IsActive);
        Assert.Equal(new Vector3(1f, 3f, 3f), trail.Position);

        // A second activation without a deactivation in between moves the existing child to the
        // new point; it must not leave two trails under the flier.
        controller.ActivateTrail(flier, new Vector3(1f, 4f, 3f));
        Assert.Same(trail, Assert.Single(flier.Children));
        Assert.Equal(new Vector3(1f, 4f, 3f), trail.Position);

        controller.DeactivateTrail();
        Assert.False(controller.IsActive);
        Assert.Empty(flier.Children);
        Assert.False(trail.SceneObject.ActiveSelf);
        controller.DeactivateTrail();
    }

    [Fact]
    public void A_trail_behaviour_wraps_a_controller_from_its_provider_and_lets_it_go_when_disabled()
    {
        var trails = new RecordingTrails();
        // The object starts inactive so that the provider is assigned before the behaviour becomes
        // active.
        var obj = new SceneObject("with trail", active: false);
        obj.Transform.Position = new Vector3(1f, 0f, 0f);
        var behaviour = obj.AddComponent<TrailControllerBehaviour>();
        behaviour.trailControllerProvider = trails;
        obj.SetActive(true);

        // Without arguments the behaviour passes its own transform and position. The helper
        // without a point uses the flier's position, here zero, and the last call passes its point
        // through.
        behaviour.ActivateTrail();
        Assert.True(behaviour.IsActive);
        TrailControllerUtils.ActivateTrail(behaviour, flier);
        TrailControllerUtils.ActivateTrail(behaviour, (Component)flier, Vector3.One);
        behaviour.Enabled = false;

        Assert.Equal([$"activate with trail at {new Vector3(1f, 0f, 0f)}", $"activate flier at {Vector3.Zero}", $"activate flier at {Vector3.One}", "deactivate"], trails.Calls);
        Assert.False(behaviour.IsActive);
    }

    [Fact]
    public void A_trail_selector_gives_the_template_its_condition_picks()
    {
        var other = TrailFixtures.Template();
        var condition = new BoolValue(true);
        var selector = new TrailValueSelector
        {
            condition = condition,
            ifTrueTrailProvider = new TrailValue { smoothTrail = template },
            ifFalseTrailProvider = new TrailValue { smoothTrail = other },
        };
        var settings = DataAsset.Create<TrailSettings>("chosen", s => s.trailProvider = selector);

        Assert.Same(template, settings.GetTrailProvider());
        // The selector reads its condition on each request, so changing the value switches the
        // template without rebuilding the settings.
        condition.SetValue(false);
        Assert.Same(other, settings.GetTrailProvider());
        // A TrailValue without a trail throws on GetValue instead of returning null.
        Assert.Throws<InvalidOperationException>(() => new TrailValue().GetValue());
    }
}
