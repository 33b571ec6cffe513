/*
 * Checks the column of items an owner carries. Stack builds an owner with a stack at Origin, and
 * Carry hands it new items, which makes them join the column. A test then moves or turns the
 * stack, or sets its lift and spacing, and calls UpdateStack with a chosen time; a time of 0
 * places the items without settling the lift. Positions are read afterwards, because moving the
 * stack does not move the items by itself.
 */
using System.Numerics;
using Hearthline.Content;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.items;

/// <summary>The carried column: its items root, placing, leaning and the settling of its lift.</summary>
public sealed class CollectablesStackTests : IDisposable
{
    private static readonly Vector3 Origin = new(2f, 1f, 3f);
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The curve sets how far items lag behind the stack: at 0 they stand exactly above it, at 1
    /// they keep their own x and z.
    /// </summary>
    private (TestOwner Owner, CollectablesStack Stack) Stack(AnimationCurve? pliableness = null, int capacity = 20)
        => world.Owner<CollectablesStack>(capacity, Origin, s =>
        {
            s.pliableness = pliableness;
            s.SceneObject.Layer = GameLayers.Item;
        });

    private Resource[] Carry(TestOwner owner, int count, float height = 1f)
    {
        var items = new Resource[count];
        for (var i = 0; i < count; i++)
        {
            // Items start away from the stack and on layer 0, so a changed position or layer must
            // come from joining the column.
            items[i] = world.Item(new Vector3(9f, 0f, 9f), height: height);
            items[i].SceneObject.Layer = 0;
            items[i].ChangeOwnerImmediate(owner.MyOwnerData);
        }

        return items;
    }

    /// <summary>
    /// Flat curve whose last key is at time 1, a value the test on turning depends on.
    /// </summary>
    private static AnimationCurve Constant(float value) => new(new Keyframe(0f, value), new Keyframe(1f, value));

    [Fact]
    public void Init_makes_an_items_root_at_the_scene_root_on_the_stack_layer_and_stored_items_join_it()
    {
        var (owner, stack) = Stack();
        var root = stack.ItemsRoot!;
        Assert.Equal("collectablesParentTransform", root.Name);
        // The root has no parent, so moving the stack does not drag the items along; UpdateStack
        // has to place them.
        Assert.Null(root.Parent);
        Assert.Equal(GameLayers.Item, root.SceneObject.Layer);

        var item = Carry(owner, 1)[0];
        Assert.Same(root, item.Transform.Parent);
        Assert.Equal(GameLayers.Item, item.SceneObject.Layer);
    }

    [Fact]
    public void An_empty_stack_takes_items_at_its_own_position_and_its_update_only_settles_the_lift()
    {
        var (_, stack) = Stack();
        stack.heightOffset = 1f;
        Assert.Equal(Origin, stack.DynamicPosition(3));
        // At 1.5 a second the lift falls by 0.75 in half a second, from 1 to 0.25. The spacing
        // ends at 0.25 as well, not at the 0.75 the same rate would give.
        stack.UpdateStack(0.5f);
        Assert.Equal(0.25f, stack.heightOffset, 5);
        Assert.Equal(0.25f, stack.summaryHeightSpacing, 5);
    }

    [Fact]
    public void A_lift_of_6_loses_0_45_in_a_tenth_of_a_second_and_the_spacing_gains_0_15()
    {
        var (_, stack) = Stack();
        stack.heightOffset = 6f;
        // A high lift settles faster: 0.45 in 0.1 s is 4.5 a second, three times the rate seen
        // with a lift of 1 or 2. The spacing still gains 1.5 a second.
        stack.UpdateStack(0.1f);
        Assert.Equal(5.55f, stack.heightOffset, 5);
        Assert.Equal(0.15f, stack.summaryHeightSpacing, 5);
    }

