using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using NpcWork;
using StorageAndDelivery;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A mine or forest zone: a set of resource sources, a storage that collects what is mined (the alternate owner of every
/// source, so what the player's stack cannot take lands there), a hive of workers that strike the sources, and the pads
/// that buy another worker or a higher speed. The point hides itself, its workers and its pads while any stop reason
/// holds it, and hides the points of <see cref="lockedUntilBuild"/> exactly while it is hidden itself.
/// </summary>
public partial class ResourceExtractionPoint : Behaviour, ILockableByGrid
{
    public int __zoneID;

    public int __levelID;

    /// <summary>The point's storage; alternate owner of every source and owner of the workers' items.</summary>
    public Storage? mainResourceStorage;

    /// <summary>The item the point's sources throw.</summary>
    public Resource? example;

    public List<ResourceCore> extractionTargets = [];

    public WorkersHive? workersHive;

    /// <summary>The template of the point's upgrade ladders until the upgrades model hands over the level's copy.</summary>
    public MiningUpgrades? miningUpgrades;

    public WorldUpgradeButton? workerUpButton;

    public WorldUpgradeButton? speedUpButton;

    /// <summary>Points kept hidden while this point is hidden.</summary>
    public List<ResourceExtractionPoint> lockedUntilBuild = [];

    /// <summary>Shown exactly while the point's own object is inactive; optional.</summary>
    public SceneObject? xorEnableObject;

    public float multiplyCostsBy = 1f;

    /// <summary>Cleared by <see cref="StopWork"/>; a point that is not loadable only links its upgrade events at initialisation.</summary>
    public bool loadable = true;

    public WorldUpgradeButtonData? workersData;

    public WorldUpgradeButtonData? speedData;

    public StopReason stopReason = StopReason.CreateInfinityStopReason();

    /// <summary>The reason this point places on every point of <see cref="lockedUntilBuild"/>.</summary>
    public StopReason lockOtherEP = StopReason.CreateInfinityStopReason();

    public StopReasons stopReasons = new();

    public bool __initialised;

    /// <summary>Raised by <see cref="Lock"/> and <see cref="Unlock"/>: true when no stop reason is left. (It hides the behaviour's own switch, which stays reachable as a <see cref="Behaviour"/>.)</summary>
    public new event Action<ResourceExtractionPoint, bool>? Enabled;

    /// <summary>Raised after a worker or speed upgrade was bought: the kind, the new level, the cost.</summary>
    public event Action<ResourceExtractionPoint, WhatToUpgrade, int, int>? Upgraded;

    public int ZoneID => __zoneID;

    public int LevelID => __levelID;

    public virtual bool IsLocked { get; protected set; }

    public Resource? ResourceExample => example;

    public MiningUpgrades? MiningUpgrades => miningUpgrades;

    public List<ResourceCore> ExtractionTargets => extractionTargets;

    public int CurrentResourcesCount => mainResourceStorage?.Storager.CurrentCount ?? 0;

    public int CurrentWorkersCount => workersHive?.CurrentWorkersCount ?? 0;

    public List<Worker> Workers => workersHive?.Workers ?? [];

    public float MultiplyCostsBy => multiplyCostsBy;

    public StopReasons AnyReasonToDisableSceneObject => stopReasons;

    /// <summary>Takes the level's upgrade copy, the zone index and the absolute level and readies the point; called by the upgrades model at every level load.</summary>
    public virtual void Init(MiningUpgrades upgrades, Reference<int> maxResRef, int zoneID, int levelID)
    {
        IsLocked = true;
        Log.Info($"The extraction point {Name} is zone {zoneID}.", this);
        __zoneID = zoneID;
        __levelID = levelID;
        miningUpgrades = upgrades;
        workersData = upgrades.saveData?.workerButtonData;
        speedData = upgrades.saveData?.speedButtonData;
        upgrades.WorkerUpgrade += (_, cost) => Upgraded?.Invoke(this, WhatToUpgrade.Worker, upgrades.WorkersLevel, cost);
        upgrades.SpeedUpgrade += (_, cost) => Upgraded?.Invoke(this, WhatToUpgrade.WorkerSpeed, upgrades.SpeedLevel, cost);
        if (!loadable)
        {
            return;
        }

        UpdateResCore();
        workersHive?.Init(upgrades, extractionTargets);
        foreach (var source in extractionTargets)
        {
            source.AlternateOwner = mainResourceStorage;
        }

        RefreshUpgrades();
        stopReasons.AddReason(stopReason);
        foreach (var point in lockedUntilBuild)
        {
            point.stopReasons.AddReason(lockOtherEP);
        }

        stopReasons.StatteChanged += UpdateResCore;
        if (example is not null)
        {
            foreach (var source in extractionTargets)
            {
                source.UpdateResToThrow(example);
            }
        }

        __initialised = true;
        if (SceneObject.ActiveInHierarchy)
        {
            OnActivated();
        }
        else
        {
            OnDeactivated();
        }
    }

    public virtual void Lock()
    {
        stopReason.Resume();
        lockOtherEP.Resume();
        UpdateResCore();
        RefreshUpgrades();
        Enabled?.Invoke(this, !stopReasons.ReasonsExist());
        IsLocked = true;
    }

    public virtual void Unlock()
    {
        stopReason.Pause();
        if (!stopReasons.ReasonsExist())
        {
            lockOtherEP.Pause();
        }

        UpdateResCore();
        RefreshUpgrades();
        Enabled?.Invoke(this, !stopReasons.ReasonsExist());
        IsLocked = false;
    }

    public void Refresh()
    {
        UpdateResCore();
        RefreshUpgrades();
    }

    /// <summary>Stops the workers for good; called by the level's loadables.</summary>
    public void StopWork()
    {
        loadable = false;
        if (workersHive is null)
        {
            return;
        }

        foreach (var worker in workersHive.Workers)
        {
            worker.StopWorking();
        }
    }

    /// <summary>Destroys the workers and the point's reasons; called when the level is passed.</summary>
    public virtual void DestroyEp()
    {
        workersHive?.ClearAll();
        stopReasons.Destroy();
    }

    /// <summary>For testers: one worker and one speed level more, without payment.</summary>
    public void DebugUpgrade()
    {
        miningUpgrades?.AddWorker();
        miningUpgrades?.UpSpeed();
    }

    /// <summary>Whether the point has at least <paramref name="count"/> sources.</summary>
    public bool ExtractionTargetsEnough(int count) => extractionTargets.Count >= count;

    /// <summary>Shows the point while no reason holds it, and hides the points it keeps locked exactly while it is hidden.</summary>
    public void UpdateResCore()
    {
        if (stopReasons.ReasonsExist())
        {
            SceneObject.SetActive(false);
            lockOtherEP.Resume();
        }
        else
        {
            SceneObject.SetActive(true);
            lockOtherEP.Pause();
        }
    }

    protected override void OnEnable()
    {
        if (__initialised)
        {
            OnActivated();
        }
    }

    protected override void OnDisable()
    {
        if (__initialised)
        {
            OnDeactivated();
        }
    }

    private void OnActivated()
    {
        stopReason.Pause();
        xorEnableObject?.SetActive(false);
    }

    private void OnDeactivated()
    {
        stopReason.Resume();
        xorEnableObject?.SetActive(true);
    }
}
