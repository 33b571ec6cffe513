using System.Globalization;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Level;

/// <summary>
/// A pad in a level that sells the player a bigger backpack, a better axe or a better pickaxe for money. Its payment
/// record is rebuilt at every refresh from the next level's cost, keeping only what is paid, and is kept per pad in the
/// settings store, so a half-paid pad stays half paid across runs. It hides while its grid zone locks it and once its
/// kind has no next level.
/// </summary>
public class PlayerUpgradeButton : Behaviour, ILockableByGrid
{
    /// <summary>The settings-store key of a pad's record, with {0} the pad's index.</summary>
    public const string PrefsKeyFormat = "player_upgrade_button_data_{0}";

    public WorldUpgradeButton? upgradeButton;

    public WhatToUpgrade whatToUpgrade = WhatToUpgrade.Backpack;

    [NonSerialized]
    public StopReason stopReason = StopReason.CreateInfinityStopReason(false);

    [NonSerialized]
    public PlayerUpgrades? playerUpgrades;

    [NonSerialized]
    public WorldUpgradeButtonData? data;

    /// <summary>The pad's place in the level's list; keys its saved record.</summary>
    [NonSerialized]
    public int index;

    public bool IsLocked { get; private set; }

    public WhatToUpgrade WhatToUpgrade => whatToUpgrade;

    public PlayerUpgrades? PlayerUpgrades => playerUpgrades;

    public int CurrentLevel => playerUpgrades?.LevelOf(whatToUpgrade) ?? 0;

    public static string PrefsKey(int padIndex) => string.Format(CultureInfo.InvariantCulture, PrefsKeyFormat, padIndex);

    /// <summary>Takes the player's upgrades and the pad's index, loads its record and shows its offer.</summary>
    public void Init(PlayerUpgrades upgrades, int padIndex)
    {
        playerUpgrades = upgrades;
        index = padIndex;
        Load(padIndex);
        RefreshButtonData();
    }

    /// <summary>Reads the pad's record; an empty value is none, and a damaged one is none too (logged), so the pad starts from 0 paid.</summary>
    public void Load(int padIndex)
    {
        var text = SaveUtils.GetPrefsString(PrefsKey(padIndex));
        if (string.IsNullOrWhiteSpace(text))
        {
            data = null;
            return;
        }

        try
        {
            data = FieldSerializer.Deserialize<WorldUpgradeButtonData>(text);
        }
        catch (System.Text.Json.JsonException e)
        {
            Log.WarningFormat("The saved record of upgrade pad {0} cannot be read ({1}); it starts from nothing paid.", padIndex, e.Message);
            data = null;
        }
    }

    /// <summary>Writes the pad's record; a pad that belongs to the exit road is never saved.</summary>
    public void Save(int padIndex)
    {
        if (data is not null && GetComponentInParent<RoadFromLevel>(includeInactive: true) is null)
        {
            SaveUtils.SaveString(PrefsKey(padIndex), FieldSerializer.Serialize(data));
        }
    }

    /// <summary>Deletes the pad's record; the level calls it when it is passed, so partial payments belong to one level.</summary>
    public void DestroyButton() => SaveUtils.DeletePref(PrefsKey(index));

    /// <summary>Hides the pad while locked or maxed; otherwise shows it with a new record of the next level's cost, keeping what was paid.</summary>
    public void RefreshButtonData()
    {
        if (stopReason.Enabled || playerUpgrades?.CanUpgrade(whatToUpgrade) != true)
        {
            SceneObject.SetActive(false);
            return;
        }

        SceneObject.SetActive(true);
        data = new WorldUpgradeButtonData
        {
            requestAmount = playerUpgrades.CostOfUpgrade(whatToUpgrade),
            whatToUpgrade = whatToUpgrade,
            howToPay = TypeOfResource.Money,
            alreadySentAmount = data?.alreadySentAmount ?? 0,
        };
        upgradeButton?.RefreshData(data, this);
    }

    /// <summary>The pad was paid in full: the player's level rises and the pad offers the next one from 0 paid.</summary>
    public void UpgradePurchased()
    {
        if (data is not null)
        {
            data.alreadySentAmount = 0;
            playerUpgrades?.Upgrade(data.whatToUpgrade);
        }

        RefreshButtonData();
    }

    public void Lock()
    {
        stopReason.Enabled = true;
        RefreshButtonData();
        IsLocked = true;
    }

    public void Unlock()
    {
        stopReason.Enabled = false;
        if (playerUpgrades is not null)
        {
            RefreshButtonData();
        }

        IsLocked = false;
    }
}
