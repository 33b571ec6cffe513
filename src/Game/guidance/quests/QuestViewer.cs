using Addons.Modules.AbbreviationUtilities;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Morvex.StringUtils;
using Utilities;

namespace Game.QuestsCore;

/// <summary>
/// The level quest panel: the quest's text, its reward and its progress counter and bar. When the quest is full the
/// panel fires its completion trigger and, after the completion's time, raises <see cref="CompleteProcessEnded"/>;
/// a panel completes once. The controller shows each quest on a fresh copy (<see cref="Duplicate"/>) of a template.
/// </summary>
public partial class QuestViewer : Behaviour
{
    public Transform? _root;

    public Label? _label;

    public Image? _progressFill;

    public Label? _progressCounter;

    public List<Label> _rewards = [];

    public Animator? _animator;

    public string _completedAnimationKey = "Complete";

    public float _completeAnimationTime = 1f;

    private QuestContainer? _currentQuest;
    private RoutineHandle? _actionRoutine;
    private State _currentState;

    /// <summary>Raised with the panel when its completion has played.</summary>
    public event Action<QuestViewer>? CompleteProcessEnded;

    public State CurrentState => _currentState;

    public QuestContainer? CurrentQuest => _currentQuest;

    /// <summary>A copy of the panel under <paramref name="parent"/>, showing <paramref name="targetQuest"/>; the copy is shown even when the template is kept hidden.</summary>
    public QuestViewer Duplicate(Transform parent, QuestContainer targetQuest)
    {
        var copy = Instantiate(this, parent);
        copy.SceneObject.SetActive(true);
        copy.Init(targetQuest);
        return copy;
    }

    /// <summary>Shows <paramref name="targetQuest"/> and follows its progress and completion.</summary>
    public void Init(QuestContainer targetQuest)
    {
        _currentQuest = targetQuest;
        targetQuest.ProgressChange += OnQuestProgressChanged;
        targetQuest.Completed += OnQuestCompleted;
        UpdateData();
        UpdateProgress();
        _currentState = State.Progress;
    }

    /// <summary>Writes the quest's text and its reward, abbreviated (1500 shows as 1.5K).</summary>
    public void UpdateData()
    {
        if (_currentQuest is null)
        {
            return;
        }

        if (_label is not null)
        {
            _label.Text = _currentQuest.TargetText;
        }

        var reward = AbbreviationUtility.AbbreviateNumber(_currentQuest.Reward, true);
        foreach (var label in _rewards)
        {
            label.Text = reward;
        }
    }

    /// <summary>Writes the counter ("progress/steps") and the bar.</summary>
    public void UpdateProgress()
    {
        if (_currentQuest is null)
        {
            return;
        }

        if (_progressCounter is not null)
        {
            _progressCounter.Text = "{0}/{1}".FormatWith(_currentQuest.TotalProgress, _currentQuest.TotalSteps);
        }

        if (_progressFill is not null)
        {
            var share = _currentQuest.TotalProgressPercent;
            _progressFill.FillAmount = float.IsNaN(share) ? 0f : share;
        }
    }

    protected override void Update()
    {
        // Also completes a quest that was full before it was shown.
        if (_currentQuest is not null && _currentState != State.CompleteProcess && _currentQuest.TotalProgressPercent >= 1f)
        {
            OnQuestCompleted(_currentQuest);
        }
    }

    protected override void OnDestroy()
    {
        // The quest outlives a panel taken down at a level change or after its completion.
        if (_currentQuest is not null)
        {
            _currentQuest.ProgressChange -= OnQuestProgressChanged;
            _currentQuest.Completed -= OnQuestCompleted;
        }
    }

    private void OnQuestProgressChanged(QuestContainer sender) => UpdateProgress();

    private void OnQuestCompleted(QuestContainer sender)
    {
        if (_actionRoutine is not null)
        {
            return;
        }

        // The exit road reports no last stage, so the counter is brought up to date as the completion starts.
        UpdateProgress();
        _currentState = State.CompleteProcess;
        _animator?.SetTrigger(_completedAnimationKey);
        _actionRoutine = RoutineUtils.Start(RoutineUtils.Delay(_completeAnimationTime, () => CompleteProcessEnded?.Invoke(this)));
    }
}
