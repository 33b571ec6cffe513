/*
 * Checks sequence extensions that leave out or add elements, walk closed outlines, average
 * vectors, refill lists and draw random orders. Some of the results are lazy, so tests hold a
 * sequence and walk it later, or twice, to see when the source is read and when the random order
 * is drawn. Tests whose outcome could vary with the draw either seed the shared EngineRandom first
 * or pass in their own Random.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.collections;

public sealed class LinqExtentionsTests
{
    public static TheoryData<string[], string[]> ExceptLastCases => new()
    {
        { [], [] },
        { ["a"], [] },
        { ["a", "b", "c"], ["a", "b"] },
    };

    public static TheoryData<string[], string[]> ExceptFirstCases => new()
    {
        { [], [] },
        { ["a"], [] },
        { ["a", "b", "c"], ["b", "c"] },
    };

    [Theory]
    [MemberData(nameof(ExceptLastCases))]
    public void ExceptLast_leaves_out_the_last_element(string[] source, string[] expected) => Assert.Equal(expected, source.ExceptLast());

    [Theory]
    [MemberData(nameof(ExceptFirstCases))]
    public void ExceptFirst_leaves_out_the_first_element(string[] source, string[] expected) => Assert.Equal(expected, source.ExceptFirst());

    /// <summary>
    /// Position 7 lies past the end of the four elements and must be skipped without an error.
    /// </summary>
    [Fact]
    public void ExceptIndexes_leaves_out_the_given_positions_and_ignores_others()
        => Assert.Equal(["b", "d"], new[] { "a", "b", "c", "d" }.ExceptIndexes([0, 2, 7]));

    /// <summary>
    /// The second "a" disappears although only "c" is excluded, because a set difference yields
    /// each distinct value once.
    /// </summary>
    [Fact]
    public void Except_values_is_a_set_difference_in_order_of_first_occurrence()
        => Assert.Equal(["a", "b"], new[] { "a", "b", "a", "c" }.Except("c"));

    [Fact]
    public void Except_sequences_subtracts_each_in_turn_and_none_gives_the_source_itself()
    {
        string[] source = ["a", "b", "c", "d"];

        Assert.Equal(["b"], source.Except(new[] { "a" }, ["c", "d"]));
        // With nothing to subtract, no wrapping sequence is built. The explicit element type makes
        // the argument a list of sequences rather than a list of values.
        Assert.Same(source, source.Except(Array.Empty<IEnumerable<string>>()));
    }

    [Fact]
    public void Add_and_AddFirst_put_a_value_at_either_end()
    {
        Assert.Equal(["x"], Array.Empty<string>().Add("x"));
        Assert.Equal(["x", "a"], new[] { "a" }.AddFirst("x"));
    }

    [Fact]
    public void Lazy_operations_read_the_source_only_when_walked()
    {
        IEnumerable<int>? missing = null;
        // Neither call throws on the null source, because the work starts at the first walk. The
        // two then fail with different exception types, which the assertions below keep apart.
        var added = missing!.Add(1);
        var randomized = missing!.Randomized();

        Assert.Throws<NullReferenceException>(() => added.ToArray());
        Assert.Throws<ArgumentNullException>(() => randomized.ToArray());
    }

    [Fact]
    public void The_edge_walk_visits_the_closed_outline_starting_with_last_to_first()
    {
        var edges = new List<(string, string, int)>();
        // The outline is closed, so the element before index 0 is the last one and the edge r to p
        // comes first. The index passed along is that of the current element, not the previous
        // one.
        new[] { "p", "q", "r" }.ForEach((previous, current, i) => edges.Add((previous, current, i)));

        Assert.Equal([("r", "p", 0), ("p", "q", 1), ("q", "r", 2)], edges);
    }

    [Fact]
    public void The_edge_walk_of_one_element_pairs_it_with_itself_and_of_none_does_nothing()
    {
        var edges = new List<(string, string)>();
        // Both walks write to the same list, so the single pair expected below also proves that
        // the empty array added nothing.
        new List<string> { "a" }.ForEach((previous, current) => edges.Add((previous, current)));
        Array.Empty<string>().ForEach((previous, current) => edges.Add((previous, current)));

        Assert.Equal([("a", "a")], edges);
    }

    [Fact]
    public void ForEach_with_a_position_counts_from_zero()
    {
        var seen = new List<string>();
        new HashSet<string> { "a", "b" }.ForEach((s, i) => seen.Add($"{s}{i}"));

        Assert.Equal(["a0", "b1"], seen);
    }

    [Fact]
    public void Vector_averages_and_sums()
    {
        Assert.Equal(new Vector2(0.5f, 1.5f), new[] { new Vector2(0f, 0f), new Vector2(1f, 3f) }.Average());
        // The selector turns 1 and 3 into (1, 2, 0) and (3, 2, 0), whose mean is (2, 2, 0). An
        // empty sum gives zero, while an empty average is refused in the next test.
        Assert.Equal(new Vector3(2f, 2f, 0f), new[] { 1f, 3f }.Average(f => new Vector3(f, 2f, 0f)));
        Assert.Equal(new Vector3(4f, 2f, 0f), new[] { 1f, 3f }.Sum(f => new Vector3(f, 1f, 0f)));
        Assert.Equal(Vector3.Zero, Array.Empty<int>().Sum(_ => Vector3.One));
    }

    [Fact]
    public void Averages_refuse_missing_arguments_and_empty_sequences()
    {
        IEnumerable<int>? missing = null;

        // Assert.Throws demands exactly ArgumentException, so a derived ArgumentNullException
        // would fail. The message is compared whole, and passing a parameter name to the exception
        // would append text to it.
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => missing!.Average(_ => Vector2.One)).Message);
        Assert.Equal("selector", Assert.Throws<ArgumentException>(() => new[] { 1 }.Average((Func<int, Vector3>)null!)).Message);
        Assert.Equal("source", Assert.Throws<ArgumentException>(() => new[] { 1 }.Sum((Func<int, Vector3>)null!)).Message);
        Assert.Throws<ArgumentException>(() => Array.Empty<Vector2>().Average());
    }

    [Fact]
    public void ToList_refills_the_given_list()
    {
        var reused = new List<int> { 7, 8 };

        Assert.Same(reused, new[] { 1, 2, 3 }.ToList(reused));
        Assert.Equal([1, 2, 3], reused);
        Assert.Equal([4], new[] { 4 }.ToList(null));
    }

    [Fact]
    public void ToList_of_a_list_into_itself_keeps_its_elements()
    {
        var list = new List<int> { 1, 2 };

        // Source and destination are one list here; emptying the destination before reading the
        // source would return nothing.
        Assert.Same(list, list.ToList(list));
        Assert.Equal([1, 2], list);
    }

    [Fact]
    public void Randomized_is_a_permutation_drawn_anew_on_every_walk()
    {
        // A fixed seed keeps the two draws the same from run to run, so the inequality below
        // cannot fail now and then by chance. Sorting each draw back to the source shows that
        // nothing was lost or repeated.
        EngineRandom.Seed(12);
        var source = Enumerable.Range(0, 20).ToArray();
        var order = source.Randomized();

        var first = order.ToArray();
        var second = order.ToArray();

        Assert.Equal(source, first.Order());
        Assert.Equal(source, second.Order());
        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Randomized_with_a_generator_repeats_with_its_seed()
    {
        var source = Enumerable.Range(0, 20).ToArray();

        // Each side gets its own generator; a shared one would have advanced during the first walk
        // and given another order.
        Assert.Equal(source.Randomized(new Random(3)), source.Randomized(new Random(3)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void Randomized_picks_give_the_amount_plus_at_most_one_put_back_per_pass(int seed)
    {
        EngineRandom.Seed(seed);
        string[] source = ["a", "b", "c"];

        // Five picks from three elements need a second pass, and the result may run one over the
        // amount, hence the range of 5 to 6.
        var picks = source.Randomized(5).ToArray();

        // The first pass is a permutation; the second leaves out the element that ended it.
        Assert.InRange(picks.Length, 5, 6);
        Assert.Equal(source, picks[..3].Order());
        // Index 2 ends the first pass and index 3 starts the second, so this checks that no
        // element repeats across the seam.
        Assert.NotEqual(picks[2], picks[3]);
        Assert.All(picks, p => Assert.Contains(p, source));
    }

    [Fact]
    public void Randomized_picks_over_one_or_no_element()
    {
        // A single element has to follow itself, so the rule against repeats across passes gives
        // way here. An empty source must end at once instead of looping for picks it can't supply.
        Assert.Equal(["a", "a", "a"], new[] { "a" }.Randomized(3));
        Assert.Empty(Array.Empty<string>().Randomized(3));
        Assert.Empty(new[] { "a" }.Randomized(0));
    }

    [Fact]
    public void Randomized_picks_over_equal_elements_still_end()
    {
        EngineRandom.Seed(1);

        var picks = new[] { "a", "a" }.Randomized(5).ToArray();

        // Two elements take more passes than three to reach five picks, so up to two extra are
        // allowed.
        Assert.InRange(picks.Length, 5, 7);
        Assert.All(picks, p => Assert.Equal("a", p));
    }

    [Fact]
    public void ToEnumerable_is_the_array_itself()
    {
        int[] array = [1, 2];
        // No copy is made, so a later write to the array shows through the returned sequence.
        Assert.Same(array, array.ToEnumerable());
    }
}
