/*
 * Pins down how the list, dictionary, set and queue helpers treat indexes, amounts and entries at
 * and beyond their limits. Tests that remove or replace items reuse one mutable list and check
 * both what is returned and what is left, so their assertions depend on running in order. Only the
 * temporary-entry test needs a GameTestHost, because those entries expire as frames are stepped.
 */
using Addons.Internal.AdditionalScriptingUtilities;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.collections;

public sealed class CollectionHelperTests
{
    private static readonly string[] Abc = ["a", "b", "c"];

    /// <summary>
    /// With three items, -4 wraps to -4 + 6 = 2, "c". A bare remainder would give -1 there, so
    /// negative indexes need their own cases.
    /// </summary>
    [Theory]
    [InlineData(-3, "a")]
    [InlineData(-4, "c")]
    [InlineData(-1, "c")]
    [InlineData(3, "a")]
    [InlineData(7, "b")]
    [InlineData(0, "a")]
    public void Loop_wraps_every_index_into_the_list(int index, string expected) => Assert.Equal(expected, ListUtils.Loop(Abc, index));

    /// <summary>
    /// Both lists form one ring of length 3: index 4 wraps to 1, "b", and -3 to 0, "a".
    /// </summary>
    [Theory]
    [InlineData(4, "b")]
    [InlineData(2, "c")]
    [InlineData(-1, "c")]
    [InlineData(-3, "a")]
    public void TwoListLoop_walks_the_first_list_then_the_second(int index, string expected)
        => Assert.Equal(expected, ListUtils.TwoListLoop(["a", "b"], ["c"], index));

    [Fact]
    public void Indexed_access_to_an_empty_list_fails_with_the_range_error()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ListUtils.Loop(new List<int>(), 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ListUtils.Random(new List<int>()));
        Assert.Throws<InvalidOperationException>(() => ListUtils.Random(Enumerable.Empty<int>()));
        Assert.Throws<InvalidOperationException>(() => DictUtils.Random(new Dictionary<int, int>()));
    }

    /// <summary>
    /// Items taken off the back keep their source order, 3 then 4. Too large an amount takes
    /// everything, and -1 takes nothing, whereas TakeAndRemove throws for -1.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3, 4 }, new[] { 1, 2 })]
    [InlineData(10, new[] { 1, 2, 3, 4 }, new int[0])]
    [InlineData(-1, new int[0], new[] { 1, 2, 3, 4 })]
    public void ReverseTakeAndRemove_splits_off_the_back(int amount, int[] taken, int[] left)
    {
        var source = new List<int> { 1, 2, 3, 4 };
        Assert.Equal(taken, ListUtils.ReverseTakeAndRemove(source, amount));
        Assert.Equal(left, source);
    }

    [Fact]
    public void TakeAndRemove_splits_off_the_front_and_takes_all_when_asked_for_more()
    {
        var source = new List<int> { 1, 2, 3 };
        Assert.Equal([1, 2], ListUtils.TakeAndRemove(source, 2));
        Assert.Equal([3], source);
        Assert.Equal([3], ListUtils.TakeAndRemove(source, 5));
        Assert.Empty(source);
        Assert.Throws<ArgumentOutOfRangeException>(() => ListUtils.TakeAndRemove(source, -1));
    }

    [Fact]
    public void ReplaceWith_refills_the_target_and_keeps_a_list_replaced_with_itself()
    {
        var target = new List<int> { 9 };
        ListUtils.ReplaceWith(target, [1, 2]);
        Assert.Equal([1, 2], target);
        ListUtils.ReplaceWith(target, null);
        Assert.Empty(target);

        var self = new List<int> { 5, 6 };
        // Clearing the target before reading the source would lose both items here, since they are
        // the same list.
        ListUtils.ReplaceWith(self, self);
        Assert.Equal([5, 6], self);
        ListUtils.ReplaceWith(null, self);
    }

    [Fact]
    public void IndexOf_finds_the_same_object_not_an_equal_one()
    {
        Assert.Equal(-1, ArrayUtils.IndexOf([1, 2, 3], 2));
        // The constructor makes two distinct strings with equal text; equal literals would be one
        // interned object and could not show the difference.
        var wanted = new string('x', 2);
        var equal = new string('x', 2);
        Assert.Equal(1, ArrayUtils.IndexOf([equal, wanted], wanted));
        Assert.Equal(1, EnumerableUtils.IndexOf(new List<string> { equal, wanted }, wanted));
    }

    [Fact]
    public void A_fixed_size_queue_keeps_the_most_recent_items()
    {
        var queue = new FixedSizeQueue<string>(2);
        queue.Enqueue("a");
        queue.Enqueue("b");
        queue.Enqueue("c");
        Assert.Equal("b", queue.Peek());
        Assert.Equal("b", queue.Dequeue());
        Assert.Equal("c", queue.Dequeue());
        Assert.Throws<InvalidOperationException>(() => queue.Peek());

        queue.Limit = -1;
        queue.Enqueue("d");
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void Temporary_entries_leave_after_their_delay_and_at_once_without_one()
    {
        using var game = new GameTestHost(frameDelta: 0.25f);
        var list = new DelayedAutoremoveList<string>();
        list.AddTemporarily("now", 0f);
        Assert.Empty(list);

        // Equal entries expire separately: at 0.25 seconds a frame, two steps reach 0.5 and remove
        // one "x", and four reach 1 and remove the other.
        list.AddTemporarily("x", 0.5f);
        list.AddTemporarily("x", 1f);
        Assert.Equal(["x", "x"], list);
        game.Step(2);
        Assert.Equal(["x"], list);
        game.Step(2);
        Assert.Empty(list);
    }

    [Fact]
    public void AddRange_ignores_elements_already_in_the_set()
    {
        var set = new HashSet<int> { 1 };
        HashSetUtils.AddRange(set, [1, 2, 2, 3]);
        // Sorted because a HashSet promises no enumeration order.
        Assert.Equal([1, 2, 3], set.Order());
    }
}
