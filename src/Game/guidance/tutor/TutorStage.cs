using System.Collections;
using Hearthline.Engine.Scenes;

/// <summary>
/// One goal of the tutor, a child of the tutor root: <see cref="StageStart"/> shows the goal on the panel, follows it,
/// and ends when it is met; the stage machine then completes the panel and pays <see cref="Reward"/>.
/// </summary>
public abstract class TutorStage : Behaviour
{
    public StageReward? Reward;

    public string questMessage = "";

    /// <summary>Runs the stage to its end; the routine ending is the stage's completion.</summary>
    public abstract IEnumerator StageStart(TutorQuestView tutorView);
}
