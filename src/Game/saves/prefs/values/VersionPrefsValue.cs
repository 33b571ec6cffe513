using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;
using Version = Morvex.VersionModule.Version;

namespace Morvex.PrefsUtils.Values;

/// <summary>
/// A persistent application version, stored as its text. An absent key reads as the running application's version,
/// whatever the default source says; a stored text that does not read raises the version parser's format error.
/// </summary>
[Serializable]
public class VersionPrefsValue : PrefsValueBase<Version>
{
    /// <summary>Where the default comes from, set by content or the constructor; none unless given.</summary>
    [SerializeField]
    internal IReferenceValue<Version>? defaultValue;

    public VersionPrefsValue()
    {
    }

    public VersionPrefsValue(string prefsKey) => PrefsKey = prefsKey;

    public VersionPrefsValue(string prefsKey, IReferenceValue<Version> defaultValue)
        : this(prefsKey) => this.defaultValue = defaultValue;

    /// <summary>The default source's version; refused when the value has no default source.</summary>
    public override Version GetDefaultValue()
        => (defaultValue ?? throw new InvalidOperationException($"The version value '{PrefsKey}' has no default source.")).GetValue();

    protected override Version GetPrefsValue() => Version.Parse(GameSaves.Get(StoreKey, Application.Version));

    protected override bool SetPrefsValue(Version value)
    {
        GameSaves.Set(StoreKey, value.ToString());
        return true;
    }
}
