using Decoration.GridOutline;
using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Railway;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

namespace Level;

/// <summary>
/// The root of a level template: where the player starts, the structures of the level and the two events of its end.
/// At a level load it wires the forges, the grid, the mines and stations (whose progress it reports to analytics) and
/// the exit road, whose train's boarding and departure it raises as <see cref="PrepareLevelEnd"/> and
/// <see cref="LevelEnd"/>. Its lists keep the template's order: mines, stations, storages and pads are saved by index.
/// </summary>
public partial class GameLevel : Behaviour
{
    /// <summary>Sellers that bank what they receive.</summary>
    public List<SellingStorager> sellers = [];

    public List<RailwayStation> stations = [];

    /// <summary>The mines.</summary>
    public List<ResourceExtractionPoint> extractionPoints = [];

    /// <summary>The free-standing storages, in the order their contents are saved.</summary>
    public List<Storage> allStorages = [];

    public List<TradeOffer> tradeOffers = [];

    /// <summary>The player's upgrade pads.</summary>
    public List<PlayerUpgradeButton> upgradeButtons = [];

    public List<Forge> forges = [];

    /// <summary>The zones of destroyable sources; may be none.</summary>
    public DestroyablesGrid? grid;

    /// <summary>The exit road; may be none (the level then never ends by itself).</summary>
    public RoadFromLevel? roadFrom;

    /// <summary>Where the player is placed when the level is loaded and after a level change.</summary>
    public Transform? playerSpawn;

    /// <summary>Handed to the grid.</summary>
    public OutlineController? outlineController;

    /// <summary>Step-sound zones.</summary>
    public List<SoundsZone> soundsZones = [];

    /// <summary>The player's train has left the level.</summary>
    public event Action? LevelEnd;

    /// <summary>The player has boarded the exit road's train.</summary>
    public event Action? PrepareLevelEnd;

    /// <summary>The absolute level number this instance plays; it keys the level's saves.</summary>
    public int LevelID { get; private set; }

    public Transform? PlayerSpawn => playerSpawn;

    public List<RailwayStation> Stations => stations;

    public List<Storage> AllStorages => allStorages;

    public List<ResourceExtractionPoint> ExtractionPoints => extractionPoints;

    public List<SellingStorager> Sellers => sellers;

    public List<TradeOffer> TradeOffers => tradeOffers;

    public List<PlayerUpgradeButton> UpgradeButtons => upgradeButtons;

    public List<SoundsZone> SoundsZones => soundsZones;

    /// <summary>Sets the absolute level; the game manager passes it right after instantiating the template.</summary>
    public void SetLevelID(int levelID) => LevelID = levelID;

    /// <summary>Wires the level's structures for the player; called at every level load, after the upgrades model loaded the level.</summary>
    public void Init(PlayerController player)
    {
        foreach (var forge in forges)
        {
            forge.Init();
        }

        grid?.Init(player, outlineController);
        foreach (var mine in extractionPoints)
        {
            mine.Enabled += ReportZone;
            (mine as ResourcesTransformPoint)?.PrewarmProducts();
        }

        if (roadFrom is not null)
        {
            roadFrom.Init(LevelID, 0);
            roadFrom.MovedFromLevel += () => LevelEnd?.Invoke();
            roadFrom.OnPassengerIn += () => PrepareLevelEnd?.Invoke();
        }

        foreach (var station in stations)
        {
            station.RoadBuilt += ReportRoad;
        }

        foreach (var mine in extractionPoints)
        {
            mine.Upgraded += ReportUpgrade;
        }
    }

    /// <summary>Saves the level's own state (the exit road's); called by every game save. Every other structure saves itself or is saved by the upgrades model.</summary>
    public void Save() => roadFrom?.SaveData();

    /// <summary>Deletes the level's saved state before it is destroyed at a level change, so a next level on this template starts clean.</summary>
    public void DestroyOnPassed()
    {
        foreach (var mine in extractionPoints)
        {
            mine.DestroyEp();
        }

        foreach (var pad in upgradeButtons)
        {
            pad.DestroyButton();
        }

        grid?.ClearGridSaves();
        roadFrom?.DestroyOnPassed();
        BuildingBuyWidget.DeleteBought(LevelID);
    }

    /// <summary>For testers: clears the grid, builds every station and upgrades everything.</summary>
    public void DebugClearGrid()
    {
        grid?.DestroyGridObjects();
        foreach (var station in stations)
        {
            station.DebugBuild();
        }

        RoutineUtils.Start(UpgradeStationsInTurn());
        foreach (var mine in extractionPoints)
        {
            mine.DebugUpgrade();
        }
    }

    /// <summary>Fills the lists from the level's active descendants (for authoring): the forges are left as they are.</summary>
    public void FindChildren()
    {
        stations = [.. GetComponentsInChildren<RailwayStation>()];
        extractionPoints = [.. GetComponentsInChildren<ResourceExtractionPoint>()];
        tradeOffers = [.. GetComponentsInChildren<TradeOffer>()];
        soundsZones = [.. GetComponentsInChildren<SoundsZone>()];
        allStorages = [.. GetComponentsInChildren<Storage>().Where(s => s is not GetResourcesStorage && !Under<PlayerUpgradeButton>(s) && !Under<TradeOffer>(s) && !Under<RoadFromLevel>(s))];
        sellers = [.. GetComponentsInChildren<SellingStorager>().Where(s => !Under<RoadFromLevel>(s))];
        upgradeButtons = [.. GetComponentsInChildren<PlayerUpgradeButton>().Where(p => !Under<RoadFromLevel>(p))];
        grid = GetComponentInChildren<DestroyablesGrid>();
        roadFrom = GetComponentInChildren<RoadFromLevel>();
    }

    private static bool Under<T>(Component component)
        where T : class
        => component.GetComponentInParent<T>() is not null;

    private System.Collections.IEnumerator UpgradeStationsInTurn()
    {
        foreach (var station in stations)
        {
            station.DebugUpgrade();
            yield return new Hearthline.Engine.Routines.WaitForSeconds(2f);
        }
    }

    private void ReportZone(ResourceExtractionPoint mine, bool enabled)
    {
        Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "clear zone {0} : {1}|{2}", mine.Name, mine.ZoneID, mine.LevelID), this);
        LorvaneAnalytics.ZoneCleared(mine.LevelID, mine.ZoneID, "resources_zone", LorvaneAnalytics.StructureCreateReason.Progress);
    }

    private void ReportRoad(RailwayStation station)
        => LorvaneAnalytics.RoadBuild(station.LevelID, station.RoadID, LorvaneAnalytics.StructureCreateReason.Progress);

    private void ReportUpgrade(ResourceExtractionPoint mine, WhatToUpgrade what, int level, int cost)
    {
        var category = what switch
        {
            WhatToUpgrade.Worker => "efficiency",
            WhatToUpgrade.WorkerSpeed => "speed",
            _ => "",
        };
        LorvaneAnalytics.UpgradeSomething(category, "resources_point", "inc_level", cost, level, mine.ZoneID);
    }
}
