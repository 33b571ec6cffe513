using Hearthline.Engine.Assets;
using Hearthline.Engine.Storage;

namespace Level;

/// <summary>A stored level number for the template's authoring and scene events; nothing in the game reads it.</summary>
public class GameLevelInfo : DataAsset
{
    public const string CurrentLevelKey = "current_level";

    /// <summary>The settings-store integer "current_level" (0 when absent); setting it writes the key.</summary>
    public int CurrentLevel
    {
        get => SettingsStore.GetInt(CurrentLevelKey);
        set => SettingsStore.SetInt(CurrentLevelKey, value);
    }
}
