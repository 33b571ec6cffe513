/*
 * Binds the cached, observable base value to a float in the game saves, with the authored default
 * as the fallback for reading.
 */
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent float; 0 by default.</summary>
[Serializable]
public class FloatPrefsValue : PrefsValueBase<float>, IPersistentMutableReferenceFloatValueCallback
{
    [SerializeField]
    internal float defaultValue;

    public FloatPrefsValue()
    {
    }

    public FloatPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override float GetDefaultValue() => defaultValue;

    /// <summary>The current value as a double, exactly.</summary>
    public double GetNumber() => GetValue();

    /// <summary>
    /// Runs when the cache has no float entry for this key yet; later reads are answered from the
    /// cache.
    /// </summary>
    protected override float GetPrefsValue() => GameSaves.Get(StoreKey, defaultValue);

    protected override bool SetPrefsValue(float value)
    {
        GameSaves.Set(StoreKey, value);
        return true;
    }
}
