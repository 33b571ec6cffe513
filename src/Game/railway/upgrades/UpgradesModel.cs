using Settings;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

/// <summary>
/// The upgrade levels of the player, of every mine and of every station, and what a level keeps between runs: station
/// records, player levels, mine levels, the items in the level's storages and the player's carried stack. The game
/// manager calls <see cref="Load"/> after it instantiated a level, <see cref="Save"/> at every save and
/// <see cref="OnLevelPassed"/> when the player boards the exit train. Player levels go on from level to level; mine
/// levels, station records and storage contents belong to one level and are deleted when it is passed, and from then
/// on until the next <see cref="Load"/> a save writes the player's levels only, so the passed level's state is never
/// written back for the next one.
/// </summary>
public class UpgradesModel : Behaviour
{
    public const string StoredResourcesAccessKey = "resources_in_storages";

    /// <summary>The player's levels, made with the model and kept for the whole run; its tables are content.</summary>
    public PlayerUpgrades playerUpgrades = new();

    /// <summary>The mines' ladders that content shares; each mine may hold its own template.</summary>
    public MiningUpgrades? anyMiningUpgrades;

    /// <summary>The railway ladder of the stations.</summary>
    public RailwayUpgrades? railwayUpgrades;

    /// <summary>The capacity given to every storage of a loaded level.</summary>
    public int storageCapacity = 25;

    [NonSerialized]
    public List<PlayerUpgradeButton> playerUpgradeButtons = [];

    /// <summary>The level's copy of each mine's ladders, by the mine's index.</summary>
    [NonSerialized]
    public Dictionary<int, MiningUpgrades> miningUpgradesDictionary = [];

    /// <summary>The absolute level given to the last <see cref="Load"/>.</summary>
    [NonSerialized]
    public int levelId;

    private bool levelPassed;
    private bool forceSaveSubscribed;

    public PlayerUpgrades PlayerUpgrades => playerUpgrades;

    public RailwayUpgrades? RailwayUpgrades => railwayUpgrades;

    /// <summary>Wires a freshly instantiated level: its stations, the player's levels, its mines, its storages (filled with what they held) and its pads.</summary>
    public void Load(GameLevel currentLevel, ResourcesInfo resourcesInfo, List<PlayerUpgradeButton> playerUpgradeButtons, int levelID, AttentionMarkersController markersController)
    {
        Log.InfoFormat("load up model {0} :: {1}", currentLevel.LevelID, levelID);
        levelId = levelID;
        levelPassed = false;
        this.playerUpgradeButtons = playerUpgradeButtons;
        miningUpgradesDictionary.Clear();

        var stationData = SaveUtils.LoadList<RailwayUpgrades.RailwayData?>(RailwayUpgrades.PrefsAccessKey(levelID));
        RailwayUpgrades.LoadLevels(currentLevel.Stations, stationData, resourcesInfo, levelID, markersController, currentLevel.ExtractionPoints.Count);

        playerUpgrades.InitLevels(SaveUtils.LoadIntList(PlayerUpgrades.PrefsAccessKey));

        LoadMines(currentLevel);
        LoadStorages(currentLevel, resourcesInfo);

        if (!forceSaveSubscribed)
        {
            // Once for the run: the model and its assets outlive every level.
            forceSaveSubscribed = true;
            playerUpgrades.ValuesChanged += GameManager.ForceSave;
            if (railwayUpgrades is not null)
            {
                railwayUpgrades.ValuesChanged += GameManager.ForceSave;
            }
        }

        for (var i = 0; i < playerUpgradeButtons.Count; i++)
        {
            var pad = playerUpgradeButtons[i];
            pad.index = i;
            pad.playerUpgrades = playerUpgrades;
            pad.Load(i);
            pad.RefreshButtonData();
        }
    }

    /// <summary>
    /// Saves the level's stations, the player's levels, the mines, the storage contents and the pads. After
    /// <see cref="OnLevelPassed"/> and until the next <see cref="Load"/> it saves the player's levels only.
    /// </summary>
    public void Save(GameLevel currentLevel, int levelID)
    {
        if (levelPassed)
        {
            SaveUtils.SaveIntList(PlayerUpgrades.PrefsAccessKey, playerUpgrades.Levels);
            return;
        }

        SaveUtils.SaveList(RailwayUpgrades.PrefsAccessKey(levelID), currentLevel.Stations.Select(static s => s.GetSaveData()));
        SaveUtils.SaveIntList(PlayerUpgrades.PrefsAccessKey, playerUpgrades.Levels);
        SaveUtils.SaveList(MiningUpgrades.PrefsAccessKey(levelId), currentLevel.ExtractionPoints.Select((_, i) => miningUpgradesDictionary.TryGetValue(i, out var copy) ? copy.GetSaveData() : null));
        SaveUtils.SaveString(StoredResourcesAccessKey, string.Join(SaveUtils.advancedSeparator, currentLevel.AllStorages.Select(StorageGroup)));
        for (var i = 0; i < playerUpgradeButtons.Count; i++)
        {
            playerUpgradeButtons[i].Save(i);
        }
    }

