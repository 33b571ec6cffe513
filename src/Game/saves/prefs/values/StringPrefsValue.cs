/*
 * Persists a nullable text by giving the base class its default and its store access; null is an
 * ordinary value here, both as default and as content.
 */
using Hearthline.Engine.Scenes;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent text; none by default when made by code.</summary>
[Serializable]
public class StringPrefsValue : PrefsValueBase<string?>, IPersistentMutableReferenceStringValueCallback
{
    [SerializeField]
    internal string? defaultValue;

    public StringPrefsValue()
    {
    }

    public StringPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override string? GetDefaultValue() => defaultValue;

    protected override string? GetPrefsValue() => GameSaves.Get(StoreKey, defaultValue);

    protected override bool SetPrefsValue(string? value)
    {
        // Null is handed to the store unchecked, not replaced by the default.
        GameSaves.Set(StoreKey, value);
        return true;
    }
}
