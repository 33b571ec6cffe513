using System.Collections;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>Chop trees: counts the wood that enters the carried stack from the stage's start until <see cref="targetChopAmount"/> is reached.</summary>
public class ChopTreesStage : TutorStage
{
    public int targetChopAmount;

    public int chopCounted;

    /// <summary>The player whose stack is watched; the first one in the scene when not set.</summary>
    public PlayerController? player;

    public TutorQuestView? tutorView;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        player ??= SceneObject.FindFirst<PlayerController>();
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(targetChopAmount, 0);
        var storager = player?.storager;
        if (storager is not null)
        {
            storager.ResourceAdded += ResAdded;
        }

        yield return CalcChopTrees();
        if (storager is not null)
        {
            storager.ResourceAdded -= ResAdded;
        }
    }

    /// <summary>An item entered the stack: wood counts; the progress is refreshed for every item.</summary>
    public void ResAdded(Resource item)
    {
        if (item.type == TypeOfResource.Wood)
        {
            chopCounted++;
        }

        tutorView?.UpdateProgress(targetChopAmount, chopCounted);
    }

    private IEnumerator CalcChopTrees()
    {
        while (chopCounted < targetChopAmount)
        {
            yield return null;
        }
    }
}
