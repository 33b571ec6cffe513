using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;
using TrainSpawn;

namespace Railway;

/// <summary>
/// The railway unit of a mine: the road the player builds from it, the pad that sells the train and then its wagons
/// and speed, and the train once bought. Its state lives in a record the upgrades model saves per level. The grid of
/// clearable zones and another station whose road must be finished first can lock it; a locked station, or one whose
/// mine is not yet open, is hidden.
/// </summary>
public partial class RailwayStation : Behaviour, ILockableByGrid
{
    /// <summary>The railway table; from <see cref="Init"/> on, the station's own copy.</summary>
    public RailwayUpgrades? upgrades;

    /// <summary>The station's road; when none, the first road among its children.</summary>
    public Road? road;

    [NonSerialized]
    public Train? train;

    /// <summary>The mine whose items the station's train carries.</summary>
    public ResourceExtractionPoint? extractionPoint;

    /// <summary>The instructions handed to the train.</summary>
    public Wagon.TrainBehaviour trainBehaviour = new();

    /// <summary>The road on which a new train leaves the spawn point; the station's road when none.</summary>
    public Road? outRoad;

    public TrainSpawnStation? spawnStation;

    public WorldUpgradeButton? upgradeButton;

    /// <summary>A station whose road must be complete before this one shows.</summary>
    public RailwayStation? lockedBy;

    /// <summary>Factor on the railway table's costs for this station.</summary>
    public float railwayStationUpgradesMultiplier = 1f;

    [NonSerialized]
    public int __roadID;

    [NonSerialized]
    public int __levelID;

    /// <summary>False once the level winds down.</summary>
    [NonSerialized]
    public bool loadable = true;

    [NonSerialized]
    public RailwayUpgrades.RailwayData? railwayData;

    /// <summary>While it holds an enabled reason the station is hidden and does nothing.</summary>
    [NonSerialized]
    public StopReasons stopReasons = new();

    [NonSerialized]
    public StopReason gridLock = StopReason.CreateInfinityStopReason(false);

    [NonSerialized]
    public StopReason prevRwLock = StopReason.CreateInfinityStopReason(false);

    [NonSerialized]
    public ResourcesInfo? info;

    [NonSerialized]
    public AttentionMarkersController? markersController;

    // The first frames of a run belong to the level's own set-up; a road found built then is no news to point at.
    private const int QuietFrames = 4;

    /// <summary>Raised each time the station's road reports itself built.</summary>
    public event Action<RailwayStation>? RoadBuilt;

    public int LevelID { get; set; }

    /// <summary>The station's number among the level's mines and stations.</summary>
    public int RoadID { get; set; }

    /// <summary>True while the grid keeps the station locked.</summary>
    public bool IsLocked { get; private set; }

    /// <summary>The type of the mine's example item; none without a mine.</summary>
    public TypeOfResource ResourceToDeliverType => extractionPoint?.ResourceExample?.type ?? TypeOfResource.None;

    public ResourceExtractionPoint? ResourceExtractionPoint => extractionPoint;

    public Road? Road => road;

    public Train? Train => train;

    public bool IsRoadBuilt => road?.IsRoadBuilt ?? false;

    /// <summary>The length of the station's road in world units; 0 without a road or rail line.</summary>
    public float RoadLength => road?.trainRoad is not null ? road.Length : 0f;

    public int TrainLevel => upgrades?.Level ?? 0;

    public bool CanBeUpgraded => upgrades?.CanBeUpgraded ?? false;

    public RailwayStation? LockedBy => lockedBy;

    public RailwayUpgrades? RailwayUpgrades => upgrades;

    public WorldUpgradeButton? WorldUpgradeButton => upgradeButton;

    public Train? TrainTemplate => spawnStation?.TrainTemplate;

    /// <summary>Where a new train appears: the spawn point, else the spawn station, else the station itself.</summary>
    public Vector3 TrainSpawnPosition => (spawnStation?.SpawnPosition ?? spawnStation?.Transform ?? Transform).Position;

    public float UpgradesMultiplier => railwayStationUpgradesMultiplier;

    /// <summary>Takes the saved record, readies the station's own upgrades, its road and pad; called by the upgrades model at every level load.</summary>
    public void Init(RailwayUpgrades.RailwayData record, ResourcesInfo resourcesInfo, int absoluteLevelID, int id, AttentionMarkersController? markers)
    {
        markersController = markers;
        LevelID = __levelID = absoluteLevelID;
        RoadID = __roadID = id;
        stopReasons.AddReason(gridLock);
        railwayData = record;
        info = resourcesInfo;
        if (upgrades is not { } template)
        {
            // A content fault must not cost the player the stored record: it is kept and saved back as it came.
            Log.Warning($"The station '{Name}' has no railway table; it stays as stored and does nothing.", this);
            return;
        }

        upgrades = template.Copy(Name + " railway").InitWith(record, this, template);
        if (!loadable)
        {
            return;
        }

        road ??= GetComponentInChildren<Road>();
        road?.Init(upgrades, this);
        if (road is not null && !road.IsRoadBuilt)
        {
            road.RoadBuilt += RefreshButtonData;
        }

        RefreshButtonData();
        if (extractionPoint is not null)
        {
            extractionPoint.Enabled += (_, _) => RefreshButtonData();
        }

        // Followed before the lock of an unbuilt previous road is taken, so that lock already hides the station.
        stopReasons.StatteChanged += RefreshButtonData;
        if (lockedBy is not null)
        {
            stopReasons.AddReason(prevRwLock);
            if (lockedBy.IsRoadBuilt)
            {
                prevRwLock.Pause();
            }
            else
            {
                prevRwLock.Resume();
            }

            if (lockedBy.road is { } previous)
            {
                previous.RoadBuilt += prevRwLock.Pause;
            }
        }

        if (road is not null)
        {
            road.RoadBuilt += OnRoadBuilt;
        }
    }

    public void Lock()
    {
        gridLock.Resume();
        RefreshButtonData();
        IsLocked = true;
    }

    public void Unlock()
    {
        gridLock.Pause();
        if (railwayData is not null)
        {
            RefreshButtonData();
        }

        IsLocked = false;
    }

    /// <summary>The level winds down: from now on the station saves a fresh record.</summary>
    public void StopWork() => loadable = false;

    /// <summary>For testers: completes the road at once.</summary>
    public void DebugBuild()
    {
        if (road is null)
        {
            return;
        }

        if (railwayData is not null && road.IsRoadBuilt)
        {
            Log.Info("already built  ###################", this);
            return;
        }

        road.DebugBuildRoad();
    }

    /// <summary>For testers: one upgrade without a pad's payment.</summary>
    public void DebugUpgrade() => TryToUpgradeStation();

    protected override void OnEnable()
    {
        if (markersController is null)
        {
            return;
        }

        var pad = road?.BuildRoadWidget;
        markersController.PingObject(pad?.SceneObject, AttentionMarkersController.WhatToPing.BuildRoadWidget);
    }

    private void OnRoadBuilt()
    {
        RoadBuilt?.Invoke(this);
        if (Time.FrameCount > QuietFrames && upgradeButton is not null)
        {
            markersController?.PingObject(upgradeButton.SceneObject, AttentionMarkersController.WhatToPing.BuyTrainButton);
        }
    }
}
