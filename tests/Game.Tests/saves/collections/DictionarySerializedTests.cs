/*
 * Pins down a dictionary that keeps its values twice: in a list, which is what a load fills, and
 * in a map that is built from the list on first use. Loaded fills the list directly, so the first
 * dictionary call in a test is also the one that builds the map. Most tests then compare both
 * sides after an operation, while others show where the two may differ, through the untyped
 * interface or by a late edit of the list. The last two cover the helpers for ordinary
 * dictionaries.
 */
using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Morvex.CollectionUtils;

namespace Hearthline.Game.Tests.saves.collections;

public sealed class DictionarySerializedTests
{
    /// <summary>
    /// A record compares by content, so two entries with the same key and amount are equal yet
    /// distinct objects. That is why some tests use Assert.Same where the instance matters.
    /// </summary>
    private sealed record Entry(string Key, int Amount) : IDictionaryKeyProvider<string>
    {
        public string GetKey() => Key;
    }

    /// <summary>A dictionary whose list was filled the way a load fills it, without going through the map.</summary>
    private static DictionarySerialized<string, Entry> Loaded(params Entry?[] values)
    {
        var dictionary = new DictionarySerialized<string, Entry>();
        // Nulls are let through so that a list with a missing value can be set up.
        dictionary.List.AddRange(values!);
        return dictionary;
    }

    [Fact]
    public void A_new_dictionary_is_empty_and_an_add_puts_the_value_in_map_and_list()
    {
        var dictionary = new DictionarySerialized<string, Entry>();
        Assert.Empty(dictionary);
        Assert.Empty(dictionary.List);

        var a = new Entry("a", 1);
        dictionary.Add("a", a);
        Assert.Single(dictionary);
        Assert.Equal([a], dictionary.List);
        Assert.Same(a, dictionary["a"]);
    }

    [Fact]
    public void The_map_is_built_from_the_list_on_first_use_keyed_by_each_value()
    {
        var dictionary = Loaded(new Entry("a", 1), new Entry("b", 2));
        Assert.Equal(2, dictionary["b"].Amount);
        // The keys come from GetKey of each value, as the list stores no keys of its own.
        Assert.Equal(["a", "b"], dictionary.Keys);
    }

    [Fact]
    public void Adding_a_present_key_fails_and_changes_neither_map_nor_list()
    {
        var a = new Entry("a", 1);
        var dictionary = Loaded(a);
        // Add is the first call here, so it has to build the map before it can notice that "a" is
        // taken. The amount 9 would show up below if either overload had overwritten the entry.
        Assert.Throws<ArgumentException>(() => dictionary.Add("a", new Entry("a", 9)));
        Assert.Throws<ArgumentException>(() => dictionary.Add(new KeyValuePair<string, Entry>("a", new Entry("a", 9))));
        Assert.Same(a, dictionary["a"]);
        Assert.Equal([a], dictionary.List);
    }

    [Fact]
    public void Two_stored_values_with_one_key_make_the_first_lookup_raise_the_duplicate_key_error_each_time()
    {
        var dictionary = Loaded(new Entry("a", 1), new Entry("a", 2));
        Assert.Throws<ArgumentException>(() => dictionary.ContainsKey("a"));
        // The second call fails like the first: a failed build leaves no partial map behind that
        // would answer with a count of 1.
        Assert.Throws<ArgumentException>(() => dictionary.Count);
    }

    [Fact]
    public void Writing_an_equal_value_through_the_indexer_leaves_the_list_untouched()
    {
        var a = new Entry("a", 1);
        var b = new Entry("b", 2);
        var dictionary = Loaded(a, b);
        // Equal in content but a new object. The write is skipped, so the list keeps the old
        // instance and its order.
        dictionary["a"] = new Entry("a", 1);
        Assert.Same(a, dictionary.List[0]);
        Assert.Equal([a, b], dictionary.List);
    }

    [Fact]
    public void Writing_another_value_through_the_indexer_replaces_it_and_moves_it_to_the_end_of_the_list()
    {
        var a = new Entry("a", 1);
        var b = new Entry("b", 2);
        var dictionary = Loaded(a, b);
        var a2 = new Entry("a", 5);
        // The amount differs, so the old entry leaves the list and the new one is appended: [a, b]
        // becomes [b, a2]. Code that relies on list order has to expect this.
        dictionary["a"] = a2;
        Assert.Same(a2, dictionary["a"]);
        Assert.Equal([b, a2], dictionary.List);
    }

