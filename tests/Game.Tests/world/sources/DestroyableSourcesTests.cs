/*
 * Follows destroyable sources through damage, disappearance and, for trees in a TreesCore pair,
 * regrowth. The damage tests strike a source through TakeDamage and compare the items reserved in
 * the owner's storage with what is left of the source. The pair tests fell a tree with
 * DestroyTree, run the world past the 2 s delay and find the trees again among the pair's
 * children. The world is stepped between the actions because removal and regrowth are checked only
 * after time has passed.
 */
using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.sources;

/// <summary>Sources that run out: destroyable rocks after their throws, trees after their parts, and tree pairs that grow them back.</summary>
public sealed class DestroyableSourcesTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(100, 3)]
    [InlineData(0, 0)]
    public void A_destroyable_source_hit_for_15_vanishes_after_the_second_hit_having_counted_3_throws_with_or_without_room(int room, int made)
    {
        var source = world.Source<DestroyableResourceCore>();
        var owner = world.Owner(room);
        var destroyed = new List<DestroyableResourceCore>();
        source.Destroyed += destroyed.Add;

        // At 10 damage an item, 15 makes one throw and leaves 5; the next 15 makes 20 and so two
        // throws, three in all. An owner without room receives nothing, yet the throws are still
        // counted down.
        source.TakeDamage(15f, owner);
        Assert.Equal(Math.Min(1, made), owner.Storager.EngagedCount);
        Assert.Equal(2, source.throwAmountBeforeDestroy);
        Assert.Empty(destroyed);

        source.TakeDamage(15f, owner);
        Assert.Equal(made, owner.Storager.EngagedCount);
        Assert.Equal([source], destroyed);
        // The source is hidden as soon as the hit returns, while its end as an object is checked
        // only after a step.
        Assert.False(source.SceneObject.ActiveSelf);
        world.Step();
        Assert.False(EngineObject.IsAlive(source));
    }

    [Fact]
    public void A_tree_hides_one_part_per_hit_that_makes_an_item_and_vanishes_with_its_last_part()
    {
        var tree = world.Tree();
        var owner = world.Owner();
        var destroyed = 0;
        tree.Destroyed += _ => destroyed++;
        bool[] Shown() => [.. tree.treeParts.Select(p => p.transform!.SceneObject.ActiveSelf)];

        // 4 and 4 make nothing; 4 more makes one item; 28 more make three, yet hide one part.
        tree.TakeDamage(4f, owner);
        tree.TakeDamage(4f, owner);
        Assert.Equal([true, true, true], Shown());
        // The third 4 brings the sum to 12: one item, 2 carried over. The 28 after it then makes
        // 30, three items for a single hidden part.
        tree.TakeDamage(4f, owner);
        Assert.Equal([false, true, true], Shown());
        tree.TakeDamage(28f, owner);
        Assert.Equal(4, owner.Storager.EngagedCount);
        Assert.Equal([false, false, true], Shown());
        Assert.Equal(0, destroyed);

        tree.TakeDamage(10f, owner);
        Assert.Equal(1, destroyed);
        // The total is the sum of the hits, 4 + 4 + 4 + 28 + 10, and is not reduced by the items
        // made, unlike the carried remainder.
        Assert.Equal(50f, tree.totalDamage);
        world.Step();
        Assert.False(EngineObject.IsAlive(tree));
    }

    [Fact]
    public void A_pair_gives_its_trees_its_alternate_owner_and_grows_a_felled_one_back_at_scale_zero_after_the_delay()
    {
        var storage = world.Owner();
        var (pair, left, right) = Pair(storage);
        // The owner reaches the trees through the pair, not through this test, so a step passes
        // before it is checked.
        world.Step();
        Assert.Same(storage, left.AlternateOwner);
        Assert.Same(storage, right.AlternateOwner);

        left.DestroyTree();
        // Stops 0.1 s short of the delay: the felled tree is gone from the living children and
        // nothing has replaced it. The next 0.2 s carries the clock past 2 s.
        world.Run(1.9f);
        Assert.Equal([right.Transform], Trees(pair));

        world.Run(0.2f);
        var grown = Assert.Single(Trees(pair), t => t != right.Transform).SceneObject.GetComponent<DestroyableTree>()!;
        Assert.Equal(new Vector3(-1f, 0f, 0f), grown.Transform.Position);
        Assert.Equal(Vector3.Zero, grown.Transform.LocalScale);
        Assert.Same(storage, grown.AlternateOwner);

        // A grown tree grows back in its turn.
        grown.DestroyTree();
        world.Run(2.1f);
        Assert.Equal(2, Trees(pair).Length);
    }

    [Fact]
    public void A_grown_tree_felled_again_is_kept_and_grows_back_as_the_same_object_undamaged()
    {
        var (pair, left, right) = Pair(world.Owner());
        world.Step();
        left.DestroyTree();
        world.Run(2.1f);
        var grown = Assert.Single(Trees(pair), t => t != right.Transform).SceneObject.GetComponent<DestroyableTree>()!;
        // Both damage counters are made non-zero by hand, so the zeros checked at the end prove a
        // reset and not merely an untouched tree.
        grown.totalDamage = 7f;
        grown.currentDamage = 3f;

        grown.DestroyTree();
        // A tree that was itself grown is only hidden when felled, and this same object is shown
        // again after the delay.
        Assert.True(EngineObject.IsAlive(grown));
        Assert.False(grown.SceneObject.ActiveSelf);
        world.Run(2.1f);

        var again = Assert.Single(Trees(pair), t => t != right.Transform).SceneObject.GetComponent<DestroyableTree>()!;
        Assert.Same(grown, again);
        Assert.True(again.SceneObject.ActiveSelf);
        Assert.Equal((0f, 0f), (again.totalDamage, again.currentDamage));
        Assert.Equal(new Vector3(-1f, 0f, 0f), again.Transform.Position);
    }

    [Fact]
    public void A_pair_destroyed_meanwhile_grows_nothing_back()
    {
        var (pair, left, _) = Pair(world.Owner());
        world.Step();
        left.DestroyTree();
        EngineObject.Destroy(pair.SceneObject);
        world.Run(2.1f);
        // Inactive trees are searched too, so a hidden tree left waiting for regrowth would also
        // fail the check.
        Assert.Empty(SceneObject.FindAll<DestroyableTree>(includeInactive: true));
    }

    private (TreesCore Pair, DestroyableTree Left, DestroyableTree Right) Pair(ResourceOwner storage)
    {
        var template = SceneObject.CreateTemplate("Tree template");
        template.AddComponent<DestroyableTree>().resourceToThrow = world.Template(TypeOfResource.Wood);
        var left = world.Tree(new Vector3(-1f, 0f, 0f));
        var right = world.Tree(new Vector3(1f, 0f, 0f));
        var pair = world.Source<TreesCore>(configure: p =>
        {
            p.res0 = left;
            p.res1 = right;
            p.template = template.GetComponent<DestroyableTree>();
            p.respawnDelay = 2f;
            p.alternateOwner = storage;
        });
        // Keeping the world position leaves the trees at x -1 and 1, which the regrowth tests rely
        // on, and parenting them lets Trees find them.
        left.Transform.SetParent(pair.Transform, worldPositionStays: true);
        right.Transform.SetParent(pair.Transform, worldPositionStays: true);
        return (pair, left, right);
    }

    /// <summary>
    /// Lists the pair's direct children that carry a DestroyableTree and are still alive. Hidden
    /// trees are not filtered out, so a test that cares must check ActiveSelf itself.
    /// </summary>
    private static Transform[] Trees(TreesCore pair)
        => [.. Enumerable.Range(0, pair.Transform.ChildCount).Select(pair.Transform.GetChild).Where(t => t.SceneObject.GetComponent<DestroyableTree>() is not null && EngineObject.IsAlive(t.SceneObject))];
}
