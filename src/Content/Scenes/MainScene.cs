using System.Numerics;
using DefaultNamespace;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Content.Characters;
using Hearthline.Content.Interface;
using Hearthline.Content.Levels;
using Hearthline.Content.World;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Level;
using Morvex.VisualObjectsTransfer;
using Player;
using Settings;
using Tessik.Application.Identity.TestDrive;

namespace Hearthline.Content.Scenes;

/// <summary>
/// "Main scene", the scene the game plays in: the game manager with everything it is wired with, the player, the
/// camera on its follow rig, the light, the head-up display, the guide line, the auto-stash booster and the debug menu. The cover is a
/// template the game manager puts up itself; the level comes from the level templates.
/// </summary>
public static class MainScene
{
    public const string Name = "Main scene";

    /// <summary>The scene's stable identity in the scenes collection.</summary>
    public const string Guid = "6af391e2-77b5-433d-9b8f-cc1df951be80";

    /// <summary>The child of the player that the camera rig follows.</summary>
    public const string CameraFollowName = "Camera follow";

    // Above and behind the player, looking down at it.
    private static readonly Vector3 CameraOffset = new(0f, 14f, -10f);

    public static void Register() => SceneManager.Register(Name, static scene => Build(scene, LevelTemplates.Load()));

    /// <summary>Builds the scene into <paramref name="scene"/> with the given level templates in play order; checks the wiring before it returns.</summary>
    public static GameManager Build(Scene scene, IReadOnlyList<GameLevel> levelTemplates)
    {
        var player = PlayerCharacter.Build();
        var camera = BuildCamera(player);
        var light = new SceneObject("Sun").AddComponent<Light>();
        light.Transform.Rotation = Rotation.Euler(50f, -30f, 0f);
        var headUp = HeadUpCanvas.Build();
        player.joystick = headUp.Joystick;
        GuideLine.Build(player);

        var root = new SceneObject("Game Manager");
        var manager = root.AddComponent<GameManager>();
        manager.globalBalancer = GameManagerAssets.Load<GlobalBalancer>(GameManagerAssets.GlobalBalancerName);
        manager.player = player;
        manager.upgradesModel = root.AddComponent<UpgradesModel>();
        UpgradeTables.Fill(manager.upgradesModel, manager.globalBalancer);
        manager.resourcesInfo = GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);
        manager.globalMoney = headUp.Money;
        manager.upgradesController = root.AddComponent<WorldUpgradesController>();
        manager.screenFadeOut = ScreenCover.BuildTemplate();
        manager.camera = camera;
        manager.tradeOffersGenerator = root.AddComponent<TradeOffersGenerator>();
        manager.levelTemplates.AddRange(levelTemplates);
        manager.itemsTransmitter = root.AddComponent<ItemsTransmitter>();
        manager.itemsTransmitter.manager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName);
        manager.itemsTransmitter.resourcesInfo = manager.resourcesInfo;
        manager.markersController = AttentionMarkers.Build(headUp.Money.Transform.Parent!.SceneObject);
        manager.tradeOffersGenerator.info = manager.resourcesInfo;
        manager.tradeOffersGenerator.attentionMarkersController = manager.markersController;
        manager.audioListener = ContentObjects.Child(camera.SceneObject, "Audio Listener");
        manager.soundsSettings = GameManagerAssets.Load<SoundsSettings>(GameManagerAssets.SoundsSettingsName);
        manager.ghostRoadsController = GhostRoads.Controller(root);
        manager.playerSounds = root.AddComponent<PlayerSounds>();
        SoundAssets.Wire(manager.playerSounds, manager.soundsSettings, manager.audioListener);
        manager.settings = GameManagerAssets.Load<AdViewSettings>(GameManagerAssets.AdViewSettingsName);
        manager.appSetID = root.AddComponent<TestDriveAsync>();
        RewardButtons.Wire(manager, headUp);
        HeadUpWidgets.Build(headUp.Money.Transform.Parent!.SceneObject, manager);
        QuestPanels.Build(headUp.Money.Transform.Parent!.SceneObject, manager.resourcesInfo);
        DebugMenuCanvas.Build(manager);
        TierSigns.Build();
        new SceneObject("Auto-stash booster").AddComponent<AutoStashItems>().player = player;
        Validate(manager);
        return manager;
    }

    /// <summary>Checks the game manager's wiring: every reference it needs is set, the cover has its image, the camera its rig, and each level template passes its own check.</summary>
    public static void Validate(GameManager manager)
    {
        const string asset = Name + ": game manager";
        ContentCheck.Set(manager.globalBalancer, asset, nameof(manager.globalBalancer));
        ContentCheck.Set(manager.player, asset, nameof(manager.player));
        PlayerCharacter.Validate(manager.player);
        ContentCheck.Set(manager.upgradesModel, asset, nameof(manager.upgradesModel));
        ContentCheck.Set(manager.resourcesInfo, asset, nameof(manager.resourcesInfo));
        ContentCheck.Set(manager.globalMoney, asset, nameof(manager.globalMoney));
        ContentCheck.Set(manager.upgradesController, asset, nameof(manager.upgradesController));
        ContentCheck.Set(manager.screenFadeOut, asset, nameof(manager.screenFadeOut));
        ContentCheck.Set(manager.screenFadeOut.image, ScreenCover.Name, nameof(manager.screenFadeOut.image));
        ContentCheck.Set(manager.camera, asset, nameof(manager.camera));
        ContentCheck.Set(manager.camera.GetComponent<CameraRig>(), asset, "camera's follow rig");
        ContentCheck.NoneMissing(manager.levelTemplates, asset, nameof(manager.levelTemplates));
        ContentCheck.Set(manager.markersController, asset, nameof(manager.markersController));
        ContentCheck.Set(manager.audioListener, asset, nameof(manager.audioListener));
        ContentCheck.Set(manager.soundsSettings, asset, nameof(manager.soundsSettings));
        ContentCheck.Set(manager.ghostRoadsController, asset, nameof(manager.ghostRoadsController));
        ContentCheck.Set(manager.ghostRoadsController.template, asset, "ghostRoadsController's template");
        ContentCheck.Set(manager.playerSounds, asset, nameof(manager.playerSounds));
        ContentCheck.Set(manager.settings, asset, nameof(manager.settings));
        ContentCheck.Set(manager.appSetID, asset, nameof(manager.appSetID));
        ContentCheck.Set(manager.timerReward, asset, nameof(manager.timerReward));
        ContentCheck.Set(manager.timerBooster, asset, nameof(manager.timerBooster));
        foreach (var template in manager.levelTemplates)
        {
            LevelTemplates.Validate(template);
        }
    }

    private static Camera BuildCamera(PlayerController player)
    {
        var root = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = root.AddComponent<Camera>();
        var rig = root.AddComponent<CameraRig>();
        // The rig follows a point riding on the player rather than the player itself, so a tutorial's camera focus can
        // carry that point away and back while the player stays put.
        rig.Follow = ContentObjects.Child(player.SceneObject, CameraFollowName).Transform;
        rig.Offset = CameraOffset;
        root.Transform.Position = CameraOffset;
        // Looking along the offset, down at the player.
        root.Transform.Rotation = Rotation.Euler(MathF.Atan2(CameraOffset.Y, -CameraOffset.Z) * Rotation.Rad2Deg, 0f, 0f);
        return camera;
    }
}
