using Settings;
using Hearthline.Engine.Scenes;

namespace Railway;

/// <summary>
/// The railway unit of a mine: its road, its train and the pad that sells them. For now it only keeps the record the
/// upgrades model loads for it and hands it back at every save; it has no road, train or pad yet, so nothing is built,
/// nothing can be upgraded and no upgrade is priced.
/// </summary>
public class RailwayStation : Behaviour
{
    /// <summary>Factor on the railway table's costs for this station.</summary>
    public float railwayStationUpgradesMultiplier = 1f;

    /// <summary>The mine whose items the station's train carries.</summary>
    public ResourceManipulation.ResourceExtractionPoint? extractionPoint;

    /// <summary>The item type the station's train delivers.</summary>
    public TypeOfResource resourceToDeliver = TypeOfResource.Wood;

    [NonSerialized]
    private RailwayUpgrades.RailwayData data = new();

    /// <summary>Raised each time the station's road is reported built.</summary>
    public event Action<RailwayStation>? RoadBuilt;

    public int LevelID { get; private set; }

    /// <summary>The station's number among the level's mines and stations.</summary>
    public int RoadID { get; private set; }

    /// <summary>Whether the road of the station is built; there is no road yet.</summary>
    public bool IsRoadBuilt => false;

    public ResourceManipulation.ResourceExtractionPoint? ExtractionPoint => extractionPoint;

    public TypeOfResource ResourceToDeliverType => resourceToDeliver;

    /// <summary>The length of the station's road in world units; 0 while it has none (there is no road yet).</summary>
    public float RoadLength => 0f;

    /// <summary>Takes the station's saved record, the absolute level and its number; called by the upgrades model at every level load.</summary>
    public void Init(RailwayUpgrades.RailwayData record, ResourcesInfo resourcesInfo, int absoluteLevelID, int id, AttentionMarkersController markersController)
    {
        data = record;
        LevelID = absoluteLevelID;
        RoadID = id;
    }

    /// <summary>The level of the station's train; 0 while none is bought (there is no train yet).</summary>
    public int TrainLevel => 0;

    /// <summary>Whether a pad may sell the station an upgrade; there is no train to sell yet.</summary>
    public bool CanBeUpgraded => false;

    /// <summary>Buys the station's next upgrade; there is none yet, so nothing is bought.</summary>
    public bool TryToUpgradeStation() => false;

    /// <summary>The record to save, as loaded.</summary>
    public RailwayUpgrades.RailwayData GetSaveData() => data;

    /// <summary>The price of the station's next upgrade paid in <paramref name="type"/>; the station has no pad yet, so 0.</summary>
    public float GetUpgradeCost(TypeOfResource type) => 0f;

    /// <summary>For testers: builds the road at once. There is no road yet.</summary>
    public void DebugBuild()
    {
    }

    /// <summary>For testers: one upgrade without payment. There is nothing to upgrade yet.</summary>
    public void DebugUpgrade()
    {
    }

    /// <summary>Stops the station's train and loading; there are none yet.</summary>
    public void StopWork()
    {
    }

    /// <summary>Raises <see cref="RoadBuilt"/>; the station's road will call it.</summary>
    protected void RaiseRoadBuilt() => RoadBuilt?.Invoke(this);
}
