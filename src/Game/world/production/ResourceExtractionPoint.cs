using Hearthline.Engine.Scenes;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// A mine: a storage fed by workers that strike the sources around it. For now it only takes the level's upgrade
/// state of the point at every level load and reports upgrades bought through it; it has no workers, pads or pile yet,
/// so there is nothing to speed up, no upgrade to price (the costs are 0) and nothing to destroy.
/// </summary>
public class ResourceExtractionPoint : Behaviour
{
    /// <summary>The template of the point's upgrade ladders; the upgrades model makes the level's copy of it.</summary>
    public MiningUpgrades? miningUpgrades;

    /// <summary>Factor on the template's costs, read by the upgrades model.</summary>
    public float multiplyCostsBy = 1f;

    /// <summary>The template of the items the point's sources give.</summary>
    public Resource? resourceExample;

    /// <summary>The sources the workers would strike.</summary>
    public List<ResourceCore> extractionTargets = [];

    /// <summary>Raised when the point is locked or unlocked; true when nothing holds it back. (It hides the behaviour's own switch, which stays reachable as a <see cref="Behaviour"/>.)</summary>
    public new event Action<ResourceExtractionPoint, bool>? Enabled;

    /// <summary>Raised after a worker or speed upgrade was bought: the kind, the new level, the cost.</summary>
    public event Action<ResourceExtractionPoint, WhatToUpgrade, int, int>? Upgraded;

    public MiningUpgrades? MiningUpgrades => miningUpgrades;

    public Resource? ResourceExample => resourceExample;

    public float MultiplyCostsBy => multiplyCostsBy;

    public int ZoneID { get; private set; }

    public int LevelID { get; private set; }

    /// <summary>Takes the level's upgrade copy, the capacity of the pile, the zone index and the absolute level; called by the upgrades model at every level load.</summary>
    public virtual void Init(MiningUpgrades upgrades, Reference<int> maxResRef, int zoneID, int levelID)
    {
        miningUpgrades = upgrades;
        ZoneID = zoneID;
        LevelID = levelID;
        upgrades.WorkerUpgrade += (_, cost) => Upgraded?.Invoke(this, WhatToUpgrade.Worker, upgrades.WorkersLevel, cost);
        upgrades.SpeedUpgrade += (_, cost) => Upgraded?.Invoke(this, WhatToUpgrade.WorkerSpeed, upgrades.SpeedLevel, cost);
    }

    /// <summary>Told by the upgrades after a speed purchase; there are no workers to speed up yet.</summary>
    public virtual void UpSpeed()
    {
    }

    /// <summary>Told by the upgrades after a worker purchase; there is no hive to add a worker to yet.</summary>
    public virtual void AddWorker()
    {
    }

    /// <summary>Stops the point's workers; it has none yet.</summary>
    public void StopWork()
    {
    }

    /// <summary>Deletes the point's workers when the level is passed; it has none yet.</summary>
    public virtual void DestroyEp()
    {
    }

    /// <summary>The price of the speed upgrade on its pad, paid in <paramref name="type"/>; the point has no pad yet, so 0.</summary>
    public virtual float GetSpeedUpgradeCost(TypeOfResource type) => 0f;

    /// <summary>The price of the next worker on its pad, paid in <paramref name="type"/>; the point has no pad yet, so 0.</summary>
    public virtual float GetWorkerUpgradeCost(TypeOfResource type) => 0f;

    /// <summary>Whether the point has at least <paramref name="count"/> sources.</summary>
    public bool ExtractionTargetsEnough(int count) => extractionTargets.Count >= count;

    /// <summary>For testers: one worker and one speed level more, without payment.</summary>
    public void DebugUpgrade()
    {
        miningUpgrades?.AddWorker();
        miningUpgrades?.UpSpeed();
    }

    /// <summary>Raises <see cref="Enabled"/>; the grid's lock and unlock will call it.</summary>
    protected void RaiseEnabled(bool enabled) => Enabled?.Invoke(this, enabled);
}
