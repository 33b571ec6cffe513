/*
 * Covers the Axe: which sources a swing reports, how targets are searched for, when a better tool
 * is asked for, and how weapon models and particles are shown. Swing tests build the axe through
 * Tool, which records every TouchedResourceCore event in a shared list, then call StartAttack,
 * step physics and call EndAttack. Search tests call the find methods directly with a search point
 * and a radius, and compare the sources returned or the events raised.
 */
using System.Numerics;
using Hearthline.Content;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.tools;

/// <summary>A tool at the origin with a 1-unit blade volume on its own object; sources stand outside it at (5, 0, 0) until moved in.</summary>
public sealed class AxeTests : IDisposable
{
    /// <summary>
    /// The blade reaches 0.5 from the origin, so a source here is well clear of it.
    /// </summary>
    private static readonly Vector3 Away = new(5f, 0f, 0f);
    private readonly SourcesWorld world = new();
    /// <summary>
    /// Keeps duplicates and order, so a source reported twice shows up as two entries.
    /// </summary>
    private readonly List<ResourceCore> touched = [];

    public void Dispose() => world.Dispose();

    private Axe Tool()
    {
        var owner = new SceneObject("Striker");
        var tool = new SceneObject("Tool");
        tool.Transform.SetParent(owner.Transform, worldPositionStays: false);
        var blade = tool.AddComponent<BoxCollider>();
        blade.IsTrigger = true;
        blade.Size = Vector3.One;
        var axe = tool.AddComponent<Axe>().Init(owner.Transform, 2f);
        axe.TouchedResourceCore += touched.Add;
        world.Step();
        return axe;
    }

    [Fact]
    public void A_source_is_reported_once_per_swing_however_often_it_enters_and_not_at_all_outside_a_swing()
    {
        var axe = Tool();
        var source = world.Source<ResourceCore>(Vector3.Zero);
        // Two decoys overlap the blade: this one is on the resource layer but has no ResourceCore,
        // and the next has a ResourceCore but is moved to layer 0. Neither may be reported.
        var plain = new SceneObject("Not a source") { Layer = GameLayers.Resource };
        plain.AddComponent<SphereCollider>();
        var other = world.Source<ResourceCore>(Vector3.Zero);
        other.SceneObject.Layer = 0;
        world.Step(2);
        Assert.Empty(touched);

        // The source already stands inside the blade when the swing opens and must still be
        // reported. Moving it out and back in then makes a second entry within the same swing,
        // which must add nothing.
        axe.StartAttack();
        world.Step();
        source.Transform.Position = Away;
        world.Step();
        source.Transform.Position = Vector3.Zero;
        world.Step();
        Assert.Equal([source], touched);

        axe.EndAttack();
        world.Step();
        Assert.Single(touched);
        // A new swing forgets what the last one touched, so the same source is reported again.
        axe.StartAttack();
        world.Step();
        Assert.Equal([source, source], touched);
    }

    [Theory]
    [InlineData("missed", 1)]
    [InlineData("touched", 1)]
    [InlineData("felled", 0)]
    public void The_aimed_source_is_struck_once_a_swing_at_its_end_unless_the_blade_reached_it_or_it_is_gone(string swing, int strikes)
    {
        var axe = Tool();
        // Only the "touched" row puts the target inside the blade. Its one strike comes from the
        // contact, and EndAttack must not add another; in the "missed" row EndAttack itself
        // delivers the strike.
        var target = world.Source<ResourceCore>(swing == "touched" ? Vector3.Zero : Away);
        axe.PrimaryTarget = target;
        axe.StartAttack();
        world.Step(3);
        if (swing == "felled")
        {
            // Deactivated while still the primary target, so EndAttack must drop it without a
            // strike.
            target.SceneObject.SetActive(false);
        }

        axe.EndAttack();
        Assert.Equal(strikes, touched.Count);
        Assert.Null(axe.PrimaryTarget);
        Assert.False(axe.collider!.Enabled);
    }

    [Fact]
    public void Only_the_ten_colliders_the_query_reports_first_are_considered_then_sorted_by_their_positions()
    {
        var axe = Tool();
        // The query reports the nearest surfaces first. Big spheres farther out have nearer surfaces than the two small
        // ones close in, and their surfaces come in the reverse order of their centres.
        var big = new ResourceCore[10];
        for (var i = 0; i < big.Length; i++)
        {
            var direction = Vector3.Transform(Vector3.UnitX, Quaternion.CreateFromAxisAngle(Vector3.UnitY, i * 0.6f));
            // Sphere i has its centre at 2 + 0.1i and its surface at 1.5 - 0.1i: 1.5 for the
            // first, 0.6 for the last. The steps of 0.6 radians spread them around the circle.
            big[i] = world.Source<ResourceCore>(direction * (2f + (0.1f * i)), radius: 0.5f + (0.2f * i));
        }

        // The small spheres' surfaces are at 1.89, behind all ten big ones, so they fall outside
        // the first ten. Their centres at 1.9 would put them at the front of the result if they
        // were considered.
        world.Source<ResourceCore>(new Vector3(0f, 0f, 1.9f), radius: 0.01f);
        world.Source<ResourceCore>(new Vector3(0f, 0f, -1.9f), radius: 0.01f);

        Assert.Equal(big, axe.FindResourceExtractionTargets(axe.Transform, 3f, null));
    }

    [Fact]
    public void The_search_skips_disabled_sources_and_gives_none_for_nothing_in_reach()
    {
        var axe = Tool();
        // Nothing in reach gives null, not an empty array, so callers must check before they loop.
        Assert.Null(axe.FindResourceExtractionTargets(axe.Transform, 3f, null));
        Assert.Null(axe.FindResourceExtractionTarget(axe.Transform, 3f, null));

        var disabled = world.Source<ResourceCore>(new Vector3(0.5f, 0f, 0f));
        // Only the component is disabled; the object stays active and is nearer than the live
        // source, so it would come first if it were not skipped.
        disabled.Enabled = false;
        var live = world.Source<ResourceCore>(new Vector3(2f, 0f, 0f));
        Assert.Equal([live], axe.FindResourceExtractionTargets(axe.Transform, 3f, null));
    }

