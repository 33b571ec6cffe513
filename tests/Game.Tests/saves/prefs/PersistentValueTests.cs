/*
 * Pins how persistent int values share one cache per key and type, when they write to their store,
 * and what their first use fixes. Tests build values over the `store` dictionary with Value or
 * Periodic, act on them, and compare what RecordingPrefsValue recorded. A value under the default
 * policy writes inside SetValue, while a periodic one waits for game.Step or game.Pause. xUnit
 * creates a new instance, and so a new host, per test; many tests reuse the key "k" and rely on
 * starting with an empty cache.
 */
using Hearthline.Game.Tests.Support;
using Morvex.PrefsUtils;
using Morvex.PrefsUtils.Values;
using Morvex.SerializableReferenceObjectValue;
using SaveType = Morvex.PrefsUtils.Values.PrefsValueBase<int>.SaveType;

namespace Hearthline.Game.Tests.saves.prefs;

/// <summary>The shared cache, the write policies and the first use, over a recording store; frames of 0.25 s.</summary>
public sealed class PersistentValueTests : IDisposable
{
    /// <summary>
    /// A frame of 0.25 s is exact in binary, so four steps add up to exactly 1 s and the periodic
    /// tests can name the frame of the write. The saves type is registered before boot.
    /// </summary>
    private readonly GameTestHost game = new(frameDelta: 0.25f, beforeBoot: static () => TestSavesSettings.Register(SavesType.Prefs));
    private readonly Dictionary<string, int> store = [];

    public void Dispose() => game.Dispose();

    private RecordingPrefsValue Value(string key = "k", int defaultValue = 0) => new(store, key, defaultValue);

    private RecordingPrefsValue Periodic(float saveRate = 1f, string key = "k") => new(store, key, saveType: SaveType.SavePeriodically, saveRate: saveRate);

    [Fact]
    public void Nothing_is_read_until_first_use_and_the_store_is_read_once_per_key_and_type()
    {
        store["k"] = 4;
        var first = Value();
        Assert.Equal(0, first.Reads);

        Assert.Equal(4, first.GetValue());
        // Changing the store behind the cache makes a second store read visible: it would return
        // 9.
        store["k"] = 9;
        // The default of 7 would show if this value fell back to it instead of finding the cached
        // 4.
        var second = Value(defaultValue: 7);

        Assert.Equal(4, second.GetValue());
        Assert.Equal(4, first.GetValue());
        Assert.Equal((1, 0), (first.Reads, second.Reads));
    }

    [Fact]
    public void Two_values_of_one_key_share_the_cache_but_only_the_one_set_writes_and_announces()
    {
        var a = Value();
        var b = Value();
        var told = new List<string>();
        a.ValueChanged += v => told.Add($"a {v}");
        b.ValueChanged += v => told.Add($"b {v}");

        // The set puts 3 in the shared cache, writes through a alone and raises only a's event; b
        // merely reads the new value.
        a.SetValue(3);
        Assert.Equal(3, b.GetValue());
        // Save writes the cached 3 through b's own SetPrefsValue, although b was never set, and
        // raises no event.
        b.Save();

        Assert.Equal(["a 3"], told);
        Assert.Equal([("k", 3)], a.Writes);
        Assert.Equal([("k", 3)], b.Writes);
    }

    [Fact]
    public void Values_of_different_types_under_one_key_keep_separate_cache_entries()
    {
        // These two use the game's own saves, not `store`. The type is part of the cache identity,
        // so the int 5 and the text "five" do not overwrite each other.
        var number = new IntPrefsValue("shared", 1);
        var text = new StringPrefsValue("shared");

        number.SetValue(5);
        text.SetValue("five");

        Assert.Equal(5, number.GetValue());
        Assert.Equal("five", text.GetValue());
        Assert.True(PrefsChangeData<int>.HasKey("shared"));
        Assert.Equal("five", PrefsChangeData<string?>.GetValue("shared"));
    }

