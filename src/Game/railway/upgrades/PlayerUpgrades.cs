using Hearthline.Engine.Diagnostics;
using Utilities;

/// <summary>
/// The player's upgrade levels (speed, backpack, axe tier, pickaxe tier) and their tables, and the values the player
/// reads from them as observable references: move speed, stack capacity, axe and pickaxe damage and tiers. The tables are
/// content; the levels come from the settings store at every level load. The pads that sell the levels are not here yet.
/// </summary>
[Serializable]
public class PlayerUpgrades
{
    /// <summary>The settings-store key of the four levels.</summary>
    public const string PrefsAccessKey = "player_levels";

    public List<float> moveSpeedLevels = [];

    public List<float> damageLevels = [];

    public List<PlayerUpgrade> stackCapacityLevels = [];

    public List<PlayerUpgrade> axeTiers = [];

    public List<PlayerUpgrade> pickaxeTiers = [];

    /// <summary>How near a source must be for the player to strike it.</summary>
    public float miningRange = 1.6f;

    /// <summary>Seconds between two strikes.</summary>
    public float attackCooldown = 0.7f;

    public int speedLevel;

    public int capacityLevel;

    public int axeTier;

    public int pickaxeTier;

    /// <summary>The money counter, taken when the levels are initialised.</summary>
    [NonSerialized]
    public GlobalMoneyCounter? moneyCounter;

    /// <summary>Raised after a level rises.</summary>
    public event Action? ValuesChanged;

    /// <summary>Raised after the derived values are worked out again.</summary>
    public event Action? ValuesRefreshed;

    public Reference<int> StackCapacity { get; } = new(0);

    /// <summary>World units per second.</summary>
    public Reference<float> MoveSpeed { get; } = new(0f);

    public Reference<float> AxeDamage { get; } = new(0f);

    public Reference<float> PickaxexeDamage { get; } = new(0f);

    public Reference<float> AxeTier { get; } = new(0f);

    public Reference<float> PickaxeTier { get; } = new(0f);

    public float MiningRange => miningRange;

    public float AttackCooldown => attackCooldown;

    /// <summary>The four levels in their stored order: speed, capacity, axe tier, pickaxe tier.</summary>
    public List<int> Levels => [speedLevel, capacityLevel, axeTier, pickaxeTier];

    /// <summary>The speed against the first speed level: how fast the run animation plays.</summary>
    public float AnimationSpeed => MoveSpeed.Value / moveSpeedLevels[0];

    /// <summary>Takes the levels in their stored order (a missing one is 0) and the money counter, then works the values out.</summary>
    public void InitLevels(List<int> loadIntList)
    {
        moneyCounter = GlobalMoneyCounter.Instance;
        speedLevel = loadIntList.Count > 0 ? loadIntList[0] : 0;
        capacityLevel = loadIntList.Count > 1 ? loadIntList[1] : 0;
        axeTier = loadIntList.Count > 2 ? loadIntList[2] : 0;
        pickaxeTier = loadIntList.Count > 3 ? loadIntList[3] : 0;
        RefreshValues();
    }

    /// <summary>
    /// Raises the backpack, the axe tier or the pickaxe tier by one level, then raises <see cref="ValuesChanged"/> and
    /// works the values out again; any other kind is logged as "not found upgrade " with its name and changes nothing.
    /// </summary>
    public void Upgrade(WhatToUpgrade type)
    {
        switch (type)
        {
            case WhatToUpgrade.PickaxeTier:
                pickaxeTier++;
                break;
            case WhatToUpgrade.AxeTier:
                axeTier++;
                break;
            case WhatToUpgrade.Backpack:
                capacityLevel++;
                break;
            default:
                Log.Info("not found upgrade " + type);
                return;
        }

        ValuesChanged?.Invoke();
        RefreshValues();
    }

    /// <summary>Works the derived values out from the levels and the tables, then raises <see cref="ValuesRefreshed"/>.</summary>
    public void RefreshValues()
    {
        MoveSpeed.Value = moveSpeedLevels[speedLevel];
        AxeDamage.Value = damageLevels[MathUtils.RoundToInt(axeTiers[axeTier].value)];
        PickaxexeDamage.Value = damageLevels[MathUtils.RoundToInt(pickaxeTiers[pickaxeTier].value)];
        StackCapacity.Value = MathUtils.RoundToInt(stackCapacityLevels[capacityLevel].value);
        AxeTier.Value = axeTier;
        PickaxeTier.Value = pickaxeTier;
        ValuesRefreshed?.Invoke();
    }
}
