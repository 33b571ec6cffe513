using System.Collections;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;

/// <summary>Stash items: waits until the bank holds <see cref="targetStashAmount"/> wood and stone together, counting what was banked before the stage too.</summary>
public class StashItemsStage : TutorStage
{
    public int targetStashAmount;

    /// <summary>Where the guide line points: the storage to bring the items to.</summary>
    public Transform? stashPosition;

    public int chopCounted;

    public PlayerController? player;

    public TutorQuestView? tutorView;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(targetStashAmount, SumItemsCount());
        tutorView.ViewLineTo(stashPosition);
        yield return WaitStash();
    }

    /// <summary>The bank's wood plus its stone.</summary>
    public int SumItemsCount() => GlobalItemsCounter.CountOf(TypeOfResource.Wood) + GlobalItemsCounter.CountOf(TypeOfResource.Stone);

    private IEnumerator WaitStash()
    {
        while (true)
        {
            var sum = SumItemsCount();
            tutorView?.UpdateProgress(targetStashAmount, sum);
            if (sum >= targetStashAmount)
            {
                yield break;
            }

            yield return null;
        }
    }
}
