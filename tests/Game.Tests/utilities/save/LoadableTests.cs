/*
 * Checks that LoadableFloat and LoadableInt tie an observable value to a key in the saved
 * settings. Values are written through one side, the loadable or SaveUtils, and read through the
 * other, which shows that both use the same key. The game host is never stepped, as saving and
 * loading finish within the call.
 */
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.save;

public sealed class LoadableTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Load_of_a_missing_key_assigns_zero_and_raises_both_events_even_when_it_was_zero()
    {
        var value = new LoadableFloat("volume");
        Assert.Equal(0f, value.Value);
        var events = new List<string>();
        value.ValueChanged += () => events.Add("changed");
        value.ValueChangedFromTo += (from, to) => events.Add($"{from}->{to}");
        // Nothing is stored, so the load assigns 0 over 0. Both events are still raised, the plain
        // one first, so listeners cannot take an event as proof that the value differs.
        value.Load();
        Assert.Equal(["changed", "0->0"], events);
    }

    [Fact]
    public void A_loadable_float_saves_and_loads_under_its_key()
    {
        var value = new LoadableFloat("volume") { Value = 0.75f };
        ILoadable loadable = value;
        loadable.Save();
        Assert.Equal(0.75f, SaveUtils.LoadFloat("volume"));

        // Writing past the loadable leaves its own value at 0.75 until Load replaces it, so the
        // next check cannot pass on the old value.
        SaveUtils.SaveFloat("volume", 0.25f);
        loadable.Load();
        Assert.Equal(0.25f, value.Value);
        Assert.Equal("volume", value.svKey);
    }

    [Fact]
    public void A_loadable_int_saves_and_loads_under_its_key()
    {
        var value = new LoadableInt("level") { Value = 3 };
        value.Save();
        Assert.Equal(3, SaveUtils.LoadInt("level"));

        // A second instance with the same key can get the 3 only from the store. Subscribing after
        // construction limits the count to the one event that Load raises.
        var fresh = new LoadableInt("level");
        var changes = 0;
        fresh.ValueChanged += () => changes++;
        fresh.Load();
        Assert.Equal(3, fresh.Value);
        Assert.Equal(1, changes);
    }
}
