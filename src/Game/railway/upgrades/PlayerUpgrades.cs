/// <summary>
/// The player's upgrade levels and their tables (speed, capacity, axe and pickaxe tiers). For now it holds no levels
/// and no tables; the player is handed it at start-up.
/// </summary>
[Serializable]
public class PlayerUpgrades
{
}
