/*
 * Supplies only a double's default; the inherited store write turns an exception into false, so a
 * failed immediate write leaves the cache and the subscribers untouched.
 */
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent double; 0 by default.</summary>
[Serializable]
public class DoublePrefsValue : DefaultPrefsValue<double>, IPersistentMutableReferenceDoubleValueCallback
{
    [SerializeField]
    internal double defaultValue;

    public DoublePrefsValue()
    {
    }

    public DoublePrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override double GetDefaultValue() => defaultValue;

    /// <summary>The current value.</summary>
    public double GetNumber() => GetValue();
}
