using Hearthline.Content.Assets;
using Hearthline.Content.Interface;
using Hearthline.Content.Levels;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Assets;
using Hearthline.Game;
using Hearthline.Game.Services;
using Morvex.CustomScenesManager;
using Morvex.DataAssetUtils;
using Morvex.EngineObject.Utils.ResourceUtils;
using Morvex.ObjectWithId.Resolver;
using Morvex.PrefsUtils;

namespace Hearthline.Content;

/// <summary>Everything the game is given at start: scenes, level templates, assets and tuning, registered with the running engine before boot.</summary>
public static class GameContent
{
    /// <summary>The scene the game boots into: it asks for consent, then loads the main scene.</summary>
    public const string FirstScene = ConsentScene.Name;

    /// <summary>Registers the content with the current engine runtime; call once per runtime, before boot.</summary>
    public static void Register()
    {
        GameStartup.Register();
        GameLayers.Define();
        RegisterAssets();
        MainScene.Register();
        ConsentScene.Register();
    }

    /// <summary>Registers the shipped data assets and level templates, each unless something registered one by its name already (tests choose their own).</summary>
    public static void RegisterAssets()
    {
        RegisterUnlessPresent(SavesSettingsRuntime.SavesSettingsResourceName, SavesSettingsAsset.Register);
        RegisterUnlessPresent(AppLifetime.FileName, AppLifetimeTrackerAsset.Register);
        RegisterUnlessPresent(DataAssetsUpdaterLoader.ResourceName, DataAssetsUpdaterAsset.Register);
        RegisterUnlessPresent(ResourceRootObject.ResourceName, ResourceRootObjectAsset.Register);
        RegisterUnlessPresent(ScenesCollection.fileName, ScenesCollectionAsset.Register);
        RegisterUnlessPresent(TransferTrailAsset.ResourceName, TransferTrailAsset.Register);
        RegisterUnlessPresent(ObjectsTransferManagerAsset.ResourceName, ObjectsTransferManagerAsset.Register);
        RegisterUnlessPresent(ObjectsWithIDDataUtils.dataName, ObjectsIdDataAsset.Register);
        RegisterUnlessPresent(AdOverlay.TemplateName, AdOverlayTemplate.Register);
        RegisterUnlessPresent(ConsentDialog.TemplateName, ConsentDialogTemplate.Register);
        GameManagerAssets.Register(Resources.IsRegistered);
        LevelTemplates.Register(Resources.IsRegistered);
    }

    private static void RegisterUnlessPresent(string name, Action register)
    {
        if (!Resources.IsRegistered(name))
        {
            register();
        }
    }
}
