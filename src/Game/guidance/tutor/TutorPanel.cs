using Hearthline.Engine.Animation;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;
using TipsController;
using Utilities;

/// <summary>
/// What the tutor's quest panels share: the message, the progress counter and bar, the reward with its icon, the
/// animator with its trigger names, the guide line, and the delayed completion that a panel plays once.
/// </summary>
public abstract partial class TutorPanel<TPanel> : Behaviour where TPanel : TutorPanel<TPanel>
{
    public Transform? _root;

    public Label? _mainMessageText;

    public Image? _progressFill;

    public Label? _progressCounter;

    public SceneObject? _rewardRoot;

    public List<Label> _rewardTexts = [];

    public List<Image> _rewardImages = [];

    public Animator? _animator;

    public string _completedAnimationKey = "Complete";

    public string _progressAnimationKey = "ShowProgress";

    public string _messageOnlyAnimationKey = "ShowMessage";

    public float _completeAnimationTime = 1f;

    public ResourcesInfo? _resourcesInfo;

    public LineController? _lineController;

    private protected State _currentState;
    private protected RoutineHandle? _actionRoutine;
    private protected StageReward? _currentReward;
    private protected readonly ProgressReadout readout = new();

    /// <summary>Raised with the panel when its completion has played.</summary>
    public event Action<TPanel>? CompleteProcessEnded;

    public State CurrentState => _currentState;

    /// <summary>The reward shown; none when the panel shows no reward.</summary>
    public StageReward? CurrentReward => _currentReward;

    /// <summary>Shows progress <paramref name="current"/> of <paramref name="full"/>; a <paramref name="full"/> of 0 (nothing left to do) shows a full bar.</summary>
    public void UpdateProgress(int full, int current) => readout.Show(_progressCounter, _progressFill, full, current);

    /// <summary>Points the guide line from the player at <paramref name="pointTarget"/>, without the world arrow; none leaves the line without an end, so it is not drawn.</summary>
    public void ViewLineTo(Transform? pointTarget) => _lineController?.SetPointers(pointTarget, false);

    /// <summary>Plays the completion and raises <see cref="CompleteProcessEnded"/> after the completion's time; a panel completes this way once.</summary>
    public void Complete()
    {
        if (_actionRoutine is not null)
        {
            return;
        }

        _currentState = State.CompleteProcess;
        _animator?.SetTrigger(_completedAnimationKey);
        _actionRoutine = RoutineUtils.Start(RoutineUtils.Delay(_completeAnimationTime, RaiseCompleteProcessEnded));
    }

    /// <summary>A copy of the panel under <paramref name="parent"/>.</summary>
    public TPanel Duplicate(Transform parent) => Instantiate((TPanel)this, parent);

    private protected void RaiseCompleteProcessEnded() => CompleteProcessEnded?.Invoke((TPanel)this);

    /// <summary>The message, the reward group (shown exactly when there is a reward) with the amount and its type's icon, and the state <see cref="State.Progress"/>.</summary>
    private protected void ShowMessageAndReward(string mainMessage, StageReward? reward)
    {
        _currentReward = reward;
        if (_mainMessageText is not null)
        {
            _mainMessageText.Text = mainMessage;
        }

        _rewardRoot?.SetActive(reward is not null);
        if (reward is not null)
        {
            var amount = reward.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            foreach (var text in _rewardTexts)
            {
                text.Text = amount;
            }

            var sprite = _resourcesInfo?.FindSprite(reward.rewardType);
            foreach (var image in _rewardImages)
            {
                image.Sprite = sprite;
            }
        }
    }
}
