using Hearthline.Engine.Scenes;
using Level;
using Settings;

/// <summary>
/// The upgrade levels of the player, the mines and the stations, loaded and saved per level. For now it keeps no
/// levels: <see cref="Load"/>, <see cref="Save"/> and <see cref="OnLevelPassed"/> do nothing, so nothing of a level's
/// upgrades survives a restart yet.
/// </summary>
public class UpgradesModel : Behaviour
{
    /// <summary>The player's levels, made with the model and kept for the whole run.</summary>
    public PlayerUpgrades playerUpgrades = new();

    /// <summary>Wires a freshly loaded level's upgrades; called by the game manager after it instantiated the level. Does nothing yet.</summary>
    public void Load(GameLevel currentLevel, ResourcesInfo resourcesInfo, List<PlayerUpgradeButton> playerUpgradeButtons, int levelID, AttentionMarkersController markersController)
    {
    }

    /// <summary>Saves the level's upgrades; called by every game save. Does nothing yet.</summary>
    public void Save(GameLevel currentLevel, int levelID)
    {
    }

    /// <summary>Deletes the passed level's upgrade keys; called when the player boards the exit train. Does nothing yet.</summary>
    public void OnLevelPassed(GameLevel passedLevel)
    {
    }
}
