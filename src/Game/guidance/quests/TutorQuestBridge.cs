namespace Game.Test;

/// <summary>
/// A second quest panel with the tutor panel's operations; nothing in the game drives it. Unlike the tutor panel, a new
/// message neither clears the guide line nor resets the counter and bar.
/// </summary>
public class TutorQuestBridge : TutorPanel<TutorQuestBridge>
{
    public void Init(string mainMessage, bool progressEnabled, StageReward? reward)
    {
        _animator?.SetTrigger(progressEnabled ? _progressAnimationKey : _messageOnlyAnimationKey);
        ShowMessageAndReward(mainMessage, reward);
        _currentState = State.Progress;
    }
}
