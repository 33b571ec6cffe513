using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent 64-bit integer; 0 by default.</summary>
[Serializable]
public class LongPrefsValue : DefaultPrefsValue<long>, IPersistentMutableReferenceLongValueCallback
{
    [SerializeField]
    internal long defaultValue;

    public LongPrefsValue()
    {
    }

    public LongPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public LongPrefsValue(string prefsKey, long defaultValue)
        : this(prefsKey) => this.defaultValue = defaultValue;

    public override long GetDefaultValue() => defaultValue;

    /// <summary>The current value as a double: exact up to 2^53, the nearest double beyond.</summary>
    public double GetNumber() => GetValue();
}
