using Hearthline.Engine.Scenes;
using Morvex.SerializableGuid;

namespace Morvex.PrefsUtils.Values;

/// <summary>A persistent GUID; its default is the GUID of <see cref="defaultValue"/> (the all-zero GUID without one), or the all-zero GUID when <see cref="hasDefaultValue"/> is off.</summary>
[Serializable]
public class GuidPrefsValue : DefaultPrefsValue<Guid>, IPersistentMutableReferenceGuidValueCallback
{
    [SerializeField]
    internal bool hasDefaultValue = true;

    [SerializeField]
    internal GuidReference? defaultValue;

    public GuidPrefsValue()
    {
    }

    public GuidPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public override Guid GetDefaultValue() => hasDefaultValue ? defaultValue : Guid.Empty;
}
