using System.Collections;

/// <summary>Clear a zone of the grid: counts the zone's objects removed since the stage's start and ends when none is left.</summary>
public class ClearZoneStage : TutorStage
{
    public SquareInGrid? square;

    public TutorQuestView? tutorView;

    public int initialZoneObjects;

    public int currentZoneObjects;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        initialZoneObjects = currentZoneObjects = square?.ObjectsCount ?? 0;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(initialZoneObjects, initialZoneObjects - currentZoneObjects);
        if (square is not null)
        {
            square.ControllablesCountChanged += UpdateProgress;
        }

        yield return WaitZoneClear();
    }

    /// <summary>The zone's count changed: read it again and show it.</summary>
    public void UpdateProgress()
    {
        currentZoneObjects = square?.ObjectsCount ?? 0;
        tutorView?.UpdateProgress(initialZoneObjects, initialZoneObjects - currentZoneObjects);
    }

    private IEnumerator WaitZoneClear()
    {
        while (currentZoneObjects > 0)
        {
            yield return null;
        }

        if (square is not null)
        {
            square.ControllablesCountChanged -= UpdateProgress;
        }
    }
}
