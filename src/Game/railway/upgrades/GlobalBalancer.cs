using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Level;
using Railway;
using ResourceManipulation;

/// <summary>
/// The economy's balance: the worth of each item type, and the reference values (flight time, train speeds, workers,
/// items per wagon, send delay) from which <see cref="LogAll"/> prints, for every station of a chosen level, the round
/// time of its train and what the train and its mine earn a second. Every seller of a loaded level is handed it.
/// </summary>
public class GlobalBalancer : DataAsset
{
    /// <summary>Where the railway ladder comes from.</summary>
    public UpgradesModel? upgradesModel;

    public List<ResourceCost> costs = [];

    /// <summary>The level whose stations <see cref="LogAll"/> reports.</summary>
    public GameLevel? levelToBalance;

    /// <summary>Seconds an item flies into a wagon.</summary>
    public float resourcesFlightTime;

    /// <summary>The least and the greatest train speed.</summary>
    public Vector2 trainSpeed;

    /// <summary>The least and the most workers of a mine.</summary>
    public Vector2Int workersAmount;

    /// <summary>The least and the most items a second of one worker.</summary>
    public Vector2 workersSpeed;

    public int levels;

    public int itemsInWagon = 5;

    public float itemSendDelay = 0.12f;

    /// <summary>Seconds to fill one wagon.</summary>
    public float IntoTrainReceiveItemsDelay => itemSendDelay * itemsInWagon;

    public float TrainMinSpeed => trainSpeed.X;

    public float TrainMaxSpeed => trainSpeed.Y;

    /// <summary>The railway levels of the upgrades model; empty without one.</summary>
    public List<RailwayUpgrades.TrainLevels> TrainLevels => upgradesModel?.RailwayUpgrades?.TrainLevelsList ?? [];

    /// <summary>Items the largest train carries.</summary>
    public int TrainMaxCap => TrainLevels.Count == 0 ? 0 : TrainLevels[^1].wagonsCount * itemsInWagon;

    /// <summary>Items the least train (the second level) carries.</summary>
    public int TrainMinCap => TrainLevels.Count < 2 ? 0 : TrainLevels[1].wagonsCount * itemsInWagon;

    /// <summary>The worth of one item of <paramref name="type"/>; 0 for a type the table does not list.</summary>
    public float GetCostOf(TypeOfResource type)
    {
        foreach (var cost in costs)
        {
            if (cost.type == type)
            {
                return cost.cost;
            }
        }

        return 0f;
    }

    public float GetCostOf(Resource? resource) => resource is null ? 0f : GetCostOf(resource.type);

    /// <summary>The designer's check: for every station of <see cref="levelToBalance"/>, a road line and a mine line at the least and at the most.</summary>
    public void LogAll()
    {
        if (levelToBalance is null)
        {
            return;
        }

        foreach (var station in levelToBalance.Stations)
        {
            var min = RoundTime(station, TrainMinSpeed);
            LogRoad("train min", station, min, TrainMinCap);
            LogMine("mine min", station, min, workersAmount.X, workersSpeed.X);
            var max = RoundTime(station, TrainMaxSpeed);
            LogRoad("train max", station, max, TrainMaxCap);
            LogMine("mine max", station, max, workersAmount.Y, workersSpeed.Y);
        }
    }

    /// <summary>Seconds of one round: the ride, the items' flight and the loading there and back.</summary>
    public float RoundTime(RailwayStation station, float speed)
        => (speed > 0f ? station.RoadLength / speed : 0f) + resourcesFlightTime + (itemSendDelay * itemsInWagon * 2f);

    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);

    private void LogRoad(string label, RailwayStation station, float roundTime, int capacity)
    {
        var type = station.ResourceToDeliverType;
        var perSecond = roundTime > 0f ? capacity / roundTime : 0f;
        Log.Info(label + "::" + Format("{0}\t", type) + Format("Round time:{0}\t", roundTime) + Format("Money p/s:{0}\t", GetCostOf(type) * perSecond) + Format("Items p/s:{0}", perSecond));
    }

    private void LogMine(string label, RailwayStation station, float roundTime, int workers, float workerSpeed)
    {
        var type = station.ResourceToDeliverType;
        var items = workers * workerSpeed;
        Log.Info(label + "::" + Format("{0}\t", type) + Format("Round time:{0}\t", roundTime) + Format("Money p/s:{0}\t", items * GetCostOf(type)) + Format("Items p/s:{0}", items));
    }

    /// <summary>The worth of one item type.</summary>
    [Serializable]
    public class ResourceCost
    {
        public TypeOfResource type;

        public int cost;
    }
}
