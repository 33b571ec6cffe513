namespace Morvex.PrefsUtils;

/// <summary>The public face of the "Saves Settings" asset.</summary>
public static class SavesSettings
{
    public static SavesType SavesType => SavesSettingsRuntime.SavesType;

    public static string CustomFileName => SavesSettingsRuntime.CustomFileName;
}
