/*
 * Pins down the slot geometry of layer and pile storagers, then the way a pile lays out the items
 * it really holds. Most tests build a storager at Origin with a chosen base and cell size, ask
 * DynamicPosition for a slot and compare it with a position worked out by hand. A layer repeats
 * the same grid upwards, whereas a pile loses one cell per side with each step up. Slots that fit
 * no cell fall back to a fixed position, and the "alert!!" log entry tells which of those cases
 * were reported.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.items;

/// <summary>Where layer and pile storagers put their slots, with cells of 1 × 0.5 × 2 so the axes cannot be mixed up.</summary>
public sealed class StoragerLayoutTests : IDisposable
{
    private static readonly Vector3 Cell = new(1f, 0.5f, 2f);
    /// <summary>
    /// Away from zero, so a result that forgets the storager's own position cannot pass.
    /// </summary>
    private static readonly Vector3 Origin = new(10f, 0f, 20f);
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Six cells make a layer. Slot 13 = 2 × 6 + 1 is column 1, row 0 of layer 2: x = 0, y = 0.25 +
    /// 2 × 0.5 = 1.25, z = -0.5 × 2 = -1.
    /// </summary>
    [Theory]
    [InlineData(0, -1f, 0.25f, -1f)]
    [InlineData(1, 0f, 0.25f, -1f)]
    [InlineData(2, 1f, 0.25f, -1f)]
    [InlineData(3, -1f, 0.25f, 1f)]
    [InlineData(5, 1f, 0.25f, 1f)]
    [InlineData(6, -1f, 0.75f, -1f)]
    [InlineData(13, 0f, 1.25f, -1f)]
    public void A_3_by_2_layer_fills_two_rows_of_three_then_starts_the_next_layer_above_slot_0(int slot, float x, float y, float z)
    {
        var (_, layer) = world.Owner<LayerStorager>(20, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 2, Cell));
        Assert.Equal(Origin + new Vector3(x, y, z), layer.DynamicPosition(slot));
        Assert.Equal(layer.DynamicPosition(slot), layer.StaticPosition(slot));
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(3, 0, 3)]
    [InlineData(-1, 3, 3)]
    public void A_layer_without_cells_or_of_negative_size_gives_its_own_position(int slot, int baseX, int baseZ)
    {
        var (_, layer) = world.Owner<LayerStorager>(20, Origin, s => (s.baseX, s.baseZ, s.size) = (baseX, baseZ, Cell));
        // A negative slot in the data is just a marker: the case becomes slot 4 on a base of -3 by
        // 3, set after the storager is made.
        if (slot < 0)
        {
            layer.baseX = -3;
            slot = 4;
        }

        Assert.Equal(Origin, layer.DynamicPosition(slot));
        // A base of zero cells gives the fallback silently; the negative one logs a single alert.
        Assert.Equal(slot == 4 ? 1 : 0, world.Log.Entries.Count(e => e.Message == "alert!!"));
    }

    [Theory]
    [InlineData(0, 0, -1f, -2f)]
    [InlineData(8, 0, 1f, 2f)]
    [InlineData(9, 1, -0.5f, -1f)]
    [InlineData(12, 1, 0.5f, 1f)]
    [InlineData(13, 2, 0f, 0f)]
    public void A_3_by_3_pile_holds_9_then_4_then_1_centred_over_the_base(int slot, int layer, float x, float z)
    {
        var (_, pile) = world.Owner<PileStorager>(14, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 3, Cell));
        // A cell's centre lies half its height, 0.25, above its layer's floor. Slot 12 is the
        // fourth cell of the 2 by 2 layer (12 - 9 = 3), hence x = 0.5 and z = 1.
        var expected = Origin + new Vector3(x, 0.25f + (0.5f * layer), z);
        Assert.Equal(expected, pile.DynamicPosition(slot));
    }

    [Fact]
    public void A_3_by_1_pile_puts_slots_0_to_2_on_the_ground_and_slot_4_meets_a_negative_layer()
    {
        var (_, pile) = world.Owner<PileStorager>(5, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 1, Cell));
        var root = pile.storageParent!.Position;
        Assert.All([0, 1, 2], slot => Assert.Equal(0.25f, pile.DynamicPosition(slot).Y - Origin.Y));
        Assert.DoesNotContain(world.Log.Entries, e => e.Message == "alert!!");

        // The layers shrink from 3 × 1 = 3 cells to 2 × 0 = 0 and then to 1 × -1, so slot 4 finds
        // no cell and gets the root.
        Assert.Equal(root, pile.DynamicPosition(4));
        Assert.Single(world.Log.Entries, e => e.Message == "alert!!");
    }

    [Fact]
    public void A_slot_past_the_top_of_a_square_pile_gives_the_root_instead_of_failing()
    {
        var (_, pile) = world.Owner<PileStorager>(14, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 3, Cell));
        // 9 + 4 + 1 cells: slot 14 would start a layer with rows of no cells.
        Assert.Equal(pile.storageParent!.Position, pile.DynamicPosition(14));
        Assert.Single(world.Log.Entries, e => e.Message == "alert!!");
    }

    [Fact]
    public void A_pile_turns_its_cells_with_its_root()
    {
        var (_, pile) = world.Owner<PileStorager>(14, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 3, Cell));
        pile.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        // The first cell, (-1, z -2) on the grid, turned a quarter about y.
        var expected = Origin + Vector3.Transform(new Vector3(-1f, 0.25f, -2f), Rotation.Euler(0f, 90f, 0f));
        // Compared with a tolerance, since the rotation leaves rounding errors.
        Near.Equal(expected, pile.DynamicPosition(0));
    }

    [Fact]
    public void Held_items_are_re_laid_by_child_order_whatever_slot_they_flew_to()
    {
        var (owner, pile) = world.Owner<PileStorager>(14, Origin, s => (s.baseX, s.baseZ, s.size) = (3, 3, Cell));
        var parent = new SceneObject("yard").Transform;
        pile.Transform.SetParent(parent);
        // Turning the parent after attaching the pile makes its facing differ from the default, so
        // the last check can tell them apart.
        parent.Rotation = Rotation.Euler(0f, 180f, 0f);
        var items = Enumerable.Range(0, 3).Select(_ => world.Item()).ToArray();
        foreach (var item in items)
        {
            item.ChangeOwnerImmediate(owner.MyOwnerData);
        }

        // Taking the first item out moves the others down one place: items[1] ends in slot 0,
        // items[2] in slot 1, and the late one gets slot 2.
        owner.RemoveResource(items[0]);
        Assert.Null(items[0].Transform.Parent);
        var late = world.Item();
        late.ChangeOwnerImmediate(owner.MyOwnerData);

        Near.Equal(pile.StaticPosition(0), items[1].Transform.Position);
        Near.Equal(pile.StaticPosition(1), items[2].Transform.Position);
        Near.Equal(pile.StaticPosition(2), late.Transform.Position);
        // Each faces the forward direction of the pile's parent.
        Assert.True(Rotation.Angle(parent.Rotation, late.Transform.Rotation) < 0.01f);
    }
}
