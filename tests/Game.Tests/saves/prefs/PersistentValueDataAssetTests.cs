/*
 * Checks persistent values wrapped in data assets, and containers that in turn hold such an asset.
 * Calls pass from the container to the asset, to the wrapped prefs value and on to GameSaves,
 * while change events travel back up. The tests compare the stored value with the cached one and
 * record in a shared list which handlers ran and in what order.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Morvex.PrefsUtils;
using Morvex.PrefsUtils.DefaultEngineSerializationContainers;
using Morvex.PrefsUtils.Values;

namespace Hearthline.Game.Tests.saves.prefs;

public sealed class PersistentValueDataAssetTests : IDisposable
{
    /// <summary>
    /// The settings are registered before the boot so that the game already starts with saves of
    /// the Prefs type.
    /// </summary>
    private readonly GameTestHost game = new(beforeBoot: static () => TestSavesSettings.Register(SavesType.Prefs));
    private readonly List<string> told = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Matches just the end of the message, so other warnings in the log are left out of the count.
    /// </summary>
    private int Warnings => game.Host.LogSink.Of(LogLevel.Warning).Count(e => e.Message.EndsWith("the data-asset value is null.", StringComparison.Ordinal));

    /// <summary>
    /// The value is assigned in the creation callback, so it is in place when the asset is enabled
    /// and subscribes to it. The authored call stands beside the handlers that tests add in code.
    /// </summary>
    private PersistentReferenceIntValueCallbackDataAsset IntAsset(IntPrefsValue value) => DataAsset.Create<PersistentReferenceIntValueCallbackDataAsset>("int asset", asset =>
    {
        asset.value = value;
        asset.valueChanged.AddAuthoredCall(v => told.Add($"asset editor {v}"));
    });

    /// <summary>
    /// Both values share the key "coins", so the second one reads 5 as well. Its handler stays
    /// silent, because events belong to the instance that was set and not to the key.
    /// </summary>
    [Fact]
    public void A_set_through_an_asset_reaches_every_value_of_its_key_but_only_its_own_events()
    {
        var wrapped = new IntPrefsValue("coins");
        var asset = IntAsset(wrapped);
        var other = new IntPrefsValue("coins");
        asset.ValueChanged += v => told.Add($"asset code {v}");
        wrapped.ValueChanged += v => told.Add($"wrapped {v}");
        other.ValueChanged += v => told.Add($"other {v}");

        asset.SetValue(5);

        Assert.Equal(5, other.GetValue());
        Assert.Equal(5, GameSaves.Get("coins", 0));
        // The asset subscribed to the wrapped value when it was enabled, before the test did.
        Assert.Equal(["asset editor 5", "asset code 5", "wrapped 5"], told);
    }

    [Fact]
    public void The_persistent_operations_reach_the_wrapped_value()
    {
        var asset = IntAsset(new IntPrefsValue("coins", 3));
        asset.ValueChanged += v => told.Add($"asset code {v}");
        asset.SetValue(9);

        // Writes the default 3 over the 9 and raises both kinds of event again, just as an
        // ordinary set does.
        asset.SetDefaultValue();

        Assert.Equal(3, asset.GetDefaultValue());
        Assert.Equal(3, asset.GetValue());
        Assert.Equal(["asset editor 9", "asset code 9", "asset editor 3", "asset code 3"], told);
    }

    [Fact]
    public void Save_through_a_container_writes_the_cached_value_even_when_nothing_changed()
    {
        var asset = IntAsset(new IntPrefsValue("coins"));
        var container = new PersistentReferenceIntValueCallbackDataAssetContainer { value = asset };
        container.SetValue(4);
        // Changes the stored value behind the asset, which still caches 4. Save then writes the 4
        // over the 1, although the asset has had no new set.
        GameSaves.Set("coins", 1);

        container.Save();

        Assert.Equal(4, GameSaves.Get("coins", 0));
        Assert.Equal(4, container.GetValue());
    }

    /// <summary>
    /// 0.5 has an exact form in both float and double, so the widened number can be compared
    /// without a tolerance.
    /// </summary>
    [Fact]
    public void GetNumber_on_a_float_asset_and_its_container_gives_the_float_exactly()
    {
        var asset = DataAsset.Create<PersistentReferenceFloatValueCallbackDataAsset>("float asset", a => a.value = new FloatPrefsValue("ratio"));
        asset.SetValue(0.5f);
        var container = new PersistentReferenceFloatValueCallbackDataAssetContainer { value = asset };

        Assert.Equal(0.5, asset.GetNumber());
        Assert.Equal(0.5, container.GetNumber());
    }

    /// <summary>
    /// Four calls give four warnings, one each for GetDefaultValue, Save, SetDefaultValue and
    /// GetNumber. None throws, and the two getters return 0.
    /// </summary>
    [Fact]
    public void A_container_without_an_asset_warns_on_every_persistent_operation_and_changes_nothing()
    {
        var container = new PersistentReferenceDoubleValueCallbackDataAssetContainer();

        Assert.Equal(0d, container.GetDefaultValue());
        container.Save();
        container.SetDefaultValue();
        Assert.Equal(0d, container.GetNumber());

        Assert.Equal(4, Warnings);
    }

    /// <summary>
    /// Creating the asset without a value succeeds; the failure comes on first use. Here the
    /// operations throw, whereas a container without an asset only warns.
    /// </summary>
    [Fact]
    public void An_asset_whose_persistent_value_was_never_set_loads_but_refuses_its_operations()
    {
        var asset = DataAsset.Create<PersistentReferenceStringValueCallbackDataAsset>("empty");

        Assert.Throws<InvalidOperationException>(asset.Save);
        Assert.Throws<InvalidOperationException>(() => asset.GetDefaultValue());
        Assert.Throws<InvalidOperationException>(() => asset.GetValue());
    }
}
