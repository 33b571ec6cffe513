namespace Level;

public partial class GameLevel
{
    private readonly List<float> upgradeCosts = [];

    /// <summary>Every upgrade price of the level paid in <paramref name="type"/>: each station's, then each mine's speed price, then each mine's worker price; zeros left out.</summary>
    public List<float> GetAllUpgradeCosts(TypeOfResource type) => FillUpgradeCosts(type, []);

    /// <summary>
    /// The smallest, the mean, the median and the largest upgrade price in <paramref name="type"/>; all 0 when nothing is
    /// priced in it. The money reward sizes its reward by them, at every test of a long wait: the prices are gathered
    /// into one list that the level keeps.
    /// </summary>
    public (float Min, float Avg, float Median, float Max) MinAvgMaxUpgradeCosts(TypeOfResource type)
    {
        var costs = FillUpgradeCosts(type, upgradeCosts);
        if (costs.Count == 0)
        {
            return (0f, 0f, 0f, 0f);
        }

        costs.Sort();
        var sum = 0.0;
        foreach (var cost in costs)
        {
            sum += cost;
        }

        var middle = costs.Count / 2;
        var median = costs.Count % 2 == 1 ? costs[middle] : (costs[middle - 1] + costs[middle]) * 0.5f;
        return (costs[0], (float)(sum / costs.Count), median, costs[^1]);
    }

    private List<float> FillUpgradeCosts(TypeOfResource type, List<float> costs)
    {
        costs.Clear();
        foreach (var station in stations)
        {
            costs.Add(station.GetUpgradeCost(type));
        }

        foreach (var mine in extractionPoints)
        {
            costs.Add(mine.GetSpeedUpgradeCost(type));
        }

        foreach (var mine in extractionPoints)
        {
            costs.Add(mine.GetWorkerUpgradeCost(type));
        }

        costs.RemoveAll(static c => c == 0f);
        return costs;
    }
}
