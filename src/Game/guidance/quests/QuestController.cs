using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace Game.QuestsCore;

/// <summary>
/// Shows the loaded level's current quest on a copy of <see cref="_viewerTemplate"/> under its own transform, and after
/// each level load looks for the new level's queue. When a panel has played its completion the controller pays the
/// quest's reward as money, saves, takes the panel down and shows the next quest of the queue. It lives for the whole run.
/// </summary>
public class QuestController : Behaviour
{
    public QuestViewer? _viewerTemplate;

    private LevelQuestQueue? _currentQueue;
    private QuestViewer? _currentViewer;

    /// <summary>The panel shown now, or none.</summary>
    public QuestViewer? CurrentViewer => _currentViewer;

    public QuestViewer? ViewerTemplate
    {
        get => _viewerTemplate;
        set => _viewerTemplate = value;
    }

    /// <summary>After a level load: the old panel goes and the new level's current quest is shown.</summary>
    public void LevelLoadInit()
    {
        RemoveOldQuestViewer();

        // Under the level just loaded: the passed level is still in the scene until the end of this frame.
        _currentQueue = SceneObject.FindFirst<GameManager>()?.CurrentLevel?.GetComponentInChildren<LevelQuestQueue>();
        if (_currentQueue is null)
        {
            Log.Error("Not founded LevelQuestQueue", this);
            return;
        }

        CreateNewView(_currentQueue.CurrentQuest);
    }

    protected override void Awake() => GameManager.LevelLoaded += LevelLoadInit;

    protected override void OnDestroy() => GameManager.LevelLoaded -= LevelLoadInit;

    private void OnQuestEnded()
    {
        if (_currentQueue is null)
        {
            return;
        }

        if (_currentQueue.CurrentQuest is { } quest && GlobalMoneyCounter.Instance?.countReference is { } money)
        {
            money.Value += quest.Reward;
        }

        RemoveOldQuestViewer();
        var next = _currentQueue.NextQuest();

        // The reward and the quest's index reach the disk together: a crash must not keep the quest done and lose the money.
        GameManager.ForceSave();
        CreateNewView(next);
    }

    /// <summary>Takes the shown panel down: its completion is no longer heard and its copy leaves the screen.</summary>
    private void RemoveOldQuestViewer()
    {
        if (_currentViewer is null)
        {
            return;
        }

        _currentViewer.CompleteProcessEnded -= ViewerEndComplete;
        Destroy(_currentViewer.SceneObject);
        _currentViewer = null;
    }

    private void CreateNewView(QuestContainer? targetQuest)
    {
        if (targetQuest is null || _viewerTemplate is null)
        {
            return;
        }

        _currentViewer = _viewerTemplate.Duplicate(Transform, targetQuest);
        _currentViewer.CompleteProcessEnded += ViewerEndComplete;
    }

    private void ViewerEndComplete(QuestViewer sender) => OnQuestEnded();
}
