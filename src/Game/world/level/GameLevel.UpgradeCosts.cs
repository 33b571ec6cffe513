using Morvex.LinqUtils;

namespace Level;

public partial class GameLevel
{
    /// <summary>Every upgrade price of the level paid in <paramref name="type"/>: each station's, then each mine's speed price, then each mine's worker price; zeros left out.</summary>
    public List<float> GetAllUpgradeCosts(TypeOfResource type)
    {
        var costs = new List<float>();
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

    /// <summary>The smallest, the mean, the median and the largest upgrade price in <paramref name="type"/>; all 0 when nothing is priced in it. The money reward sizes its reward by them.</summary>
    public (float Min, float Avg, float Median, float Max) MinAvgMaxUpgradeCosts(TypeOfResource type)
    {
        var costs = GetAllUpgradeCosts(type);
        return costs.Count == 0 ? (0f, 0f, 0f, 0f) : (costs.Min(), costs.Average(), costs.Median(), costs.Max());
    }
}
