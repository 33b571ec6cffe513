using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Morvex.StringUtils;

namespace Game.QuestsCore;

/// <summary>
/// A level's quests in order, and the index of the current one, kept in the settings store under
/// "QuestProgress_level{id}" and read back at every look, so a later run resumes at the same quest. An index at the
/// end of the queue means the level's quests are done.
/// </summary>
public class LevelQuestQueue : Behaviour
{
    public const string SaveKey = "QuestProgress_level{0}";

    public int _levelId;

    public List<QuestContainer> _queue = [];

    private int _currentQuest = -1;

    public int LevelId
    {
        get => _levelId;
        set => _levelId = value;
    }

    public List<QuestContainer> Queue => _queue;

    /// <summary>The quest shown now: none when the stored index lies outside the queue (a finished queue).</summary>
    public QuestContainer? CurrentQuest
    {
        get
        {
            LoadProgress();
            return _currentQuest < 0 || _currentQuest >= _queue.Count ? null : _queue[_currentQuest];
        }
    }

    private string CurrentSaveKey => SaveKey.FormatWith(_levelId);

    /// <summary>Moves on to the next quest, storing its index at once, and returns it (none past the end).</summary>
    public QuestContainer? NextQuest()
    {
        _currentQuest++;
        SettingsStore.SetInt(CurrentSaveKey, _currentQuest);
        return CurrentQuest;
    }

    private void LoadProgress()
    {
        var key = CurrentSaveKey;
        if (!SettingsStore.HasKey(key))
        {
            _currentQuest = 0;
            SettingsStore.SetInt(key, 0);
            return;
        }

        _currentQuest = SettingsStore.GetInt(key);
    }
}
