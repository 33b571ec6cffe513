using System.Collections;

/// <summary>Clear a higher tier of the grid: counts the zone's objects removed since the stage's start up to <see cref="targetChopAmount"/>.</summary>
public class ChopUpTierTrees : TutorStage
{
    public SquareInGrid? square;

    public int targetChopAmount;

    public TutorQuestView? tutorView;

    public int initialZoneObjects;

    public int currentZoneObjects;

    public int chopCount;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        initialZoneObjects = currentZoneObjects = square?.ObjectsCount ?? 0;
        chopCount = 0;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(targetChopAmount, chopCount);
        if (square is not null)
        {
            square.ControllablesCountChanged += UpdateProgress;
        }

        yield return WaitZoneClear();
        if (square is not null)
        {
            square.ControllablesCountChanged -= UpdateProgress;
        }
    }

    /// <summary>The zone's count changed: the objects gone since the start are the progress.</summary>
    public void UpdateProgress()
    {
        currentZoneObjects = square?.ObjectsCount ?? 0;
        chopCount = initialZoneObjects - currentZoneObjects;
        tutorView?.UpdateProgress(targetChopAmount, chopCount);
    }

    private IEnumerator WaitZoneClear()
    {
        while (chopCount < targetChopAmount)
        {
            yield return null;
        }
    }
}