    [Fact]
    public void Writing_through_the_indexer_under_an_absent_key_fails_and_adds_nothing()
    {
        var dictionary = Loaded(new Entry("a", 1));
        // Unlike the indexer of an ordinary Dictionary, this one only replaces; new keys have to
        // go through Add.
        Assert.Throws<KeyNotFoundException>(() => dictionary["z"] = new Entry("z", 1));
        Assert.Single(dictionary);
        Assert.Single(dictionary.List);
    }

    [Fact]
    public void Remove_of_an_absent_key_is_false_and_of_a_present_key_shortens_map_and_list()
    {
        var a = new Entry("a", 1);
        var b = new Entry("b", 2);
        var dictionary = Loaded(a, b);
        // A miss must leave the list alone, which is checked before the successful removal
        // shortens it.
        Assert.False(dictionary.Remove("z"));
        Assert.Equal(2, dictionary.List.Count);

        Assert.True(dictionary.Remove("a"));
        Assert.False(dictionary.ContainsKey("a"));
        Assert.Equal([b], dictionary.List);
    }

    [Fact]
    public void TryPop_gives_the_value_it_takes_out()
    {
        var a = new Entry("a", 1);
        var dictionary = Loaded(a);
        Assert.True(dictionary.TryPop("a", out var popped));
        Assert.Same(a, popped);
        Assert.Empty(dictionary.List);
        // The second call finds nothing, which shows the entry left the map as well as the list.
        Assert.False(dictionary.TryPop("a", out _));
    }

    [Fact]
    public void Clear_empties_map_and_list()
    {
        var dictionary = Loaded(new Entry("a", 1), new Entry("b", 2));
        // Called before any lookup, so it has to empty the loaded list even though no map has been
        // used yet; otherwise the entries would return with the next build.
        dictionary.Clear();
        Assert.Empty(dictionary);
        Assert.Empty(dictionary.List);
    }

    [Fact]
    public void A_value_added_through_the_untyped_dictionary_is_found_but_not_stored_in_the_list()
    {
        // The cast selects the untyped Add, which reaches the map alone. A value added this way is
        // therefore missing from what the list holds.
        var dictionary = Loaded(new Entry("a", 1));
        ((IDictionary)dictionary).Add("b", new Entry("b", 2));
        Assert.True(dictionary.ContainsKey("b"));
        Assert.Single(dictionary.List);
    }

    [Fact]
    public void Changes_made_to_the_list_after_the_map_was_built_are_not_seen_by_the_map()
    {
        var dictionary = Loaded(new Entry("a", 1));
        // This count builds the map, which from then on is not compared with the list again.
        // Without it the entry added next would be found.
        Assert.Single(dictionary);
        dictionary.List.Add(new Entry("b", 2));
        Assert.False(dictionary.ContainsKey("b"));
    }

    [Fact]
    public void A_missing_value_in_the_list_is_logged_and_the_lookup_fails_until_the_list_is_mended()
    {
        // The host supplies the log sink in which the error is looked up.
        using var host = new HeadlessHost();
        var dictionary = Loaded(new Entry("a", 1), null);
        Assert.Throws<NullReferenceException>(() => dictionary.ContainsKey("a"));
        Assert.Contains(host.LogSink.Of(LogLevel.Error), e => e.Message.StartsWith("A null reference failure happened while building the map of a serialized dictionary.\n", StringComparison.Ordinal));

        // Once the null is gone the next lookup builds the map afresh, so the failed attempt left
        // nothing that blocks a retry.
        dictionary.List.RemoveAt(1);
        Assert.True(dictionary.ContainsKey("a"));
    }

    [Fact]
    public void AddOrInsert_replaces_a_present_key_and_adds_an_absent_one()
    {
        var source = new Dictionary<string, int> { ["a"] = 1 };
        // The present key is overwritten where the dictionary's own Add would throw, and the
        // absent one in the next call is simply added.
        DictionaryUtils.AddOrInsert(source, "a", 2);
        DictionaryUtils.AddOrInsert(source, "b", 3);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 2, ["b"] = 3 }, source);
    }

    [Fact]
    public void DictionaryUtils_TryPop_takes_a_present_key_out_and_leaves_an_absent_one()
    {
        var source = new Dictionary<string, int> { ["a"] = 1 };
        // The miss comes first, while "a" is still there, so the successful pop after it also
        // shows that the miss removed nothing.
        Assert.False(DictionaryUtils.TryPop(source, "z", out _));
        Assert.True(DictionaryUtils.TryPop(source, "a", out var value));
        Assert.Equal(1, value);
        Assert.Empty(source);
    }
}
