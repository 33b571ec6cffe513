using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;

/// <summary>
/// The level timer and its end-of-level panel: the seconds spent in the current level, kept across runs in the settings
/// store under "seconds_in_level". Its operations are for the interface's buttons and scene events.
/// </summary>
public class EndLevelUI : Behaviour
{
    public const string SaveKey = "seconds_in_level";

    /// <summary>Seconds stored from earlier runs.</summary>
    public float savedTime;

    /// <summary>The game clock when counting started.</summary>
    public float startTime;

    /// <summary>What the panel's reload button does.</summary>
    public Action? ReloadLevelAction;

    public GlobalMoneyCounter? moneyCounter;

    /// <summary>Starts counting now, on top of the stored seconds (absent: 0).</summary>
    public void Load()
    {
        startTime = Time.TimeSinceStart;
        savedTime = SettingsStore.GetFloat(SaveKey);
    }

    /// <summary>The seconds spent in the level: since counting started, plus the stored ones.</summary>
    public float TimeFromInit() => Time.TimeSinceStart - startTime + savedTime;

    /// <summary>Stores <see cref="TimeFromInit"/>.</summary>
    public void Save() => SettingsStore.SetFloat(SaveKey, TimeFromInit());

    /// <summary>Starts the count again at 0 and deletes the stored seconds.</summary>
    public void Wipe()
    {
        savedTime = 0f;
        startTime = Time.TimeSinceStart;
        SettingsStore.DeleteKey(SaveKey);
    }

    /// <summary>Takes the reload action and the live money counter, then hides the panel.</summary>
    public void Init(NextLevelButton nextLevelButton, Action reLoadLevel)
    {
        ReloadLevelAction = reLoadLevel;
        moneyCounter = GlobalMoneyCounter.Instance;
        View(false, 0f);
    }

    /// <summary>Shows or hides the panel; the seconds are not shown.</summary>
    public void View(bool state, float totalSeconds) => SceneObject.SetActive(state);
}
