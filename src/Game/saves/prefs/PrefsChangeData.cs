using Hearthline.Engine.Loop;

namespace Morvex.PrefsUtils;

/// <summary>
/// The process-wide current value of every settings key, one map per value type: all persistent values of one key and
/// type read and write the same entry. Entries are added on first use and kept until the process ends.
/// </summary>
public static class PrefsChangeData<T>
{
    private static readonly Dictionary<string, PrefsData> changedPrefsData = new(StringComparer.Ordinal);

    // A test host's disposal stands for the end of the process.
    static PrefsChangeData() => EngineRuntime.RegisterReset(static () => changedPrefsData.Clear());

    /// <summary>Sets the key's current value, adding the entry when it is new.</summary>
    public static void SetValue(string prefsKey, T value)
    {
        if (!changedPrefsData.TryGetValue(prefsKey, out var data))
        {
            data = new PrefsData();
            changedPrefsData.Add(prefsKey, data);
        }

        data.value = value;
    }

    public static bool HasKey(string prefsKey) => changedPrefsData.ContainsKey(prefsKey);

    /// <summary>The key's current value; a key-not-found error when it has no entry.</summary>
    public static T GetValue(string prefsKey) => changedPrefsData[prefsKey].value;

    /// <summary>The entry of one key.</summary>
    public sealed class PrefsData
    {
        public T value = default!;
    }
}
