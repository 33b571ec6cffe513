/*
 * Stores an int through the game saves, leaving caching, change events and write timing to the
 * base class.
 */
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent int; 0 by default.</summary>
[Serializable]
public class IntPrefsValue : PrefsValueBase<int>, IPersistentMutableReferenceIntValueCallback
{
    [SerializeField]
    internal int defaultValue;

    public IntPrefsValue()
    {
    }

    public IntPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public IntPrefsValue(string prefsKey, int defaultValue)
        : this(prefsKey) => this.defaultValue = defaultValue;

    public override int GetDefaultValue() => defaultValue;

    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();

    /// <summary>
    /// Instances with the same key share one cache entry, so if nothing is stored, the first one
    /// used fills it with its own default: with defaults 3 and 5, both then read 3.
    /// </summary>
    protected override int GetPrefsValue() => GameSaves.Get(StoreKey, defaultValue);

    protected override bool SetPrefsValue(int value)
    {
        GameSaves.Set(StoreKey, value);
        return true;
    }
}
