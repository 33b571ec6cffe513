using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Level;

/// <summary>
/// The root of a level template: where the player starts, the structures of the level, and the two events of its end.
/// For now a level holds ground, a spawn point and props: it wires, saves and clears nothing, so <see cref="Init"/>,
/// <see cref="Save"/>, <see cref="DestroyOnPassed"/> and <see cref="DebugClearGrid"/> do nothing, and its end events
/// are not raised yet (the exit road that raises them does not exist).
/// </summary>
public partial class GameLevel : Behaviour
{
#pragma warning disable CS0067 // Raised by the exit road, which no level has yet; the game manager already listens.
    /// <summary>The player's train has left the level.</summary>
    public event Action? LevelEnd;

    /// <summary>The player has boarded the exit road's train.</summary>
    public event Action? PrepareLevelEnd;
#pragma warning restore CS0067

    /// <summary>Sellers that bank what trains bring.</summary>
    public List<SellingStorager> sellers = [];

    public List<TradeOffer> tradeOffers = [];

    /// <summary>The player's upgrade pads.</summary>
    public List<PlayerUpgradeButton> upgradeButtons = [];

    /// <summary>Where the player is placed when the level is loaded and after a level change.</summary>
    public Transform? playerSpawn;

    /// <summary>Step-sound zones.</summary>
    public List<SoundsZone> soundsZones = [];

    /// <summary>The absolute level number this instance plays; it keys the level's saves.</summary>
    public int LevelID { get; private set; }

    public Transform? PlayerSpawn => playerSpawn;

    /// <summary>Sets the absolute level; the game manager passes it right after instantiating the template.</summary>
    public void SetLevelID(int levelID) => LevelID = levelID;

    /// <summary>Wires the level's structures for the player; called at every level load. Does nothing yet.</summary>
    public void Init(PlayerController player)
    {
    }

    /// <summary>Saves the level's own state; called by every game save. Does nothing yet.</summary>
    public void Save()
    {
    }

    /// <summary>Deletes the level's saved state before it is destroyed at a level change. Does nothing yet.</summary>
    public void DestroyOnPassed()
    {
    }

    /// <summary>Clears the grid and upgrades everything, for testers. Does nothing yet.</summary>
    public void DebugClearGrid()
    {
    }
}
