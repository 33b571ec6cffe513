using Hearthline.Engine.Loop;
using Morvex.CommonInterfaces;
using Version = Morvex.VersionModule.Version;

namespace Morvex.PrefsUtils;

/// <summary>The running application's version, parsed anew from its text on every read.</summary>
[Serializable]
public class CurrentAppVersionGetter : IReferenceValue<Version>
{
    public Version GetValue() => Version.Parse(Application.Version);
}