    [Fact]
    public void The_player_search_asks_for_a_better_tool_for_the_nearest_too_hard_source_at_most_every_two_seconds()
    {
        var rig = new PlayerRig(world, at: new Vector3(50f, 0f, 0f), init: false);
        rig.Axe.Init(rig.Player.Transform, 1.6f);
        var near = world.Source<ResourceCore>(Vector3.Zero, configure: s => s.minTierToTakeDamage = 1);
        var far = world.Source<ResourceCore>(new Vector3(1f, 0f, 0f), configure: s => s.minTierToTakeDamage = 2);
        var asked = new List<ResourceCore>();
        rig.Axe.TierWeaponRequired += asked.Add;
        var at = new SceneObject("Search point").Transform;

        rig.Axe.FindResourceExtractionTargets(at, 3f, rig.Player);
        // Both sources are too hard, yet only the nearer one is asked about.
        Assert.Equal([near], asked);
        world.Run(1.9f);
        rig.Axe.FindResourceExtractionTargets(at, 3f, rig.Player);
        Assert.Single(asked);
        // Brings the time since the first request to 2.1 s, past the two-second limit that 1.9 s
        // had not reached.
        world.Run(0.2f);
        rig.Axe.FindResourceExtractionTargets(at, 3f, rig.Player);
        Assert.Equal([near, near], asked);

        // Another source that becomes the nearest asks at once.
        near.Enabled = false;
        rig.Axe.FindResourceExtractionTargets(at, 3f, rig.Player);
        Assert.Equal([near, near, far], asked);

        // Workers search without a player and never ask.
        world.Run(3f);
        // The 3 s run outlasts the limit, so the unchanged count is due to the null player and not
        // to the wait.
        rig.Axe.FindResourceExtractionTarget(at, 3f, null);
        Assert.Equal(3, asked.Count);
    }

    [Fact]
    public void Selecting_a_model_shows_it_alone_and_only_a_change_from_one_model_to_another_plays_the_switch()
    {
        var tool = new SceneObject("Tool");
        var axeModel = new SceneObject("Axe model").Transform;
        var pickaxeModel = new SceneObject("Pickaxe model").Transform;
        var axe = tool.AddComponent<Axe>();
        // Stone is listed twice with different models; the first entry must win, as the pickaxe
        // checks below show.
        axe.weaponVariants =
        [
            new WeaponVariant { TypeOfResource = TypeOfResource.Wood, model = axeModel },
            new WeaponVariant { TypeOfResource = TypeOfResource.Stone, model = pickaxeModel },
            new WeaponVariant { TypeOfResource = TypeOfResource.Stone, model = axeModel },
        ];
        // Gold has no variant, so Init leaves no model selected and hides both.
        axe.defaultType = TypeOfResource.Gold;
        axe.particleOnSwitch = new SceneObject("Switch").AddComponent<ParticleSystem>();
        axe.Init(tool.Transform, 2f);
        Assert.Null(axe.currentWeaponModel);
        Assert.False(axeModel.SceneObject.ActiveSelf || pickaxeModel.SceneObject.ActiveSelf);

        bool Switched(TypeOfResource type)
        {
            // Stopped first, so IsPlaying reflects this selection and not an earlier one.
            axe.particleOnSwitch!.Stop();
            axe.SelectWeapon(type);
            return axe.particleOnSwitch.IsPlaying;
        }

        // Going from no model to the axe is not a switch, nor is selecting the same model again;
        // only axe to pickaxe plays the effect.
        Assert.False(Switched(TypeOfResource.Wood));
        Assert.False(Switched(TypeOfResource.Wood));
        Assert.True(axeModel.SceneObject.ActiveSelf);
        Assert.True(Switched(TypeOfResource.Stone));
        Assert.Equal((false, true), (axeModel.SceneObject.ActiveSelf, pickaxeModel.SceneObject.ActiveSelf));
        Assert.Same(pickaxeModel.SceneObject, axe.GetObjectOfWeapon(TypeOfResource.Stone));

        axe.SelectWeapon(TypeOfResource.Gold);
        Assert.Null(axe.currentWeaponModel);
        Assert.False(pickaxeModel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Touch_particles_come_before_the_owner_handlers_at_the_middle_of_source_and_blade()
    {
        var axe = Tool();
        var template = SceneObject.CreateTemplate("Sparks");
        axe.particleOnAttack = template.AddComponent<ParticleSystem>();
        axe.bladePosition = new SceneObject("Blade point").Transform;
        axe.bladePosition.Position = new Vector3(0f, 2f, 0f);
        var source = world.Source<ResourceCore>(new Vector3(4f, 0f, 0f));
        ParticleSystem? spawned = null;
        // The lookup runs inside the event, so it finds the particles only if they were spawned
        // before the handlers were called. SingleOrDefault would throw if more than one system
        // were found.
        axe.TouchedResourceCore += _ => spawned = SceneObject.FindAll<ParticleSystem>().SingleOrDefault();

        axe.PrimaryTarget = source;
        axe.StartAttack();
        // No frame passes between start and end, so the touch comes from EndAttack striking the
        // primary target.
        axe.EndAttack();
        Assert.NotNull(spawned);
        // Halfway between the source at (4, 0, 0) and the blade point at (0, 2, 0).
        Assert.Equal(new Vector3(2f, 1f, 0f), spawned.Transform.Position);
    }
}
