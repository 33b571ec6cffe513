using Hearthline.Engine.Scenes;

/// <summary>
/// A pad in a level that sells the player an upgrade. For now it sells nothing: the upgrades model hands it its index
/// and the player's upgrades, and it has no payment progress to load, save or delete yet.
/// </summary>
public class PlayerUpgradeButton : Behaviour
{
    /// <summary>The pad's place in the level's list; keys its saved progress.</summary>
    [NonSerialized]
    public int index;

    /// <summary>What the pad sells.</summary>
    public WhatToUpgrade whatToUpgrade;

    [NonSerialized]
    public PlayerUpgrades? playerUpgrades;

    /// <summary>Loads the pad's payment progress; it has none yet.</summary>
    public void Load(int padIndex)
    {
    }

    /// <summary>Saves the pad's payment progress; it has none yet.</summary>
    public void Save(int padIndex)
    {
    }

    /// <summary>Shows the pad's current offer; it has none yet.</summary>
    public void RefreshButtonData()
    {
    }

    /// <summary>Deletes the pad's saved progress when the level is passed; it has none yet.</summary>
    public void DestroyButton()
    {
    }
}
