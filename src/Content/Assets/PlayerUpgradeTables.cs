namespace Hearthline.Content.Assets;

/// <summary>
/// The player's upgrade tables: run speed by speed level, damage by tool tier, backpack room by backpack level, and the
/// axe and pickaxe tiers with what each next one costs. A tier's value picks its damage.
/// </summary>
public static class PlayerUpgradeTables
{
    /// <summary>Fills the tables of <paramref name="upgrades"/>, replacing what they held.</summary>
    public static void Fill(PlayerUpgrades upgrades)
    {
        upgrades.moveSpeedLevels = [5f, 5.75f, 6.5f, 7.25f];
        upgrades.damageLevels = [5f, 8f, 12f, 18f];
        upgrades.stackCapacityLevels = Ladder(WhatToUpgrade.Backpack, (0f, 10f), (40f, 15f), (120f, 20f), (300f, 30f));
        upgrades.axeTiers = Ladder(WhatToUpgrade.AxeTier, (0f, 0f), (60f, 1f), (200f, 2f), (500f, 3f));
        upgrades.pickaxeTiers = Ladder(WhatToUpgrade.PickaxeTier, (0f, 0f), (80f, 1f), (250f, 2f), (600f, 3f));
    }

    private static List<PlayerUpgrade> Ladder(WhatToUpgrade type, params (float Cost, float Value)[] levels)
        => [.. levels.Select(level => new PlayerUpgrade { type = type, cost = level.Cost, value = level.Value })];
}
