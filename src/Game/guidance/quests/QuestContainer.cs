using Hearthline.Engine.Scenes;

namespace Game.QuestsCore;

/// <summary>
/// One quest of a level's queue: a target text, a money reward and the agents whose progress it sums up. It listens to
/// its agents from its first frame on, whether or not it is the current quest, and raises <see cref="Completed"/> at
/// every report while it is full.
/// </summary>
public class QuestContainer : Behaviour
{
    public List<IQuestAgent> _agents = [];

    public string _targetText = "";

    /// <summary>An authored marker of the quest's place; nothing reads it.</summary>
    public Transform? _targetMarker;

    public float reward;

    public event Action<QuestContainer>? ProgressChange;

    public event Action<QuestContainer>? Completed;

    public string TargetText
    {
        get => _targetText;
        set => _targetText = value;
    }

    public float Reward => reward;

    /// <summary>The agents, in the order they are listened to.</summary>
    public List<IQuestAgent> Agents => _agents;

    /// <summary>The sum of the agents' steps; 1 without agents.</summary>
    public float TotalSteps => Sum(static a => a.StepsCount);

    /// <summary>The sum of the agents' progress; 1 without agents.</summary>
    public float TotalProgress => Sum(static a => a.CurrentProgress);

    /// <summary>The share done, progress over steps; 1 without agents.</summary>
    public float TotalProgressPercent => _agents.Count == 0 ? 1f : TotalProgress / TotalSteps;

    public bool IsComplete => TotalProgressPercent >= 1f;

    /// <summary>Names the object after the target text, an editing aid.</summary>
    public void UpdateObjectName() => SceneObject.Name = "Quest: " + _targetText;

    protected override void Start()
    {
        foreach (var agent in _agents)
        {
            agent.QuestComplete += OnQuestComplete;
            agent.QuestProgressChanged += OnQuestProgressChanged;
        }
    }

    // The panel reads the sums every frame: a loop over the list, with a static selector, allocates nothing.
    private float Sum(Func<IQuestAgent, float> of)
    {
        if (_agents.Count == 0)
        {
            return 1f;
        }

        var sum = 0f;
        for (var i = 0; i < _agents.Count; i++)
        {
            sum += of(_agents[i]);
        }

        return sum;
    }

    private void OnQuestComplete(IQuestAgent agent) => UpdateQuestProgress();

    private void OnQuestProgressChanged(IQuestAgent agent, float progress) => UpdateQuestProgress();

    private void UpdateQuestProgress()
    {
        ProgressChange?.Invoke(this);
        if (TotalProgressPercent >= 1f)
        {
            Completed?.Invoke(this);
        }
    }
}
