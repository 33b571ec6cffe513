using Hearthline.Content.Assets;
using Hearthline.Content.Scenes;
using Hearthline.Game;

namespace Hearthline.Content;

/// <summary>Everything the game is given at start: scenes, assets and tuning, registered with the running engine before boot.</summary>
public static class GameContent
{
    /// <summary>The scene the game boots into.</summary>
    public const string FirstScene = MainScene.Name;

    /// <summary>Registers the content with the current engine runtime; call once per runtime, before boot.</summary>
    public static void Register()
    {
        GameStartup.Register();
        SavesSettingsAsset.Register();
        DataAssetsUpdaterAsset.Register();
        ResourceRootObjectAsset.Register();
        ScenesCollectionAsset.Register();
        MainScene.Register();
        YardScene.Register();
    }
}
