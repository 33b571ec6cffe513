/*
 * Covers the collection helpers: median, average, refilling a list, filtering out missing objects
 * and copying a map. Most cases run on plain collections, but the one on destroyed objects needs a
 * booted headless host. The edge cases matter most here: empty or missing sources, a list copied
 * into itself, and evaluation delayed until enumeration.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Morvex.LinqUtils;

namespace Hearthline.Game.Tests.foundation.linq;

public sealed class LinqExtentionsTests
{
    /// <summary>
    /// An even count averages the middle pair: 4, 1, 3, 2 sorts to 1, 2, 3, 4 and gives (2 + 3) / 2
    /// = 2.5. An empty array gives 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3f, 1f, 2f }, 2f)]
    [InlineData(new[] { 4f, 1f, 3f, 2f }, 2.5f)]
    [InlineData(new[] { 5f }, 5f)]
    [InlineData(new[] { 1f, 4f }, 2.5f)]
    [InlineData(new float[0], 0f)]
    [InlineData(new[] { 9f, -1f, 3f, 3f, 0f }, 3f)]
    public void Median_is_the_middle_value_or_the_mean_of_the_middle_two(float[] values, float expected)
        => Assert.Equal(expected, values.Median());

    [Fact]
    public void Median_does_not_reorder_its_list()
    {
        // The input is deliberately unsorted, so sorting it in place would show.
        List<float> values = [4f, 1f, 3f, 2f, 0f];

        values.Median();

        Assert.Equal([4f, 1f, 3f, 2f, 0f], values);
    }

    /// <summary>
    /// The text also proves which Average was called, because LINQ's own method raises a different
    /// message.
    /// </summary>
    [Fact]
    public void Average_of_an_empty_list_raises_No_Elements()
    {
        var error = Assert.Throws<InvalidOperationException>(() => new List<float>().Average());
        Assert.Equal("No Elements", error.Message);
    }

    [Fact]
    public void Average_sums_in_double_precision()
    {
        // In float, 1e8 + 1 is 1e8 and the small value would be lost.
        Assert.Equal(1f / 3f, new List<float> { 1e8f, 1f, -1e8f }.Average());
    }

    [Fact]
    public void ToList_refills_the_given_list_and_makes_one_when_none_is_given()
    {
        // Three old items against two new ones show that the list is emptied first and not just
        // overwritten.
        var reused = new List<int> { 9, 9, 9 };

        Assert.Same(reused, new[] { 1, 2 }.ToList(reused));
        Assert.Equal([1, 2], reused);

        var made = new[] { 3 }.ToList(null);
        Assert.Equal([3], made);
    }

    [Fact]
    public void ToList_of_a_list_into_itself_returns_it_unchanged()
    {
        // Here source and target are one list, so clearing the target before reading would lose
        // the items.
        var list = new List<int> { 1, 2, 3 };

        Assert.Same(list, list.ToList(list));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void WhereNotNull_and_CountNotNull_skip_missing_and_destroyed_engine_objects()
    {
        using var host = new HeadlessHost();
        host.Boot();
        var alive = new SceneObject("alive");
        var destroyed = new SceneObject("destroyed");
        // A destroyed object is still a non-null C# reference, so a plain null test would count
        // two objects here, not one.
        EngineObject.Destroy(destroyed);
        SceneObject?[] objects = [alive, null, destroyed];

        Assert.Equal([alive], objects.WhereNotNull()!);
        Assert.Equal(1, objects.CountNotNull());
    }

    [Fact]
    public void WhereNotNull_is_lazy_and_keeps_plain_values()
    {
        // "b" is added after the filter is made and still appears, because the source is read only
        // when the assertion enumerates it.
        var source = new List<string?> { "a", null };
        var filtered = source.WhereNotNull()!;
        source.Add("b");

        Assert.Equal(["a", "b"], filtered);
    }

    [Fact]
    public void A_missing_source_gives_null_and_zero()
    {
        // A null source stays null after filtering and does not become an empty sequence, so
        // callers must be ready for null.
        IEnumerable<string>? missing = null;

        Assert.Null(missing.WhereNotNull());
        Assert.Equal(0, missing.CountNotNull());
    }

    [Fact]
    public void ToDictionary_copies_the_map()
    {
        IReadOnlyDictionary<string, int> source = new Dictionary<string, int> { ["a"] = 1 };

        var copy = source.ToDictionary();

        Assert.NotSame(source, copy);
        Assert.Equal(source, copy);
    }
}
