/*
 * Tests data assets that wrap a value holder and relay its changes, and a container that in turn
 * wraps such an asset. A set on an asset lands in its holder; the holder raises its event, and the
 * asset passes that on, first to its authored event and then to code subscribers. Handlers append
 * text to the shared `calls` list, so its content shows both order and count. Holders are normally
 * put in place inside the DataAsset.Create callback.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Morvex.CommonInterfaces;
using Morvex.SerializableGuid;
using Morvex.SerializableReferenceObjectValue;
using Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

namespace Hearthline.Game.Tests.saves.references;

public sealed class ReferenceValueDataAssetTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    /// <summary>A float asset that a test can disable and enable again, as an unload and reload would.</summary>
    public sealed class ReloadableFloatAsset : ReferenceFloatValueCallbackDataAsset
    {
        /// <summary>
        /// Lets a test trigger the disable step by itself, without unloading the asset.
        /// </summary>
        public void Disable() => OnDisable();

        public void Enable() => OnEnable();
    }

    [Serializable]
    private sealed class IntAssetContainer : MutableReferenceValueCallbackDataAssetContainerBase<ReferenceIntValueCallbackDataAsset, IMutableReferenceValueCallback<int>, int>
    {
        /// <summary>
        /// Accepts null so that a test can build a container with no asset behind it.
        /// </summary>
        public IntAssetContainer(ReferenceIntValueCallbackDataAsset? asset) => value = asset;
    }

    /// <summary>
    /// Counts matching warnings over the whole log of this host, so a test has to compare it with
    /// an earlier count.
    /// </summary>
    private int Warnings => game.Host.LogSink.Of(LogLevel.Warning).Count(e => e.Message.EndsWith("the data-asset value is null.", StringComparison.Ordinal));

    /// <summary>
    /// Builds an asset over the given holder with one authored call that logs "editor" and the
    /// value; tests add their own "code" subscriber.
    /// </summary>
    private ReloadableFloatAsset FloatAsset(FloatValue holder) => DataAsset.Create<ReloadableFloatAsset>("float asset", asset =>
    {
        asset.value = holder;
        asset.valueChanged.AddAuthoredCall(v => calls.Add($"editor {v}"));
    });

    [Fact]
    public void The_editor_event_runs_before_the_code_subscribers_on_every_set_also_an_unchanged_one()
    {
        var asset = FloatAsset(new FloatValue(1f));
        asset.ValueChanged += v => calls.Add($"code {v}");

        asset.SetValue(2f);
        asset.SetValue(2f);

        // The second pair comes from setting 2 again: the asset does not filter out unchanged
        // values.
        Assert.Equal(["editor 2", "code 2", "editor 2", "code 2"], calls);
        Assert.Equal(2f, asset.GetValue());
    }

    [Fact]
    public void Changes_made_on_the_holder_itself_are_relayed_too()
    {
        var holder = new FloatValue();
        var asset = FloatAsset(holder);
        asset.ValueChanged += v => calls.Add($"code {v}");

        // The set bypasses the asset, which hears of it only through its subscription to the
        // holder.
        holder.SetValue(4f);

        Assert.Equal(["editor 4", "code 4"], calls);
    }

    [Fact]
    public void Disabling_and_enabling_again_leaves_exactly_one_subscription_and_a_disabled_asset_relays_nothing()
    {
        var holder = new FloatValue();
        var asset = FloatAsset(holder);
        asset.ValueChanged += v => calls.Add($"code {v}");

        asset.Disable();
        // While disabled, the asset still passes the set on to its holder, as the read below
        // shows; only the relaying of events stops.
        asset.SetValue(1f);
        Assert.Empty(calls);
        Assert.Equal(1f, asset.GetValue());

        // If disabling failed to remove the subscription, the repeated enabling would stack up and
        // the set below would be logged more than once.
        asset.Enable();
        asset.Disable();
        asset.Enable();
        holder.SetValue(2f);

        // The authored call and the code subscriber both outlive the disabling; neither had to be
        // added again.
        Assert.Equal(["editor 2", "code 2"], calls);
    }

    [Fact]
    public void A_read_only_asset_over_a_plain_guid_reference_reads_its_guid_and_never_raises()
    {
        var id = Guid.Parse("3f2504e0-4f89-11d3-9a0c-0305e82c3301");
        var reference = new GuidReference { guidData = id.ToByteArray() };
        // No deserializer runs here, so the step that turns guidData into the readable guid is
        // called by hand.
        reference.OnAfterDeserialize();
        var asset = DataAsset.Create<ReadOnlyReferenceGuidValueCallbackDataAsset>("id", a => a.value = reference);
        // Subscribing is accepted even though the plain reference behind the asset has no change
        // event; the handler is simply not called.
        asset.ValueChanged += v => calls.Add($"code {v}");

        Assert.Equal(id, asset.GetValue());
        Assert.Equal(id, ((IReferenceValue)asset).GetValue());
        Assert.Empty(calls);
    }

    [Fact]
    public void A_read_only_asset_over_a_holder_with_events_relays_the_holders_changes()
    {
        var holder = new ReferenceValue<Guid>();
        var asset = DataAsset.Create<ReadOnlyReferenceGuidValueCallbackDataAsset>("id", a => a.value = holder);
        asset.valueChanged.AddAuthoredCall(_ => calls.Add("editor"));
        asset.ValueChanged += _ => calls.Add("code");

        // The asset itself is read-only, so the change has to come from the holder. The new guid
        // is random, hence the handlers log no value.
        holder.SetValue(Guid.NewGuid());

        Assert.Equal(["editor", "code"], calls);
    }

    [Fact]
    public void GetNumber_gives_the_int_the_float_and_the_double_exactly_as_doubles()
    {
        var ints = DataAsset.Create<ReferenceIntValueCallbackDataAsset>("int", a => a.value = new ReferenceValue<int>(7));
        var floats = DataAsset.Create<ReferenceFloatValueCallbackDataAsset>("float", a => a.value = new FloatValue(0.1f));
        var doubles = DataAsset.Create<ReferenceDoubleValueCallbackDataAsset>("double", a => a.value = new ReferenceValue<double>(0.1));

        Assert.Equal(7.0, ints.GetNumber());
        // The float 0.1f widened to double differs from the double 0.1, so the expected value is
        // cast from the float; the double asset is compared with 0.1 itself.
        Assert.Equal((double)0.1f, floats.GetNumber());
        Assert.Equal(0.1, doubles.GetNumber());
    }

    [Fact]
    public void A_new_mutable_asset_wraps_a_plain_holder_with_the_default_value()
    {
        // No callback sets a holder here, so the successful write below shows that the asset
        // starts out with one of its own.
        var asset = DataAsset.Create<ReferenceStringValueCallbackDataAsset>("text");
        Assert.Null(asset.GetValue());
        asset.SetValue("set");
        Assert.Equal("set", asset.GetValue());
    }

    [Fact]
    public void A_mutable_asset_without_a_holder_loads_but_refuses_reads_and_writes()
    {
        // Null replaces the holder a new asset starts with. Creation still succeeds, and the error
        // appears only when the value is read or set.
        var asset = DataAsset.Create<ReferenceIntValueCallbackDataAsset>("empty", a => a.value = null);

        Assert.Throws<InvalidOperationException>(() => asset.GetValue());
        Assert.Throws<InvalidOperationException>(() => asset.SetValue(1));
    }

    [Fact]
    public void A_container_forwards_reads_writes_and_subscriptions_to_its_asset()
    {
        var asset = DataAsset.Create<ReferenceIntValueCallbackDataAsset>("int", a => a.value = new ReferenceValue<int>(3));
        var container = new IntAssetContainer(asset);
        // The container passes the subscription on to its asset, so the set made through the
        // container below comes back to this handler.
        container.ValueChanged += v => calls.Add($"code {v}");

        Assert.Equal(3, container.GetValue());
        container.SetValue(4);

        Assert.Equal(4, asset.GetValue());
        Assert.Equal(["code 4"], calls);
    }

    [Fact]
    public void A_container_without_a_live_asset_reads_zero_writes_nothing_and_warns_on_every_call()
    {
        var destroyed = DataAsset.Create<ReferenceIntValueCallbackDataAsset>("int", a => a.value = new ReferenceValue<int>(3));
        // The C# reference stays non-null after Destroy, so the container must recognise a
        // destroyed asset as well as a missing one.
        Hearthline.Engine.Scenes.EngineObject.Destroy(destroyed);

        foreach (var container in new[] { new IntAssetContainer(null), new IntAssetContainer(destroyed) })
        {
            // Taken anew for each container, because the warnings of the first remain in the log.
            var before = Warnings;
            Assert.Equal(0, container.GetValue());
            Assert.Equal(0, container.GetValue());
            container.SetValue(5);
            container.ValueChanged += _ => calls.Add("never");
            // Two reads, one set and one subscription make four warnings; repeated calls are not
            // silenced.
            Assert.Equal(before + 4, Warnings);
        }

        // Asked directly, the destroyed asset still returns its 3, which proves that the
        // container's set of 5 did not reach it.
        Assert.Equal(3, destroyed.GetValue());
    }
}
