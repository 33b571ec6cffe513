using Hearthline.Engine.Assets;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.Support;

/// <summary>Registers a "Saves Settings" asset for a test host, before boot, choosing the game saves' back-end.</summary>
internal static class TestSavesSettings
{
    public const string DocumentName = "test-save";

    public static void Register(SavesType type)
        => Resources.Register(SavesSettingsRuntime.SavesSettingsResourceName, () => DataAsset.Create<SavesSettingsRuntime>(
            SavesSettingsRuntime.SavesSettingsResourceName,
            settings =>
            {
                settings.savesType = type;
                settings.customFileName = DocumentName;
            }));
}
