using Hearthline.Engine.Scenes;

/// <summary>The tutor's per-stage scene toggles, applied as stages start and replayed for the passed ones at every run.</summary>
public class TutorEnablesController : Behaviour
{
    public List<WhatToEnable> targets = [];

    /// <summary>The first stage number that <see cref="UpdateStage"/> replays; nothing changes it at run time.</summary>
    public int currentProcessed;

    /// <summary>
    /// Applies every toggle of the stages from <see cref="currentProcessed"/> up to and including <paramref name="currentStage"/>,
    /// lower stages first and each stage's toggles in list order, so a target toggled by several stages ends as the highest says.
    /// </summary>
    public void UpdateStage(int currentStage)
    {
        for (var i = currentProcessed; i <= currentStage; i++)
        {
            foreach (var target in targets)
            {
                target.DoOnStage(i);
            }
        }
    }
}
