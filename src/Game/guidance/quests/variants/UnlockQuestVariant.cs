using Hearthline.Engine.Scenes;

namespace Game.QuestsCore.QuestVariants;

/// <summary>A quest agent over something the grid locks: complete once it is unlocked, and again at every later unlock.</summary>
public class UnlockQuestVariant : Behaviour, IQuestAgent
{
    public ILockableByGrid? target;

    // Locked when last seen; a first frame counts as coming from locked, so a target already open completes at once.
    private bool _prevState = true;

    public event Action<IQuestAgent, float>? QuestProgressChanged;

    public event Action<IQuestAgent>? QuestComplete;

    public float CurrentProgress => _prevState ? 0f : 1f;

    public float StepsCount => 1f;

    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        if (!target.IsLocked && _prevState)
        {
            _prevState = false;
            QuestProgressChanged?.Invoke(this, 1f);
            QuestComplete?.Invoke(this);
        }

        _prevState = target.IsLocked;
    }
}
