using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>
/// A processing point's speed or production pad. For now it has no ladder of stages to pay for: it keeps the pad's
/// record and its point, stays at the stage it was given, and prices nothing.
/// </summary>
public class UpgradeTransformPointButton : Behaviour
{
    /// <summary>The record the pad's stage is saved in.</summary>
    public WorldUpgradeButtonData? specsHolder;

    public ResourcesTransformPoint? target;

    /// <summary>The stage reached; the first one until stages can be bought.</summary>
    public int currentLevel;

    public int CurrentLevel => currentLevel;

    /// <summary>Takes the record and the point the pad belongs to; called by the point at its initialisation.</summary>
    public void Init(WorldUpgradeButtonData holder, ResourcesTransformPoint point)
    {
        specsHolder = holder;
        target = point;
    }

    /// <summary>The sum of the stage's prices paid in <paramref name="type"/>; nothing is priced yet.</summary>
    public float FullCostOfUpgrade(TypeOfResource type) => 0f;
}
