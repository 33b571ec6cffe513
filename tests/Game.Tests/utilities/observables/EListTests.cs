/*
 * Pins a list that raises an event for each element added or removed. Most tests get a list and an
 * event log from Observed, act on the list, then compare both its contents and the order of the
 * announcements. The last two cover Count, which means something different for a list of Resource:
 * it adds up amounts instead of counting entries. Those tests keep a HeadlessHost alive while they
 * create scene objects.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Hearthline.Game.Tests.utilities.observables;

public sealed class EListTests
{
    /// <summary>
    /// The items are added before the handlers are attached, so the log holds only what the test
    /// itself causes.
    /// </summary>
    private static (EList<string> List, List<string> Events) Observed(params string[] items)
    {
        var list = new EList<string>();
        foreach (var item in items)
        {
            list.Add(item);
        }

        var events = new List<string>();
        list.AddedElement += e => events.Add("+" + e);
        list.RemovedElement += e => events.Add("-" + e);
        return (list, events);
    }

    [Fact]
    public void Adding_the_same_element_twice_holds_and_announces_it_twice()
    {
        var (list, events) = Observed();
        list.Add("a");
        list.Add("a");
        Assert.Equal(["a", "a"], list.DBGCollection);
        Assert.Equal(["+a", "+a"], events);
    }

    /// <summary>
    /// RemovedElement reports the request, not a success, so a subscriber cannot take it as proof
    /// that the element was in the list.
    /// </summary>
    [Fact]
    public void Removing_an_absent_element_changes_nothing_but_is_still_announced()
    {
        var (list, events) = Observed("a", "b");
        list.Remove("x");
        Assert.Equal(["a", "b"], list.DBGCollection);
        Assert.Equal(["-x"], events);
    }

    [Fact]
    public void Remove_takes_the_first_equal_element()
    {
        var (list, _) = Observed("a", "b", "a");
        list.Remove("a");
        Assert.Equal(["b", "a"], list.DBGCollection);
    }

    /// <summary>
    /// Each element is announced on its own, starting from the end. A second Clear finds nothing
    /// and stays silent.
    /// </summary>
    [Fact]
    public void Clear_announces_from_the_last_element_to_the_first()
    {
        var (list, events) = Observed("a", "b", "c");
        list.Clear();
        Assert.Empty(list.DBGCollection);
        Assert.Equal(["-c", "-b", "-a"], events);

        events.Clear();
        list.Clear();
        Assert.Empty(events);
    }

    /// <summary>
    /// A search without a match gives the default of the element type, which is null for strings
    /// but 0 for ints, so for ints it looks like a found 0. Last throws on an empty list instead.
    /// </summary>
    [Fact]
    public void Queries_work_on_elements()
    {
        var (list, _) = Observed("ant", "bee", "cat");
        Assert.Equal("bee", list.FindLast(s => s.Contains('e')));
        Assert.Null(list.FindLast(s => s == "dog"));
        Assert.Empty(list.FindAll(s => s == "dog"));
        Assert.Equal(["ant", "cat"], list.FindAll(s => s.Contains('a')));
        Assert.Equal(2, list.CountOf(s => s.Contains('a')));
        Assert.True(list.Exists(s => s == "cat"));
        Assert.Equal("cat", list.Last());
        Assert.Equal("ant", list[0]);
        Assert.Equal(3, list.Count);
        Assert.Equal(0, new EList<int>().FindLast(_ => true));
        Assert.Throws<InvalidOperationException>(() => new EList<int>().Last());
        Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
    }

    /// <summary>
    /// Amounts 3 and 2 make Count 5 although CountOf finds two entries, so Count must not serve as
    /// an index limit for such a list. A null entry adds 1, giving 6.
    /// </summary>
    [Fact]
    public void Count_of_items_sums_their_amounts_and_an_empty_entry_counts_one()
    {
        using var host = new HeadlessHost();
        var items = new EList<Resource>();
        items.Add(Item(3));
        items.Add(Item(2));
        Assert.Equal(5, items.Count);
        Assert.Equal(2, items.CountOf(_ => true));
        Assert.True(items.Any());

        items.Add(null!);
        Assert.Equal(6, items.Count);
    }

    /// <summary>
    /// The sum applies only when the list's element type is Resource itself. A list of the derived
    /// Bundle counts entries, so an amount of 4 still counts as 1.
    /// </summary>
    [Fact]
    public void Count_sums_amounts_only_for_exactly_the_item_type()
    {
        using var host = new HeadlessHost();
        var derived = new EList<Bundle>();
        var bundle = new SceneObject().AddComponent<Bundle>();
        bundle.AmountOf = 4;
        derived.Add(bundle);
        Assert.Equal(1, derived.Count);
    }

    private sealed class Bundle : Resource;

    /// <summary>
    /// Builds a Resource on its own scene object; a host must already exist in the calling test.
    /// </summary>
    private static Resource Item(int amount)
    {
        var item = new SceneObject("item").AddComponent<Resource>();
        item.AmountOf = amount;
        return item;
    }
}
