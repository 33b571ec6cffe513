using Hearthline.Engine.Assets;
using Morvex.PrefsUtils;

namespace Hearthline.Content.Assets;

/// <summary>The "Saves Settings" asset: the game saves keep their values in one JSON document in the data folder.</summary>
public static class SavesSettingsAsset
{
    /// <summary>The document's file name without extension.</summary>
    public const string DocumentName = "save";

    public static void Register()
        => Resources.Register(SavesSettingsRuntime.SavesSettingsResourceName, static () => DataAsset.Create<SavesSettingsRuntime>(
            SavesSettingsRuntime.SavesSettingsResourceName,
            static settings =>
            {
                settings.savesType = SavesType.CustomFile;
                settings.customFileName = DocumentName;
            }));
}
