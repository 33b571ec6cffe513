using System.Collections;

/// <summary>
/// The tutor's quest panel: the stage's message, its progress counter and bar, and its reward with the reward's icon.
/// Each stage shows itself here through <see cref="OnNewStage"/>, <see cref="TutorPanel{TPanel}.UpdateProgress"/> and
/// <see cref="TutorPanel{TPanel}.ViewLineTo"/>; the stage machine plays the completion with <see cref="CompleteAsync"/>.
/// Its animator gets the triggers "ShowProgress" or "ShowMessage" at a new stage and "Complete" at its end.
/// </summary>
public class TutorQuestView : TutorPanel<TutorQuestView>
{
    /// <summary>Shows a new stage: the guide line of the last one goes, the message and the reward (none hides the reward group) are shown, and without progress the counter reads "0/1" over an empty bar.</summary>
    public void OnNewStage(string mainMessage, bool progressEnabled, StageReward? reward)
    {
        ViewLineTo(null);
        ShowMessageAndReward(mainMessage, reward);
        if (progressEnabled)
        {
            _animator?.SetTrigger(_progressAnimationKey);
        }
        else
        {
            _animator?.SetTrigger(_messageOnlyAnimationKey);
            if (_progressCounter is not null)
            {
                _progressCounter.Text = "0/1";
                readout.Forget();
            }

            if (_progressFill is not null)
            {
                _progressFill.FillAmount = 0f;
            }
        }

        _currentState = State.Progress;
    }

    /// <summary>Plays the completion and raises the completion event in the same step, without waiting for the clip; nothing after a <see cref="TutorPanel{TPanel}.Complete"/>.</summary>
    public IEnumerator CompleteAsync()
    {
        if (_actionRoutine is not null)
        {
            yield break;
        }

        _currentState = State.CompleteProcess;
        _animator?.SetTrigger(_completedAnimationKey);
        RaiseCompleteProcessEnded();
    }
}
