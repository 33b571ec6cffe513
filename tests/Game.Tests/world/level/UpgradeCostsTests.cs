/*
 * Checks the prices a level gathers from its extraction points and the four figures derived from
 * them. Level builds a level out of stub mines with fixed money prices, and each test then
 * compares the level's answer with numbers worked out by hand. A host is created for each test and
 * disposed after it.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.level;

/// <summary>The upgrade prices of a level in one item type, and their minimum, mean, median and maximum.</summary>
public sealed class UpgradeCostsTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>A mine whose pads ask fixed money prices.</summary>
    private sealed class PricedMine : ResourceExtractionPoint
    {
        /// <summary>
        /// Zero stands for no price, and the level leaves such entries out of its list.
        /// </summary>
        public float speed;
        public float worker;

        /// <summary>
        /// Types other than money cost zero, which lets the Wood case meet a level where nothing is
        /// priced.
        /// </summary>
        public override float GetSpeedUpgradeCost(TypeOfResource type) => type == TypeOfResource.Money ? speed : 0f;

        public override float GetWorkerUpgradeCost(TypeOfResource type) => type == TypeOfResource.Money ? worker : 0f;
    }

    private static GameLevel Level(params (float Speed, float Worker)[] mines)
    {
        var level = new SceneObject("Level").AddComponent<GameLevel>();
        foreach (var (speed, worker) in mines)
        {
            var mine = new SceneObject("Mine").AddComponent<PricedMine>();
            (mine.speed, mine.worker) = (speed, worker);
            level.extractionPoints.Add(mine);
        }

        return level;
    }

    [Fact]
    public void The_prices_list_speeds_then_workers_without_zeros()
    {
        // The first mine's speed of 0 is dropped, leaving speed 30 ahead of workers 10 and 20 in
        // mine order. The result is not sorted.
        var level = Level((0f, 10f), (30f, 20f));
        Assert.Equal([30f, 10f, 20f], level.GetAllUpgradeCosts(TypeOfResource.Money));
    }

    [Theory]
    [InlineData(TypeOfResource.Money, 10f, 20f, 20f, 30f)]
    [InlineData(TypeOfResource.Wood, 0f, 0f, 0f, 0f)]
    public void Min_mean_median_and_max_of_the_prices_or_all_zero_when_nothing_is_priced_in_the_type(TypeOfResource type, float min, float avg, float median, float max)
    {
        // Sorted prices are 10, 20, 30: the mean is 60 / 3 = 20 and the median is the middle
        // value, 20.
        var level = Level((0f, 10f), (30f, 20f));
        Assert.Equal((min, avg, median, max), level.MinAvgMaxUpgradeCosts(type));
    }

    [Fact]
    public void The_median_of_an_even_count_is_the_mean_of_the_middle_two()
    {
        // Sorted prices are 10, 20, 30, 40: the median is (20 + 30) / 2 = 25, equal to the mean of
        // 100 / 4.
        var level = Level((40f, 10f), (30f, 20f));
        Assert.Equal((10f, 25f, 25f, 40f), level.MinAvgMaxUpgradeCosts(TypeOfResource.Money));
    }
}
