using Morvex.Json.Utils;

namespace Morvex.PrefsUtils.Values;

/// <summary>
/// A persistent JSON data bag; its default is a new empty bag at every call, so it never equals the current one.
/// Changes inside the bag reach the store only through <see cref="PrefsValueBase{T}.SetValue"/> or <see cref="PrefsValueBase{T}.Save"/>.
/// </summary>
[Serializable]
public class JsonDataPrefsValue : PrefsValueBase<JsonData>
{
    public JsonDataPrefsValue()
    {
    }

    public JsonDataPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override JsonData GetDefaultValue() => new();

    protected override JsonData GetPrefsValue() => GameSaves.Get(StoreKey, new JsonData());

    protected override bool SetPrefsValue(JsonData value)
    {
        GameSaves.Set(StoreKey, value);
        return true;
    }
}
