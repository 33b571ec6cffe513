using System.Collections;

/// <summary>A stage that one game event clears: its handler sets <see cref="stageClear"/>, which the stage waits for once a frame.</summary>
public abstract class ClearableTutorStage : TutorStage
{
    public TutorQuestView? tutorView;

    public bool stageClear;

    /// <summary>Ends once <see cref="stageClear"/> is set, tested at once and then once a frame.</summary>
    protected IEnumerator WaitStageClear()
    {
        while (!stageClear)
        {
            yield return null;
        }
    }
}
