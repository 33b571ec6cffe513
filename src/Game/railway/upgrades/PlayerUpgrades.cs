using Hearthline.Engine.Diagnostics;
using Utilities;

/// <summary>
/// The player's upgrade levels (speed, backpack, axe tier, pickaxe tier) and their tables, and the values the player
/// reads from them as observable references: move speed, stack capacity, axe and pickaxe damage and tiers. The tables are
/// content; the levels come from the settings store at every level load, each kept inside its table. The speed level
/// is only loaded and saved: nothing sells it.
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

    /// <summary>
    /// Takes the levels in their stored order (a missing one is 0; one outside its table is kept at the table's nearest
    /// end, with a warning) and the money counter, then works the values out.
    /// </summary>
    public void InitLevels(List<int> loadIntList)
    {
        moneyCounter = GlobalMoneyCounter.Instance;
        speedLevel = Clamped(loadIntList, 0, moveSpeedLevels.Count, "speed");
        capacityLevel = Clamped(loadIntList, 1, stackCapacityLevels.Count, "backpack");
        axeTier = Clamped(loadIntList, 2, axeTiers.Count, "axe tier");
        pickaxeTier = Clamped(loadIntList, 3, pickaxeTiers.Count, "pickaxe tier");
        RefreshValues();
    }

    /// <summary>The current and the next entry of a kind's table; none for a kind the player does not upgrade (logged).</summary>
    public SearchResult? FindUpgradeOfType(WhatToUpgrade type)
    {
        switch (type)
        {
            case WhatToUpgrade.Backpack:
                return Search(stackCapacityLevels, capacityLevel);
            case WhatToUpgrade.AxeTier:
                return Search(axeTiers, axeTier);
            case WhatToUpgrade.PickaxeTier:
                return Search(pickaxeTiers, pickaxeTier);
            case WhatToUpgrade.Train:
                return new SearchResult(null, null);
            default:
                Log.Info("not found upgrade " + type);
                return null;
        }
    }

    /// <summary>Whether the kind has a next level (or no current one).</summary>
    public bool CanUpgrade(WhatToUpgrade type) => FindUpgradeOfType(type)?.CanUpgrade ?? false;

    /// <summary>The rounded cost of the kind's next level; 0 when there is none.</summary>
    public int CostOfUpgrade(WhatToUpgrade type) => FindUpgradeOfType(type)?.next is { } next ? MathUtils.RoundToInt(next.cost) : 0;

    /// <summary>The kind's current level; 0 (logged) for a kind the player does not upgrade.</summary>
    public int LevelOf(WhatToUpgrade type)
    {
        switch (type)
        {
            case WhatToUpgrade.Backpack:
                return capacityLevel;
            case WhatToUpgrade.AxeTier:
                return axeTier;
            case WhatToUpgrade.PickaxeTier:
                return pickaxeTier;
            default:
                Log.Info("not found upgrade " + type);
                return 0;
        }
    }

    /// <summary>Sets the kind of every entry of the three tier tables to the table's own (a maintenance step for the tables).</summary>
    public void FixTypes()
    {
        axeTiers.ForEach(static u => u.type = WhatToUpgrade.AxeTier);
        pickaxeTiers.ForEach(static u => u.type = WhatToUpgrade.PickaxeTier);
        stackCapacityLevels.ForEach(static u => u.type = WhatToUpgrade.Backpack);
    }

    /// <summary>
    /// Raises the backpack, the axe tier or the pickaxe tier by one level, then raises <see cref="ValuesChanged"/> and
    /// works the values out again; any other kind is logged as "not found upgrade " with its name and changes nothing,
    /// and a kind at the end of its table stays there (logged), so no level ever points past its table.
    /// </summary>
    public void Upgrade(WhatToUpgrade type)
    {
        if ((type is WhatToUpgrade.Backpack or WhatToUpgrade.AxeTier or WhatToUpgrade.PickaxeTier) && !CanUpgrade(type))
        {
            Log.Warning("upgrade " + type + " is at its last level");
            return;
        }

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

    private static SearchResult Search(List<PlayerUpgrade> table, int level)
        => new(level >= 0 && level < table.Count ? table[level] : null, level + 1 >= 0 && level + 1 < table.Count ? table[level + 1] : null);

    private static int Clamped(List<int> stored, int index, int tableSize, string kind)
    {
        var level = stored.Count > index ? stored[index] : 0;
        var last = Math.Max(tableSize - 1, 0);
        if (level >= 0 && level <= last)
        {
            return level;
        }

        var kept = Math.Clamp(level, 0, last);
        Log.WarningFormat("The stored {0} level {1} lies outside its table of {2}; it is kept at {3}.", kind, level, tableSize, kept);
        return kept;
    }

    /// <summary>A kind's current and next table entries.</summary>
    public sealed record SearchResult(PlayerUpgrade? current, PlayerUpgrade? next)
    {
        /// <summary>A next entry exists, or there is no current one.</summary>
        public bool CanUpgrade => next is not null || current is null;
    }
}