    /// <summary>Deletes the passed level's mine, station and storage keys; called when the player boards the exit train. Saves write the player's levels only until the next load.</summary>
    public void OnLevelPassed(GameLevel passedLevel)
    {
        SaveUtils.DeletePref(MiningUpgrades.PrefsAccessKey(levelId));
        SaveUtils.DeletePref(RailwayUpgrades.PrefsAccessKey(passedLevel.LevelID));
        SaveUtils.DeletePref(StoredResourcesAccessKey);
        levelPassed = true;
    }

    /// <summary>
    /// Fills the owner of <paramref name="ownerData"/> with new items of the types stored under
    /// <paramref name="accessKey"/> (a "##" list), moved in at once; types without a template are skipped, and an item
    /// that finds no room is destroyed. The player's load calls it for its stack.
    /// </summary>
    public void LoadResources(string accessKey, ResourceOwnerData ownerData, ResourcesInfo resourcesInfo)
        => MoveInto(ownerData.Owner, SaveUtils.LoadList<TypeOfResource>(accessKey), resourcesInfo);

    /// <summary>Writes the types of the living items of <paramref name="resources"/>, in list order, as a "##" list under <paramref name="accessKey"/>.</summary>
    public void SaveResources(string accessKey, List<Resource> resources)
        => SaveUtils.SaveList(accessKey, resources.Where(EngineObject.IsAlive).Select(static r => r.type), SaveUtils.defaultSeparator);

    /// <summary>The types of the living items from the last to the first, joined by <paramref name="separator"/>.</summary>
    public string StringListOfResources(List<Resource> resources, string separator)
    {
        var types = new List<TypeOfResource>(resources.Count);
        for (var i = resources.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(resources[i]))
            {
                types.Add(resources[i].type);
            }
        }

        return SaveUtils.ListToString(types, separator);
    }

    /// <summary>
    /// The saved text of a storage: its items from the last to the first, the ones still flying to it first. A flying
    /// item has left its former holder already, so it is saved with the storage and a quit mid-flight loses nothing.
    /// </summary>
    private string StorageGroup(Storage storage)
        => StringListOfResources([.. storage.resources.DBGCollection, .. storage.storager.engaged.DBGCollection], SaveUtils.defaultSeparator);

    private static void MoveInto(ResourceOwner owner, List<TypeOfResource> types, ResourcesInfo resourcesInfo)
    {
        types.RemoveAll(t => !resourcesInfo.ItemExist(t));
        if (types.Count == 0)
        {
            return;
        }

        foreach (var item in resourcesInfo.LoadListOf(types))
        {
            // Every item takes a link of its own to the owner.
            item.ChangeOwnerImmediate(owner.MyOwnerData);
        }
    }

    private void LoadMines(GameLevel level)
    {
        var saved = SaveUtils.LoadList<MiningUpgradesSaveData?>(MiningUpgrades.PrefsAccessKey(levelId));
        var points = level.ExtractionPoints;
        for (var i = 0; i < points.Count; i++)
        {
            var point = points[i];
            var template = point.miningUpgrades ?? anyMiningUpgrades;
            if (template is null)
            {
                Log.Error($"The mine {point.Name} has no upgrade ladders; it is left unready.", point);
                continue;
            }

            var record = i < saved.Count && saved[i] is { } s ? s : new MiningUpgradesSaveData();
            var copy = template.CreateUpgrades(record, point);
            miningUpgradesDictionary[i] = copy;
            point.Init(copy, copy.MaxResRef, i, levelId);
        }
    }

    private void LoadStorages(GameLevel level, ResourcesInfo resourcesInfo)
    {
        var groups = SaveUtils.LoadStringList(StoredResourcesAccessKey, SaveUtils.advancedSeparator);
        var storages = level.AllStorages;
        for (var i = 0; i < storages.Count; i++)
        {
            var storage = storages[i];
            var ownerData = storage.MyOwnerData;
            storage.Init(new Reference<int>(storageCapacity));
            var group = i < groups.Count ? groups[i] : "";
            if (!string.IsNullOrWhiteSpace(group))
            {
                MoveInto(ownerData.Owner, SaveUtils.StringListToObj<TypeOfResource>(group.Split(SaveUtils.defaultSeparator)), resourcesInfo);
            }
        }
    }
}
