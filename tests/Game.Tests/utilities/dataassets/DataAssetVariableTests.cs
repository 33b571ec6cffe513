/*
 * Exercises data assets that hold a value, an event or a numeric range, and the component that
 * copies a transform's x scale into a range. Assets come from DataAsset.Create, whose optional
 * callback sets their fields. Scene loads and stepped frames from the test host then drive the
 * resets and updates, while lists or counters attached to the asset events record what was
 * announced.
 */
using System.Numerics;
using Addons.Internal.DataAssetVariables;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;

namespace Hearthline.Game.Tests.utilities.dataassets;

public sealed class DataAssetVariableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each starts with a fresh host,
    /// which Dispose tears down afterwards.
    /// </summary>
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Every_write_is_announced_also_an_unchanged_one()
    {
        var asset = DataAsset.Create<DataAssetInt>("coins");
        var heard = new List<int>();
        // The list's own Add method is the handler, so it logs each announcement in order. Two
        // writes of 4 give two entries, which means subscribers must cope with repeats.
        asset.ValueChanged += heard.Add;
        asset.Value = 4;
        asset.Value = 4;
        Assert.Equal([4, 4], heard);
        Assert.Equal(4, asset.Value);
    }

    [Fact]
    public void A_scene_load_puts_the_value_back_without_announcing_it()
    {
        var asset = DataAsset.Create<DataAssetVector3>("spawn", a => a.valueToInitOnSceneLoad = new Vector3(1f, 2f, 3f));
        var heard = new List<Vector3>();
        asset.ValueChanged += heard.Add;
        asset.Value = Vector3.Zero;

        game.LoadSecondScene();

        Assert.Equal(new Vector3(1f, 2f, 3f), asset.Value);
        // Only the test's own write is heard. The reset changes the value silently, so a
        // subscriber that mirrors it has to read it again after a load.
        Assert.Equal([Vector3.Zero], heard);
    }

    [Fact]
    public void An_additive_load_resets_too_and_an_unloaded_asset_no_longer_hears_of_loads()
    {
        var asset = DataAsset.Create<DataAssetInt>("lives", a => a.valueToInitOnSceneLoad = 3);
        asset.Value = 1;
        SceneManager.LoadScene(GameTestHost.FirstScene, LoadSceneMode.Additive);
        game.Step();
        Assert.Equal(3, asset.Value);

        // The destroyed asset can still be written and read as a plain object. Its value staying 1
        // rather than returning to 3 shows that it stopped reacting to loads.
        Hearthline.Engine.Scenes.EngineObject.DestroyImmediate(asset);
        asset.Value = 1;
        game.LoadSecondScene();
        Assert.Equal(1, asset.Value);
    }

    [Fact]
    public void The_first_scene_resets_an_asset_loaded_before_it()
    {
        DataAssetInt? asset = null;
        // The callback runs before this second host loads its first scene, so the 2 written there
        // is replaced by 7 during startup.
        using var early = new GameTestHost(beforeBoot: () =>
        {
            asset = DataAsset.Create<DataAssetInt>("early", a => a.valueToInitOnSceneLoad = 7);
            asset.Value = 2;
        });
        Assert.Equal(7, asset!.Value);
    }

    [Fact]
    public void An_edit_report_raises_the_values_change_event()
    {
        var asset = DataAsset.Create<DataAssetInt>("edited");
        var edits = 0;
        asset.OnValuesChange += () => edits++;
        asset.OnValidate();
        Assert.Equal(1, edits);
    }

    [Fact]
    public void An_event_asset_raises_its_event_and_does_nothing_without_subscribers()
    {
        var asset = DataAsset.Create<DataAssetRigidbodyEvent>("landed");
        var body = new SceneObject("crate").AddComponent<Rigidbody>();
        // Raised before anyone subscribes, this must not throw, and it must not be replayed later:
        // the list below holds the body once.
        asset.Invoke(body);

        var heard = new List<Rigidbody>();
        asset.Event += heard.Add;
        asset.Invoke(body);
        Assert.Equal([body], heard);
    }

    /// <summary>
    /// For the range 10 to 20, a current value of 25 gives (25 - 10) / 10 = 1.5, clamped to 1, and
    /// 5 gives -0.5, clamped to 0.
    /// </summary>
    [Theory]
    [InlineData(25f, false, 1f)]
    [InlineData(25f, true, 1.5f)]
    [InlineData(5f, false, 0f)]
    [InlineData(5f, true, -0.5f)]
    [InlineData(15f, false, 0.5f)]
    [InlineData(15f, true, 0.5f)]
    public void Percent_is_the_fraction_along_the_range_clamped_unless_asked_not_to(float current, bool unclamped, float expected)
    {
        var range = DataAsset.Create<MinMaxFloat>("range", r =>
        {
            r.minValue = 10f;
            r.maxValue = 20f;
            r.calculatePercentUnclamped = unclamped;
        });
        range.currentValue = current;
        Assert.Equal(expected, range.Percent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Percent_of_a_range_without_width_is_0(bool unclamped)
    {
        // Minimum and maximum are both 4, so the plain formula would divide 96 by zero. The result
        // has to be 0 even when clamping is off.
        var range = DataAsset.Create<MinMaxFloat>("flat", r =>
        {
            r.minValue = r.maxValue = 4f;
            r.calculatePercentUnclamped = unclamped;
        });
        range.currentValue = 100f;
        Assert.Equal(0f, range.Percent);
    }

    [Fact]
    public void The_scale_writer_writes_the_x_scale_when_it_changes_and_ignores_the_other_axes()
    {
        var range = DataAsset.Create<MinMaxFloat>("scale");
        // Created inactive so that the range is assigned before the component comes alive;
        // activation alone then writes the starting 0.5, with no frame stepped.
        var obj = new SceneObject("bar", active: false);
        obj.Transform.LocalScale = new Vector3(0.5f, 1f, 1f);
        var writer = obj.AddComponent<AssignScaleToMinMaxFloat>();
        writer.minMaxScale = range;
        obj.SetActive(true);
        Assert.Equal(0.5f, range.currentValue);

        game.Step();
        // The -1 acts as a marker: a writer that wrote on every frame would put 0.5 back, so its
        // survival proves that only a changed x scale is written.
        range.currentValue = -1f;
        game.Step();
        Assert.Equal(-1f, range.currentValue);

        obj.Transform.LocalScale = new Vector3(0.5f, 3f, 2f);
        game.Step();
        Assert.Equal(-1f, range.currentValue);

        obj.Transform.LocalScale = new Vector3(0.75f, 3f, 2f);
        game.Step();
        Assert.Equal(0.75f, range.currentValue);
        Assert.Equal(0.75f, writer.lastScaleUpdated);
    }
}
