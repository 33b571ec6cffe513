using Addons.Modules.AbbreviationUtilities;
using Utilities;
using Settings;
using System.Globalization;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.UI;
using Railway;

/// <summary>
/// The railway ladder of a station: level 0 is a station without a train, level 1 buys the train, later levels add
/// wagons or speed. Each station works on its own copy, whose costs are the table's times the station's factor, and
/// keeps its saved state in <see cref="RailwayData"/>.
/// </summary>
public class RailwayUpgrades : DataAsset
{
    [NonSerialized]
    public RailwayData railwayData = new();

    public List<TrainLevels> levels = [];

    public float wagonOffset = 1.9f;

    public float wagonsSpacing = 1.45f;

    public float timeToAccelerate = 3.5f;

    /// <summary>The station of this copy; none on the template.</summary>
    [NonSerialized]
    public RailwayStation? attached;

    /// <summary>Raised after the level rose.</summary>
    public event Action? ValuesChanged;

    public RailwayStation? AttachedStation => attached;

    public int Level => railwayData.currentRailwayLevel;

    public int CurrentLevel
    {
        get => railwayData.currentRailwayLevel;
        set => railwayData.currentRailwayLevel = value;
    }

    public float MoveSpeed => levels[CurrentLevel].moveSpeed;

    public int WagonsCount => levels[CurrentLevel].wagonsCount;

    /// <summary>The cost of the next level; 0 at the last.</summary>
    public float UpgradeCost => CanBeUpgraded ? levels[CurrentLevel + 1].cost : 0f;

    public bool CanBeUpgraded => CurrentLevel + 1 < levels.Count;

    public TrainLevels MaxLevel => levels[^1];

    /// <summary>The first level with a train: the second entry.</summary>
    public TrainLevels MinLevel => levels[1];

    public List<TrainLevels> TrainLevelsList => levels;

    public float WagonOffset => wagonOffset;

    public float WagonsSpacing => wagonsSpacing;

    public float TimeToAccelerate => timeToAccelerate;

    /// <summary>The settings-store key of the stations of an absolute level.</summary>
    public static string PrefsAccessKey(int levelID) => string.Format(CultureInfo.InvariantCulture, "{0}_railway_levels", levelID);

    /// <summary>Hands station i its record (i's saved one, or a fresh one) and its number, <paramref name="idOffset"/> + i.</summary>
    public static void LoadLevels(List<RailwayStation> stations, List<RailwayData?> data, ResourcesInfo resourcesInfo, int absoluteLevelID, AttentionMarkersController markersController, int idOffset)
    {
        for (var i = 0; i < stations.Count; i++)
        {
            var record = i < data.Count && data[i] is { } saved ? saved : new RailwayData();
            stations[i].Init(record, resourcesInfo, absoluteLevelID, idOffset + i, markersController);
        }
    }

    /// <summary>A working copy of the table with its own rows (costs are scaled per copy) and a fresh record.</summary>
    public RailwayUpgrades Copy(string name) => Create<RailwayUpgrades>(name, c =>
    {
        c.levels = levels.ConvertAll(static level => new TrainLevels { wagonsCount = level.wagonsCount, moveSpeed = level.moveSpeed, cost = level.cost });
        c.wagonOffset = wagonOffset;
        c.wagonsSpacing = wagonsSpacing;
        c.timeToAccelerate = timeToAccelerate;
    });

    /// <summary>Called on a station's copy: keeps the record (its level kept inside the table, with a warning when it was not) and scales the costs by the station's factor.</summary>
    public RailwayUpgrades InitWith(RailwayData data, RailwayStation station, RailwayUpgrades initialUpgrades)
    {
        railwayData = data;
        attached = station;
        var last = Math.Max(levels.Count - 1, 0);
        if (data.currentRailwayLevel < 0 || data.currentRailwayLevel > last)
        {
            var kept = Math.Clamp(data.currentRailwayLevel, 0, last);
            Log.WarningFormat("The stored railway level {0} of {1} lies outside its table of {2}; it is kept at {3}.", data.currentRailwayLevel, station.Name, levels.Count, kept);
            data.currentRailwayLevel = kept;
        }

        MulCostsBy(initialUpgrades, station.railwayStationUpgradesMultiplier);
        return this;
    }

    /// <summary>Each cost present in both tables becomes <paramref name="initial"/>'s times <paramref name="multiplier"/>, rounded to a whole number (halves to even).</summary>
    public void MulCostsBy(RailwayUpgrades initial, float multiplier)
    {
        var count = Math.Min(levels.Count, initial.levels.Count);
        for (var i = 0; i < count; i++)
        {
            levels[i].cost = MathUtils.Round(initial.levels[i].cost * multiplier, 0);
        }
    }

    /// <summary>Raises the level by one, then <see cref="ValuesChanged"/>.</summary>
    public void IncLevel()
    {
        railwayData.currentRailwayLevel++;
        ValuesChanged?.Invoke();
    }

    /// <summary>
    /// The text of the station's upgrade button: "Max Level" at the last level; "BUY Train" or "BUY Wagon" with the
    /// cost when the next level changes the wagons; "Up Speed" with the cost otherwise. A given button is made
    /// clickable only when the next level exists and the money covers it.
    /// </summary>
    public string GenerateButtonText(Button? button, bool capital = true)
    {
        if (button is not null)
        {
            button.Interactable = CanBeUpgraded && (GlobalMoneyCounter.Instance?.countReference?.Value ?? 0f) >= UpgradeCost;
        }

        if (CurrentLevel + 1 >= levels.Count)
        {
            return "Max Level";
        }

        var cost = AbbreviationUtility.AbbreviateNumber(UpgradeCost, capital) + "$";
        if (levels[CurrentLevel + 1].wagonsCount != levels[CurrentLevel].wagonsCount)
        {
            return "BUY " + (CurrentLevel > 0 ? "Wagon" : "Train") + " " + cost;
        }

        return "Up Speed " + cost;
    }

    /// <summary>One level of the ladder.</summary>
    [Serializable]
    public class TrainLevels
    {
        public int wagonsCount;

        public float moveSpeed;

        public float cost;
    }

    /// <summary>One station's saved state.</summary>
    [Serializable]
    public class RailwayData
    {
        public int currentRoadSegments = 1;

        public int resourceCount;

        public int currentRailwayLevel;

        /// <summary>The train's distance along its road.</summary>
        public float globalDistance;

        /// <summary>Items already paid into the road's build widget.</summary>
        public int savedResourcesAmount;

        /// <summary>The station pad's payment progress; none when it has none.</summary>
        public WorldUpgradeButtonData? upgradeButtonData;

        /// <summary>JSON array of the item types in the train's wagons; none without a train.</summary>
        public string? specials;
    }
}
