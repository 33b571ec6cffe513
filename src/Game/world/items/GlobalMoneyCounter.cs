using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Utilities;

/// <summary>
/// The soft currency, kept in the settings store under "global_money_counter". For now it holds and saves the value
/// only: the head-up figure that counts towards it is not shown yet.
/// </summary>
public class GlobalMoneyCounter : Behaviour
{
    public const string SaveKey = "global_money_counter";

    private static GlobalMoneyCounter? instance;

    static GlobalMoneyCounter() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>The money value; none until <see cref="Init"/>. Other parts add or subtract by setting its value.</summary>
    public Reference<float>? countReference;

    /// <summary>The live counter, set by <see cref="Init"/>.</summary>
    public static GlobalMoneyCounter? Instance => instance;

    /// <summary>Becomes the live counter and loads the stored value (absent: 0); called once by the game manager's start-up.</summary>
    public void Init()
    {
        instance = this;
        countReference = new Reference<float>(SettingsStore.GetFloat(SaveKey));
    }

    /// <summary>Sets the value to itself, so that every listener that subscribed meanwhile hears it.</summary>
    public void SendEvents()
    {
        if (countReference is not null)
        {
            countReference.Value = countReference.Value;
        }
    }

    /// <summary>Writes the value to the settings store; called by the game manager's save.</summary>
    public void Save()
    {
        if (countReference is not null)
        {
            SettingsStore.SetFloat(SaveKey, countReference.Value);
        }
    }

    /// <summary>Starts the money again at 0: the value's listeners are dropped, the value set to 0 and the stored key deleted.</summary>
    public void Wipe()
    {
        if (countReference is not null)
        {
            countReference.ClearEvents();
            countReference.Value = 0f;
        }

        SettingsStore.DeleteKey(SaveKey);
    }

    /// <summary>Wipes the live counter; called by the game manager at every level change.</summary>
    public static void ClearOnLevelPassed() => instance?.Wipe();
}
