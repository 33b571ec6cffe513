using Morvex.PrefsUtils.Values;

namespace Hearthline.Game.Tests.saves.prefs;

/// <summary>
/// A persistent int over a test's own store, which records every store read and write, and whose writes or reads can be
/// made to fail, so a test sees exactly what reaches the store and when.
/// </summary>
[Serializable]
internal sealed class RecordingPrefsValue : PrefsValueBase<int>
{
    private readonly Dictionary<string, int> store;

    public RecordingPrefsValue(Dictionary<string, int> store, string key, int defaultValue = 0, SaveType saveType = SaveType.OnSetValue, float saveRate = 5f)
    {
        this.store = store;
        PrefsKey = key;
        DefaultValue = defaultValue;
        prefsSaveType = saveType;
        this.saveRate = saveRate;
    }

    public int DefaultValue { get; set; }

    /// <summary>Every write, as (key, value), in order.</summary>
    public List<(string Key, int Value)> Writes { get; } = [];

    public int Reads { get; private set; }

    public int PreInitializeCalls { get; private set; }

    public bool FailWrites { get; set; }

    public Exception? ReadFailure { get; set; }

    public string? Key
    {
        get => PrefsKey;
        set => PrefsKey = value;
    }

    public override int GetDefaultValue() => DefaultValue;

    protected override void PreInitialize() => PreInitializeCalls++;

    protected override int GetPrefsValue()
    {
        Reads++;
        if (ReadFailure is { } failure)
        {
            throw failure;
        }

        return store.TryGetValue(StoreKey, out var value) ? value : DefaultValue;
    }

    protected override bool SetPrefsValue(int value)
    {
        if (FailWrites)
        {
            return false;
        }

        Writes.Add((StoreKey, value));
        store[StoreKey] = value;
        return true;
    }
}
