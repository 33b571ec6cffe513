/*
 * Keeps a bool under a settings key: the base class caches, announces and schedules it, while this
 * type supplies the default and the store read and write.
 */
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent bool; false by default.</summary>
[Serializable]
public class BoolPrefsValue : PrefsValueBase<bool>, IPersistentMutableReferenceBoolValueCallback
{
    [SerializeField]
    internal bool defaultValue;

    public BoolPrefsValue()
    {
    }

    public BoolPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public BoolPrefsValue(string prefsKey, bool defaultValue)
        : this(prefsKey) => this.defaultValue = defaultValue;

    public override bool GetDefaultValue() => defaultValue;

    protected override bool GetPrefsValue() => GameSaves.Get(StoreKey, defaultValue);

    protected override bool SetPrefsValue(bool value)
    {
        GameSaves.Set(StoreKey, value);
        // Reached only when the store call did not throw; an exception skips it and leaves the
        // cache unchanged.
        return true;
    }
}