    [Fact]
    public void A_rigid_column_stands_item_on_item_above_the_stack_and_items_fly_to_its_top()
    {
        var (owner, stack) = Stack(Constant(0f));
        var items = Carry(owner, 3, height: 0.5f);
        stack.Transform.Position += new Vector3(1f, 0f, -2f);
        stack.UpdateStack(0f);

        var at = stack.Transform.Position;
        Near.Equal(at, items[0].Transform.Position);
        Near.Equal(at + new Vector3(0f, 0.5f, 0f), items[1].Transform.Position);
        Near.Equal(at + new Vector3(0f, 1f, 0f), items[2].Transform.Position);
        // The target for a new item is 0.25 above the top item's position, which is half that
        // item's height of 0.5.
        Near.Equal(at + new Vector3(0f, 1.25f, 0f), stack.DynamicPosition(0));
    }

    [Fact]
    public void A_column_that_follows_fully_leaves_items_where_they_are_but_for_their_height()
    {
        var (owner, stack) = Stack(Constant(1f));
        var items = Carry(owner, 2);
        var before = items[1].Transform.Position;
        stack.Transform.Position += new Vector3(3f, 0f, 0f);
        stack.UpdateStack(0f);

        Assert.Equal((before.X, before.Z), (items[1].Transform.Position.X, items[1].Transform.Position.Z));
    }

    [Fact]
    public void The_spacing_is_shared_out_between_the_items()
    {
        var (owner, stack) = Stack(Constant(0f));
        // With a speed of 0 the update leaves the spacing at 0.4, although time passes. Shared
        // among four items it adds 0.1 to each gap, so items of height 1 standing from y = 1 come
        // to 2.1, 3.2 and 4.3.
        stack.heightOffsetChangeSpeed = 0f;
        stack.summaryHeightSpacing = 0.4f;
        var items = Carry(owner, 4);
        stack.UpdateStack(0.1f);

        Assert.Equal([1f, 2.1f, 3.2f, 4.3f], items.Select(i => MathF.Round(i.Transform.Position.Y, 4)));
    }

    [Fact]
    public void Only_the_lowest_items_up_to_ten_times_the_last_key_of_the_curve_are_turned()
    {
        var (owner, stack) = Stack(Constant(0f));
        var items = Carry(owner, 13);
        stack.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        stack.UpdateStack(0f);

        // The last key is at 1, so the limit is index 10. Counting from 0 that makes eleven turned
        // items, and the two above keep their rotation.
        Assert.All(items.Take(11), i => Assert.True(Rotation.Angle(stack.Transform.Rotation, i.Transform.Rotation) < 0.01f));
        Assert.All(items.Skip(11), i => Assert.True(Rotation.Angle(Quaternion.Identity, i.Transform.Rotation) < 0.01f));
    }

    [Fact]
    public void Destroyed_items_leave_the_column_at_the_next_update_and_a_destroyed_top_sends_items_to_the_root()
    {
        var (owner, stack) = Stack(Constant(0f));
        var items = Carry(owner, 3);
        EngineObject.Destroy(items[2].SceneObject);
        // Checked before any update, while the destroyed item is still on top of the column, so
        // the root's position serves as the fallback.
        Assert.Equal(stack.ItemsRoot!.Position, stack.CollectPosition);

        EngineObject.Destroy(items[0].SceneObject);
        stack.UpdateStack(0f);
        Assert.Equal([items[1]], owner.resources.DBGCollection);
        // The one item left drops to the bottom place.
        Near.Equal(Origin, items[1].Transform.Position);
    }

    [Fact]
    public void A_manual_update_measures_the_game_time_since_the_last_one()
    {
        var (_, stack) = Stack();
        world.Step(10);
        stack.heightOffset = 2f;
        // Ten steps of 0.02 s plus one frame from the start make 0.22 s. The second call adds just
        // the 0.1 s since this one, giving 0.32 s in total; the first span is not counted again.
        stack.ManualUpdate();
        // 0.22 s of game time since start at 1.5 per second.
        Assert.Equal(2f - (1.5f * 0.22f), stack.heightOffset, 4);
        world.Step(5);
        stack.ManualUpdate();
        Assert.Equal(2f - (1.5f * 0.32f), stack.heightOffset, 4);
    }
}
