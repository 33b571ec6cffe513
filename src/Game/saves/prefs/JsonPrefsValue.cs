using Morvex.PrefsUtils.Values;

namespace Morvex.PrefsUtils;

/// <summary>A persistent object stored as JSON; its default is a new object made by its parameterless constructor, at every call.</summary>
[Serializable]
public class JsonPrefsValue<T> : JsonPrefsValueBase<T>
    where T : new()
{
    public JsonPrefsValue()
    {
    }

    public JsonPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override T GetDefaultValue() => new();
}
