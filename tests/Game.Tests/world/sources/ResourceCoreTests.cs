/*
 * Checks how a ResourceCore answers TakeDamage: how many items it makes, who receives them and
 * when a strike is refused. EngagedCount on an owner's storage shows the items as soon as a hit
 * returns, before they land, so most tests need no time to pass. The tier test strikes the same
 * source with a player, a worker and the player again, and its numbers depend on that order. The
 * last test covers the separate matter of handing out stand points to workers.
 */
using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.sources;

/// <summary>A plain source turns damage into thrown items, 10 damage an item, and carries the remainder between hits.</summary>
public sealed class ResourceCoreTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(4f, new[] { 0, 0, 1, 1, 2, 2, 2, 3, 3, 4 }, new[] { 4f, 8f, 2f, 6f, 0f, 4f, 8f, 2f, 6f, 0f })]
    [InlineData(25f, new[] { 2, 5 }, new[] { 5f, 0f })]
    [InlineData(10f, new[] { 1, 2, 3 }, new[] { 0f, 0f, 0f })]
    [InlineData(9.5f, new[] { 0, 1, 2 }, new[] { 9.5f, 9f, 8.5f })]
    public void Each_hit_throws_the_whole_items_its_damage_and_the_remainder_make(float damage, int[] thrownAfterHit, float[] remainderAfterHit)
    {
        var source = world.Source<ResourceCore>();
        var owner = world.Owner();
        for (var hit = 0; hit < thrownAfterHit.Length; hit++)
        {
            source.TakeDamage(damage, owner);
            Assert.Equal(thrownAfterHit[hit], owner.Storager.EngagedCount);
            // Compared to four decimals because the remainder is a float. With 9.5 a hit the sums
            // are 9.5, 19 and 18.5, so the remainders are 9.5, 9 and 8.5.
            Assert.Equal(remainderAfterHit[hit], source.currentDamage, 4);
        }
    }

    [Fact]
    public void Thrown_items_of_the_source_type_fly_to_the_striker_from_height_one_and_land_there()
    {
        var source = world.Source<ResourceCore>(new Vector3(3f, 0f, 0f), TypeOfResource.Stone);
        var owner = world.Owner();
        source.TakeDamage(20f, owner);

        // Copied to an array while the items are still in flight, so that the same objects can be
        // recognised after landing.
        var flying = owner.Storager.engaged.DBGCollection.ToArray();
        Assert.Equal(2, flying.Length);
        Assert.All(flying, item =>
        {
            Assert.Equal(TypeOfResource.Stone, item.type);
            Assert.Equal(new Vector3(3f, 1f, 0f), item.Transform.Position);
        });

        world.Run(1f);
        // Compared as sets, since the order of landing does not matter here.
        Assert.Equal(flying.ToHashSet(), owner.resources.DBGCollection.ToHashSet());
    }

    [Fact]
    public void Items_go_to_the_alternate_owner_while_the_striker_is_full_and_are_not_made_when_both_are()
    {
        var source = world.Source<ResourceCore>();
        var striker = world.Owner(capacity: 1);
        var alternate = world.Owner(capacity: 2);
        source.AlternateOwner = alternate;

        // Damage of 50 is worth five items: the striker has room for one, the alternate for two,
        // and the last two are not made. Their damage is spent all the same, so no remainder is
        // left.
        source.TakeDamage(50f, striker);

        Assert.Equal(1, striker.Storager.EngagedCount);
        Assert.Equal(2, alternate.Storager.EngagedCount);
        Assert.Equal(0f, source.currentDamage);
        Assert.Equal(3, SceneObject.FindAll<Resource>().Length);
    }

    [Fact]
    public void Every_damage_that_passes_sets_the_attacked_trigger()
    {
        var source = world.Source<ResourceCore>();
        source.animator = source.SceneObject.AddComponent<Animator>();
        source.TakeDamage(3f, world.Owner());
        Assert.True(source.animator.IsTriggerSet("Attacked"));
    }

    [Theory]
    [InlineData(TypeOfResource.Wood, TypeOfTool.Axe)]
    [InlineData(TypeOfResource.Gold, TypeOfTool.Pickaxe)]
    public void A_player_below_the_tier_gets_the_tool_popup_and_does_no_damage_while_others_pass(TypeOfResource type, TypeOfTool tool)
    {
        var popup = SourcesWorld.Popup();
        var rig = new PlayerRig(world);
        // The source demands tier 1, which the player's tools do not reach until the test raises
        // one of them below.
        var source = world.Source<ResourceCore>(new Vector3(5f, 0f, 2f), type, configure: s => s.minTierToTakeDamage = 1);
        source.animator = source.SceneObject.AddComponent<Animator>();

        // A refused strike leaves no trace on the source: no remainder, no trigger and no item,
        // only the popup one unit above it.
        source.TakeDamage(15f, rig.Player);
        Assert.Equal(0, rig.Carried);
        Assert.Equal(0f, source.currentDamage);
        Assert.False(source.animator.IsTriggerSet("Attacked"));
        var shown = Assert.Single(popup.activePopups!);
        Assert.Equal(tool, shown.toolType);
        Assert.Equal(new Vector3(5f, 1f, 2f), shown.sceneObject!.Transform.Position);

        var worker = world.Owner();
        // The tier is not asked of an owner that is not the player. This hit makes one item and
        // leaves 5 damage in the source.
        source.TakeDamage(15f, worker);
        Assert.Equal(1, worker.Storager.EngagedCount);

        (type == TypeOfResource.Wood ? rig.Upgrades.AxeTier : rig.Upgrades.PickaxeTier).Value = 1f;
        source.TakeDamage(15f, rig.Player);
        // Two items from 15 damage, because the 5 left by the worker's hit is added first and
        // makes 20.
        Assert.Equal(2, rig.Carried);
        // Still the one popup from the refused strike; a strike that passes adds none.
        Assert.Single(popup.activePopups!);
    }

    [Fact]
    public void Stand_points_go_one_to_a_worker_and_a_worker_keeps_its_own()
    {
        var source = world.Source<ResourceCore>();
        var points = new[] { new SceneObject("Point A").Transform, new SceneObject("Point B").Transform };
        source.workerPositions = [.. points.Select(p => new ResourceCore.WorkerPosition { Transform = p })];
        var first = SourcesWorld.Worker("First");
        var second = SourcesWorld.Worker("Second");

        var firstPoint = source.EngagePosition(first);
        var secondPoint = source.EngagePosition(second);

        Assert.NotNull(firstPoint);
        Assert.NotNull(secondPoint);
        Assert.NotSame(firstPoint, secondPoint);
        // Asking again returns the point already held and takes no second one. Both points are
        // then taken, so a third worker gets null.
        Assert.Same(firstPoint, source.EngagePosition(first));
        Assert.Null(source.EngagePosition(SourcesWorld.Worker("Third")));
    }
}
