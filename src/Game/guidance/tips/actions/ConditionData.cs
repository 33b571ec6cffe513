namespace TipsController;

/// <summary>What every condition of the tips tutorial shares: the player.</summary>
[Serializable]
public class ConditionData
{
    public PlayerController? player;
}
