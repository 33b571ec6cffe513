/*
 * Checks that ListContainerBase passes list operations on to whatever list its subclass returns
 * from GetList. The nested Container keeps that list in a settable property, so a test can inspect
 * it directly or swap it between two calls.
 */
using Morvex.CollectionUtils;

namespace Hearthline.Game.Tests.saves.collections;

public sealed class ListContainerBaseTests
{
    private sealed class Container : ListContainerBase<string>
    {
        public List<string> Items { get; set; } = [];

        public override List<string> GetList() => Items;
    }

    [Fact]
    public void An_empty_container_has_no_elements_and_finds_nothing()
    {
        var container = new Container();
        Assert.Empty(container);
        Assert.Equal(-1, container.IndexOf("a"));
        Assert.False(container.IsReadOnly);
    }

    [Fact]
    public void Changes_go_to_the_subclass_list_in_order()
    {
        var container = new Container();
        container.Add("a");
        container.Add("b");
        container.Insert(0, "c");
        Assert.Equal(["c", "a", "b"], container.Items);
        Assert.False(container.Remove("x"));
        Assert.Equal(3, container.Count);
        // Three items are held, so the valid indexes are 0 to 2; 5 raises the range error instead
        // of giving null.
        Assert.Throws<ArgumentOutOfRangeException>(() => container[5]);
    }

    [Fact]
    public void The_list_is_asked_afresh_so_a_replaced_list_is_seen()
    {
        var container = new Container();
        container.Add("old");
        container.Items = ["new", "newer"];
        Assert.Equal(["new", "newer"], container);
    }

    [Fact]
    public void The_untyped_copy_copies_like_the_typed_one()
    {
        var container = new Container { Items = ["a", "b"] };
        // One slot longer than the two items need: starting at index 1 leaves slot 0 null and
        // fills slots 1 and 2.
        var array = new object[3];
        ((System.Collections.ICollection)container).CopyTo(array, 1);
        Assert.Equal(new object?[] { null, "a", "b" }, array);
    }
}
