namespace Level;

/// <summary>The saved progress of an exit road: the stages built and the payment record of every stage, in stage order.</summary>
[Serializable]
public class RoadFromLevelData
{
    /// <summary>The number of stages built; 0 for a new level.</summary>
    public int currentStage;

    /// <summary>One payment record per stage; the stage pads fill them as items arrive, so saving this saves the payments.</summary>
    public List<WorldUpgradeButtonData> buttonsData = [];
}