    [Fact]
    public void Setting_the_current_value_again_writes_and_announces_again()
    {
        var value = Value();
        var told = 0;
        value.ValueChanged += _ => told++;

        value.SetValue(2);
        value.SetValue(2);

        // Equal values are not filtered out, so a subscriber must not take the event as proof that
        // the value differs.
        Assert.Equal([("k", 2), ("k", 2)], value.Writes);
        Assert.Equal(2, told);
    }

    [Fact]
    public void The_authored_event_runs_before_the_code_subscribers()
    {
        var value = Value();
        var told = new List<string>();
        // The lower-case valueChanged is the event that holds authored calls, while ValueChanged
        // is the one code subscribes to; both append to one list so that it shows their order.
        value.valueChanged = new();
        value.valueChanged.AddAuthoredCall(v => told.Add($"authored {v}"));
        value.ValueChanged += v => told.Add($"code {v}");

        value.SetValue(1);

        Assert.Equal(["authored 1", "code 1"], told);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_cache_and_the_events_untouched()
    {
        var value = Value(defaultValue: 1);
        var told = 0;
        value.ValueChanged += _ => told++;
        value.FailWrites = true;

        // SetPrefsValue returns false here, which drops the 8 without an exception. The store
        // holds no "k", so the cache keeps the default 1 it got at first use.
        value.SetValue(8);

        Assert.Equal(1, value.GetValue());
        Assert.Equal(0, told);
    }

    [Fact]
    public void The_first_use_fixes_key_policy_and_rate_while_store_access_follows_the_current_key()
    {
        var value = Value("first");
        // This read is the first use: it ties the value to the cache entry "first" and to the
        // write-on-set policy. The changes below come too late for both.
        value.GetValue();

        value.prefsSaveType = SaveType.SavePeriodically;
        value.saveRate = 0.25f;
        value.Key = "second";
        value.SetValue(6);

        Assert.True(PrefsChangeData<int>.HasKey("first"));
        Assert.False(PrefsChangeData<int>.HasKey("second"));
        // The write happened at once, so the periodic policy set above was not taken up, yet it
        // went to the key that is current now.
        Assert.Equal([("second", 6)], value.Writes);
        // Eight frames are 2 s, eight times the new save rate; a periodic writer would have had
        // ample time to add a second write.
        game.Step(8);
        Assert.Single(value.Writes);
    }

    [Fact]
    public void Values_whose_key_source_was_never_set_share_the_empty_key()
    {
        var a = new IntPrefsValue();
        var b = new IntPrefsValue();

        a.SetValue(4);

        // b was never set, so the 4 can only come from a cache entry that both values share.
        Assert.Equal(4, b.GetValue());
        Assert.True(PrefsChangeData<int>.HasKey(""));
    }

    [Fact]
    public void A_key_source_that_holds_no_text_is_refused_at_first_use()
    {
        // Here a key source exists but yields null, unlike a value with no key source at all.
        // Construction succeeds and the refusal comes with the first read.
        var value = new IntPrefsValue { prefsKey = new StringValue(null) };
        Assert.Throws<InvalidOperationException>(() => value.GetValue());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_unknown_save_type_fails_every_use_and_starts_over_each_time(int saveType)
    {
        var value = Value();
        // C# lets any int be cast to an enum, so the bad value is only noticed when the first use
        // picks a policy.
        value.prefsSaveType = (SaveType)saveType;

        var error = Assert.Throws<ArgumentOutOfRangeException>(() => value.GetValue());
        Assert.Throws<ArgumentOutOfRangeException>(() => value.SetValue(1));
        Assert.Throws<ArgumentOutOfRangeException>(value.Save);

        Assert.Null(error.ParamName);
        // A failed first use is not remembered as done: GetValue, SetValue and Save each run
        // PreInitialize again, which gives 3.
        Assert.Equal(3, value.PreInitializeCalls);
        Assert.False(PrefsChangeData<int>.HasKey("k"));
    }

    [Fact]
    public void A_failing_store_read_reaches_the_first_use_and_is_tried_again_at_the_next()
    {
        store["k"] = 3;
        var value = Value();
        value.ReadFailure = new IOException("store unreadable");

        Assert.Equal("store unreadable", Assert.Throws<IOException>(() => value.GetValue()).Message);
        value.ReadFailure = null;

        Assert.Equal(3, value.GetValue());
        // The recorder counts a read before it throws, so the failed attempt and the successful
        // one make two of each.
        Assert.Equal((2, 2), (value.Reads, value.PreInitializeCalls));
    }

    [Fact]
    public void Default_value_set_implicit_conversion_and_the_default_test()
    {
        var value = Value(defaultValue: 5);
        value.SetValue(1);
        Assert.False(value.IsDefaultValue);

        value.SetDefaultValue();

        Assert.True(value.IsDefaultValue);
        // The implicit conversion to int yields the current value, here the 5 that SetDefaultValue
        // put back.
        int current = value;
        Assert.Equal(5, current);
        Assert.Equal(5, ((IPersistentReferenceValue)value).GetDefaultValue());
    }

    [Fact]
    public void Deleting_the_stored_values_keeps_the_cache_and_the_next_set_writes_back()
    {
        var value = new IntPrefsValue("kept", 0);
        value.SetValue(7);

        GameSaves.DeleteAll();

        // The store is empty now, so the 7 comes from the cache. Deleting saves does not reset
        // values that are already in use.
        Assert.Equal(7, value.GetValue());
        value.SetValue(8);
        Assert.Equal(8, GameSaves.Get("kept", 0));
    }

    [Fact]
    public void A_periodic_value_writes_the_last_of_its_sets_every_save_rate_seconds_of_game_time()
    {
        store["k"] = 1;
        var value = Periodic(saveRate: 1f);
        var told = new List<int>();
        value.ValueChanged += told.Add;

        value.SetValue(2);
        value.SetValue(3);
        Assert.Equal(3, value.GetValue());
        // Events and the cache follow every set at once; only the write to the store is held back.
        Assert.Equal([2, 3], told);

        // Three frames are 0.75 s, still short of the 1 s save rate.
        for (var frame = 1; frame <= 3; frame++)
        {
            game.Step();
            Assert.True(value.Writes.Count == 0, $"written after frame {frame}");
        }

        // The fourth frame completes 1 s. Only the latest value, 3, is written; the 2 never
        // reaches the store.
        game.Step();
        Assert.Equal([("k", 3)], value.Writes);

        // Another full second passes with no set pending, so nothing is written.
        game.Step(4);
        Assert.Single(value.Writes);

        value.SetValue(4);
        game.Step(4);
        Assert.Equal([("k", 3), ("k", 4)], value.Writes);
    }

    [Fact]
    public void A_periodic_value_writes_a_pending_set_on_pause_and_nothing_on_resume()
    {
        // A rate of 10 s and no stepped frames leave the pause as the only possible cause of a
        // write.
        var value = Periodic(saveRate: 10f);
        value.SetValue(5);

        game.Pause();
        Assert.Equal([("k", 5)], value.Writes);

        // Set while paused, the value waits for the next pause or pass: the resume writes nothing.
        value.SetValue(6);
        game.Resume();
        Assert.Equal([("k", 5)], value.Writes);

        game.Pause();
        Assert.Equal([("k", 5), ("k", 6)], value.Writes);
    }

    [Fact]
    public void Save_writes_a_periodic_value_at_once_and_the_pending_set_is_written_again_at_the_next_pass()
    {
        var value = Periodic(saveRate: 1f);
        value.SetValue(5);

        value.Save();
        Assert.Equal([("k", 5)], value.Writes);

        // Save leaves the set marked as pending, so the pass after 1 s writes the same 5 once
        // more.
        game.Step(4);
        Assert.Equal([("k", 5), ("k", 5)], value.Writes);
    }

    [Fact]
    public void A_failed_periodic_write_stays_pending_and_the_next_pass_writes_it()
    {
        var value = Periodic(saveRate: 1f);
        value.SetValue(5);
        value.FailWrites = true;

        game.Step(4);
        Assert.Empty(value.Writes);
        // Under the periodic policy the cache takes the value before any write, so a failed write
        // does not roll it back as it does for a value that writes on set.
        Assert.Equal(5, value.GetValue());

        value.FailWrites = false;
        game.Step(4);
        Assert.Equal([("k", 5)], value.Writes);
    }
}
