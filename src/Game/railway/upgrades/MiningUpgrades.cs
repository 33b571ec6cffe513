using System.Globalization;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using ResourceManipulation;
using Utilities;

/// <summary>
/// The upgrade ladders of a mine: how many workers it has and how hard they strike, with what the next of each costs.
/// Each mine holds a template; the upgrades model works on a copy made per mine and per level load, whose costs are the
/// template's times the mine's factor.
/// </summary>
public class MiningUpgrades : DataAsset
{
    public List<MiningLevel> miningLevels = [];

    /// <summary>The capacity of the mine's pile.</summary>
    public int maxResourcesCanBeStored = 60;

    public int currentSpeedLevel;

    public int currentWorkersLevel;

    public float miningRange = 1.6f;

    /// <summary>The mine of this copy; none on the template.</summary>
    [NonSerialized]
    public ResourceExtractionPoint? extractionPoint;

    [NonSerialized]
    public MiningUpgradesSaveData? saveData;

    /// <summary>Raised after a speed purchase: the mine and the rounded cost.</summary>
    public event Action<ResourceExtractionPoint?, int>? SpeedUpgrade;

    /// <summary>Raised after a worker purchase: the mine and the rounded cost.</summary>
    public event Action<ResourceExtractionPoint?, int>? WorkerUpgrade;

    /// <summary>The capacity of the mine's pile, shared with it.</summary>
    public Reference<int> MaxResRef { get; } = new(0);

    public int SpeedLevel => currentSpeedLevel;

    public int WorkersLevel => currentWorkersLevel;

    public List<MiningLevel> MiningLevels => miningLevels;

    public float MiningRange => miningRange;

    public float WorkerDamage => miningLevels[currentSpeedLevel].workerDamage;

    public int WorkersAmount => miningLevels[currentWorkersLevel].workersAmount;

    /// <summary>The cost of the next speed level; 0 past the table.</summary>
    public float SpeedUpgradeCost => Item(currentSpeedLevel + 1)?.speedUpgradeCost ?? 0f;

    /// <summary>The cost of the next worker; 0 past the table.</summary>
    public float NewWorkerCost => Item(currentWorkersLevel + 1)?.workerCost ?? 0f;

    /// <summary>A next speed level exists and the mine has workers to speed up.</summary>
    public bool CanUpgradeSpeed => Item(currentSpeedLevel + 1) is not null && WorkersAmount > 0;

    /// <summary>A next worker level exists and the mine has a source for every worker and the new one.</summary>
    public bool CanAddWorker => Item(currentWorkersLevel + 1) is not null && extractionPoint is not null && extractionPoint.ExtractionTargetsEnough(WorkersAmount + 1);

    /// <summary>The settings-store key of the mines of an absolute level.</summary>
    public static string PrefsAccessKey(int levelId) => string.Format(CultureInfo.InvariantCulture, "{0}_mines_levels", levelId);

    /// <summary>The row <paramref name="i"/>; none past the table.</summary>
    public MiningLevel? Item(int i) => i >= 0 && i < miningLevels.Count ? miningLevels[i] : null;

    /// <summary>Called on the template: a copy for <paramref name="point"/> with the saved levels and the point's cost factor.</summary>
    public MiningUpgrades CreateUpgrades(MiningUpgradesSaveData data, ResourceExtractionPoint point)
    {
        var copy = Create<MiningUpgrades>(Name + " of " + point.Name, c =>
        {
            c.miningLevels = miningLevels.ConvertAll(static level => level.Copy());
            c.maxResourcesCanBeStored = maxResourcesCanBeStored;
            c.miningRange = miningRange;
        });
        copy.extractionPoint = point;
        copy.Init(data);
        copy.MultiplyCosts(this, point.multiplyCostsBy);
        return copy;
    }

    /// <summary>Takes the saved record and its levels (each kept inside the table, with a warning when it was not) and the pile's capacity.</summary>
    public void Init(MiningUpgradesSaveData data)
    {
        saveData = data;
        currentSpeedLevel = data.speedLevel = ClampLevel(data.speedLevel, "speed");
        currentWorkersLevel = data.workersLevel = ClampLevel(data.workersLevel, "workers");
        MaxResRef.Value = maxResourcesCanBeStored;
    }

    /// <summary>Every cost of the copy becomes <paramref name="initial"/>'s cost times <paramref name="multiplier"/>, unrounded.</summary>
    public void MultiplyCosts(MiningUpgrades initial, float multiplier)
    {
        var count = Math.Min(miningLevels.Count, initial.miningLevels.Count);
        for (var i = 0; i < count; i++)
        {
            miningLevels[i].workerCost = initial.miningLevels[i].workerCost * multiplier;
            miningLevels[i].speedUpgradeCost = initial.miningLevels[i].speedUpgradeCost * multiplier;
        }
    }

    /// <summary>Buys the next speed level when it can be bought; the saved record follows in any case.</summary>
    public void UpSpeed()
    {
        if (CanUpgradeSpeed)
        {
            var cost = MathUtils.RoundToInt(miningLevels[currentSpeedLevel + 1].speedUpgradeCost);
            currentSpeedLevel++;
            SpeedUpgrade?.Invoke(extractionPoint, cost);
            extractionPoint?.UpSpeed();
        }

        if (saveData is not null)
        {
            saveData.speedLevel = currentSpeedLevel;
        }
    }

    /// <summary>Buys the next worker when one can be added; the saved record follows in any case.</summary>
    public void AddWorker()
    {
        if (CanAddWorker)
        {
            var cost = MathUtils.RoundToInt(miningLevels[currentWorkersLevel + 1].workerCost);
            currentWorkersLevel++;
            WorkerUpgrade?.Invoke(extractionPoint, cost);
            extractionPoint?.AddWorker();
        }

        if (saveData is not null)
        {
            saveData.workersLevel = currentWorkersLevel;
        }
    }

    /// <summary>The record to save after the pads wrote their extra state; none without one.</summary>
    public MiningUpgradesSaveData? GetSaveData() => saveData?.FillSpecials();

    private int ClampLevel(int level, string ladder)
    {
        var last = Math.Max(miningLevels.Count - 1, 0);
        if (level >= 0 && level <= last)
        {
            return level;
        }

        var kept = Math.Clamp(level, 0, last);
        Log.WarningFormat("The stored {0} level {1} of {2} lies outside its table of {3}; it is kept at {4}.", ladder, level, Name, miningLevels.Count, kept);
        return kept;
    }
}
