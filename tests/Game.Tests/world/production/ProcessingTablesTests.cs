/*
 * Checks how a ResourcesTransformPoint looks up its current and next values, with the tables and
 * pad levels written straight into its fields. Point builds a bare point with two pads, a test
 * fills one table and one level, and the four value properties are then read back. The game host
 * lives as long as the test and also supplies the log that the empty-table case searches.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.production;

/// <summary>A processing point reads its cycle time and its inputs per product from its tables by its pads' levels, the last entry past the end.</summary>
public sealed class ProcessingTablesTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(new[] { 3f, 2f, 1f }, 0, 3f, 2f)]
    [InlineData(new[] { 3f, 2f, 1f }, 1, 2f, 1f)]
    [InlineData(new[] { 3f, 2f, 1f }, 2, 1f, 0f)]
    [InlineData(new[] { 3f, 2f, 1f }, 7, 1f, 0f)]
    [InlineData(new[] { 4f }, 0, 4f, 0f)]
    public void The_cycle_time_and_the_next_one_follow_the_speed_level(float[] times, int level, float speed, float next)
    {
        var point = Point();
        point.timeToTransformLevels = [.. times];
        // The level indexes the table from zero: with 3, 2, 1, level 1 reads 2 and then 1, while
        // level 7 stays on the last entry, 1, and has 0 as its next value.
        point.speedUp!.currentData = new UpgradeTransformPointData { level = level };
        Assert.Equal((speed, next), (point.SpeedValue, point.NextSpeedValue));
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 0, 1, 2)]
    [InlineData(new[] { 1, 2, 3 }, 2, 3, 0)]
    [InlineData(new[] { 0, 1 }, 5, 1, 0)]
    public void The_inputs_per_product_and_the_next_ones_follow_the_production_level(int[] inputs, int level, int production, int next)
    {
        var point = Point();
        point.productionLevels = [.. inputs];
        point.productionUp!.currentData = new UpgradeTransformPointData { level = level };
        Assert.Equal((production, next), (point.ProductionValue, point.NextProductionValue));
    }

    [Fact]
    public void An_empty_table_reads_as_zero_with_an_error()
    {
        var point = Point();
        // Point leaves both tables unfilled, so these four reads give the zeros and also write the
        // errors sought below; they must come before the log is read.
        Assert.Equal((0f, 0f, 0, 0), (point.SpeedValue, point.NextSpeedValue, point.ProductionValue, point.NextProductionValue));
        var errors = game.Host.LogSink.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Contains(errors, m => m.Contains("timeToTransformLevels", StringComparison.Ordinal));
        Assert.Contains(errors, m => m.Contains("productionLevels", StringComparison.Ordinal));
    }

    private static ResourcesTransformPoint Point()
    {
        var root = new SceneObject("Mill");
        var point = root.AddComponent<ResourcesTransformPoint>();
        point.speedUp = new SceneObject("Speed pad").AddComponent<UpgradeTransformPointButton>();
        point.productionUp = new SceneObject("Production pad").AddComponent<UpgradeTransformPointButton>();
        return point;
    }
}
