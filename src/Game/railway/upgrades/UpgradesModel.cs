using Hearthline.Engine.Scenes;
using Level;
using ResourceManipulation;
using Settings;
using Addons.Scripting.Scripting_Utilities;

/// <summary>
/// The upgrade levels of the player, the mines and the stations, loaded and saved per level, and the load and save of
/// the player's carried stack. For now it keeps only the player's levels: a level load reads them ("player_levels"), a
/// save writes them; mines, stations and storages keep nothing across a restart yet, so <see cref="OnLevelPassed"/>
/// has nothing to delete.
/// </summary>
public class UpgradesModel : Behaviour
{
    /// <summary>The player's levels, made with the model and kept for the whole run; its tables are content.</summary>
    public PlayerUpgrades playerUpgrades = new();

    public PlayerUpgrades PlayerUpgrades => playerUpgrades;

    /// <summary>Wires a freshly loaded level's upgrades; called by the game manager after it instantiated the level. Reads the player's levels (none stored: all 0).</summary>
    public void Load(GameLevel currentLevel, ResourcesInfo resourcesInfo, List<PlayerUpgradeButton> playerUpgradeButtons, int levelID, AttentionMarkersController markersController)
        => playerUpgrades.InitLevels(SaveUtils.LoadIntList(PlayerUpgrades.PrefsAccessKey));

    /// <summary>Saves the level's upgrades; called by every game save. Writes the player's levels.</summary>
    public void Save(GameLevel currentLevel, int levelID) => SaveUtils.SaveIntList(PlayerUpgrades.PrefsAccessKey, playerUpgrades.Levels);

    /// <summary>Deletes the passed level's upgrade keys; called when the player boards the exit train. There are none yet.</summary>
    public void OnLevelPassed(GameLevel passedLevel)
    {
    }

    /// <summary>
    /// Fills the owner of <paramref name="ownerData"/> with new items of the types stored under
    /// <paramref name="accessKey"/> (a "##" list), moved in at once; types without a template are skipped, and an item
    /// that finds no room is destroyed. The player's load calls it for its stack.
    /// </summary>
    public void LoadResources(string accessKey, ResourceOwnerData ownerData, ResourcesInfo resourcesInfo)
    {
        var types = SaveUtils.LoadList<TypeOfResource>(accessKey).FindAll(resourcesInfo.ItemExist);
        if (types.Count == 0)
        {
            return;
        }

        foreach (var item in resourcesInfo.LoadListOf(types))
        {
            // Every item takes a link of its own to the owner.
            item.ChangeOwnerImmediate(ownerData.Owner.MyOwnerData);
        }
    }

    /// <summary>Writes the types of the living items of <paramref name="resources"/>, in list order, as a "##" list under <paramref name="accessKey"/>.</summary>
    public void SaveResources(string accessKey, List<Resource> resources)
        => SaveUtils.SaveList(accessKey, resources.Where(EngineObject.IsAlive).Select(static r => r.type), SaveUtils.defaultSeparator);
}
