using System.Numerics;
using Game.Test;
using Hearthline.Content;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.tools;

/// <summary>
/// An owner at the origin carrying the tool: the rear blade point 1 and the front point 2 ahead of it, so the sweep
/// gathers sources within 1.1 of the owner. The owner turns about the vertical axis between frames; 0° faces +z, 90° +x.
/// The trigger volume (radius 0.5) sits 1.5 ahead. One physics step per frame.
/// </summary>
public sealed class RefactoredAxeTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.02f, beforeBoot: GameLayers.Define);
    private readonly List<string> touched = [];
    private readonly Transform owner;
    private readonly RefactoredAxe axe;

    public RefactoredAxeTests()
    {
        game.Step();
        owner = new SceneObject("owner").Transform;
        var tool = Child("tool", new Vector3(0f, 0f, 1.5f));
        var trigger = tool.SceneObject.AddComponent<SphereCollider>();
        trigger.Radius = 0.5f;
        trigger.IsTrigger = true;
        axe = tool.SceneObject.AddComponent<RefactoredAxe>();
        axe._backPoint = Child("back", new Vector3(0f, 0f, 1f));
        axe._forwardPoint = Child("front", new Vector3(0f, 0f, 2f));
        axe._weaponVariants = [Variant(TypeOfResource.Wood), Variant(TypeOfResource.Stone)];
        axe.Init(owner, 2f);
        axe.TouchedResourceCore += source => touched.Add(source.Name);
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_sweep_touches_a_source_inside_the_swept_triangle_once_per_swing()
    {
        Source("inside", new Vector3(0.5f, 0f, 0.5f));
        Source("behind", new Vector3(-0.5f, 0f, 0.5f));

        axe.StartAttack();
        Turn(90f);
        game.Step();
        Assert.Equal(["inside"], touched);

        // Swinging back over it in the same swing touches nothing more.
        game.Step(2);
        Turn(0f);
        game.Step();
        axe.EndAttack();
        Assert.Equal(["inside"], touched);

        axe.StartAttack();
        Turn(90f);
        game.Step();
        Assert.Equal(["inside", "inside"], touched);
    }

    [Fact]
    public void The_primary_target_is_struck_once_when_the_front_point_has_passed_its_nearest_approach()
    {
        // Too far for the sweep; the front point comes nearest at 45°.
        var aimed = Source("aimed", new Vector3(2.121f, 0f, 2.121f));
        axe.PrimaryTarget = aimed;
        axe.StartAttack();

        foreach (var angle in new[] { 30f, 45f })
        {
            Turn(angle);
            game.Step();
            Assert.Empty(touched);
            Assert.Same(aimed, axe.PrimaryTarget);
        }

        Turn(60f);
        game.Step();
        Assert.Equal(["aimed"], touched);
        Assert.Null(axe.PrimaryTarget);

        Turn(90f);
        game.Step();
        axe.EndAttack();
        Assert.Equal(["aimed"], touched);
    }

    [Theory]
    [InlineData(false, new[] { "inside", "aimed" }, true)]
    [InlineData(true, new string[0], false)]
    public void EndAttack_sweeps_once_more_and_strikes_an_untouched_target_while_ManualEndAttack_strikes_nothing(
        bool manual, string[] expected, bool cooldownLeft)
    {
        Source("inside", new Vector3(0.5f, 0f, 0.5f));
        // Out of the sweep's reach; the blade only comes nearer to it.
        var aimed = Source("aimed", new Vector3(0f, 0f, 3f));
        Turn(90f);
        axe.PrimaryTarget = aimed;
        axe.SetCooldown(StopReason.CreateInfinityStopReason());
        axe.StartAttack();

        // The blade moves over "inside" and the window closes before the next frame's sweep.
        Turn(0f);
        if (manual)
        {
            axe.ManualEndAttack();
        }
        else
        {
            axe.EndAttack();
        }

        game.Step(2);
        Assert.Equal(expected, touched);
        Assert.Null(axe.PrimaryTarget);
        Assert.Equal(cooldownLeft, axe.StopReasonsExist());
    }

    [Theory]
    [InlineData(new[] { 1, 1, 1 }, true, new[] { "near", "mid", "far" }, null)]
    [InlineData(new[] { 1, 0, 1 }, true, new[] { "near" }, "mid")]
    [InlineData(new[] { 1, 1, 1 }, false, new string[0], "near")]
    public void FindResourceExtractionTarget_asks_for_a_better_tool_for_each_too_hard_source_nearest_first(
        int[] minTiers, bool withPlayer, string[] expectedAsks, string? expectedTarget)
    {
        var from = new SceneObject("from").Transform;
        from.Position = new Vector3(10f, 0f, 0f);
        // Made out of distance order: the search sorts them.
        Source("far", new Vector3(11.5f, 0f, 0f), minTier: minTiers[2]);
        Source("near", new Vector3(10.5f, 0f, 0f), minTier: minTiers[0]);
        Source("mid", new Vector3(10f, 0f, 1f), minTier: minTiers[1]);
        // A player without upgrades has tier 0 for every source.
        var player = withPlayer ? new SceneObject("player").AddComponent<PlayerController>() : null;
        var asks = new List<string>();
        axe.TierWeaponRequired += source => asks.Add(source.Name);
        game.Step();

        var target = axe.FindResourceExtractionTarget(from, 2f, player);

        Assert.Equal(expectedAsks, asks);
        Assert.Equal(expectedTarget, target?.Name);
    }

    [Theory]
    [InlineData(TypeOfResource.Wood, new string[0])]
    [InlineData(TypeOfResource.Stone, new[] { "rock" })]
    public void The_trigger_touches_only_while_a_model_other_than_the_default_one_is_shown(TypeOfResource shown, string[] expected)
    {
        // In the trigger volume and in the sweep's reach, but the blade does not move: the sweep touches neither.
        Source("rock", new Vector3(0.3f, 0f, 1.1f), TypeOfResource.Stone);
        Source("tree", new Vector3(-0.3f, 0f, 1.1f), TypeOfResource.Wood);
        game.Step();

        axe.SelectWeapon(shown);
        axe.StartAttack();
        game.Step(3);
        axe.EndAttack();

        Assert.Equal(expected, touched);
    }

    private Transform Child(string name, Vector3 localPosition)
    {
        var child = new SceneObject(name).Transform;
        child.SetParent(owner, worldPositionStays: false);
        child.LocalPosition = localPosition;
        return child;
    }

    private WeaponVariant Variant(TypeOfResource type) => new() { TypeOfResource = type, model = Child($"{type} model", Vector3.Zero) };

    private void Turn(float angle) => owner.Rotation = Rotation.Euler(0f, angle, 0f);

    private static ResourceCore Source(string name, Vector3 at, TypeOfResource type = TypeOfResource.Wood, int minTier = 0)
    {
        var template = new SceneObject($"{name} item");
        template.SetActive(false);
        var item = template.AddComponent<Resource>();
        item.type = type;

        var obj = new SceneObject(name) { Layer = GameLayers.Resource };
        obj.Transform.Position = at;
        obj.AddComponent<SphereCollider>().Radius = 0.2f;
        var source = obj.AddComponent<ResourceCore>();
        source.resourceToThrow = item;
        source.minTierToTakeDamage = minTier;
        return source;
    }
}
