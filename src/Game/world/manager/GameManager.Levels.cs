using System.Numerics;
using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Storage;
using Morvex.EngineObject.Utils;
using Scripting_Utilities;
using StorageAndDelivery;
using Utilities;

public partial class GameManager
{
    /// <summary>
    /// The index into <see cref="levelTemplates"/> of the template that the absolute level plays: the absolute level
    /// modulo the number of templates, clamped to at least 1 from absolute level 2 on, so template 0 is played only on
    /// the first pass and template 1 twice in a row at every wrap. A single template is always index 0.
    /// </summary>
    public int LevelID => TemplateIndex(AbsoluteLevelID, levelTemplates.Count);

    /// <summary>Instantiates and wires the template of the current absolute level; with no template it logs an error and loads nothing.</summary>
    public void LoadLevel()
    {
        DisableAllAds = AbsoluteLevelID == 0;
        itemsTransmitter?.CreateManager();
        soundsSettings.BeforeLevelLoad();
        if (levelTemplates.Count == 0)
        {
            Log.Error("The game manager has no level template to load.", this);
            return;
        }

        var levelIndex = LevelID;
        Log.InfoFormat("-------------- load level {0} : {1}  ---------------- ", AbsoluteLevelID, levelIndex);
        screenFadeOut.Fade(state: false, instantChange: false);
        var level = Utilities.SceneObjectUtils.Instantiate(levelTemplates[levelIndex], Vector3.Zero);
        currentLevel = level;
        level.SetLevelID(AbsoluteLevelID);
        upgradesModel.Load(level, resourcesInfo, level.upgradeButtons, AbsoluteLevelID, markersController);
        foreach (var seller in level.sellers)
        {
            seller.InitBalancer(globalBalancer);
        }

        level.Init(player);
        ghostRoadsController.OnLevelLoad(level);
        tradeOffersGenerator?.Init(level.tradeOffers, levelIndex);
        MovePlayerToSpawn();
        level.PrepareLevelEnd += () => screenFadeOut.Fade(state: true, instantChange: false);
        level.PrepareLevelEnd += () => SetCameraRig(false);
        level.PrepareLevelEnd += () => upgradesModel.OnLevelPassed(level);
        level.LevelEnd += OnLevelEnd;
        LorvaneAnalytics.LevelDataStartEvent(AbsoluteLevelID, MathUtils.RoundToInt(globalMoney.countReference?.Value ?? 0f));
        audioListener.SetActive(false);
        audioListener.SetActive(true);
        playerSounds.ControlZones(level.soundsZones, player);
        LevelLoaded?.Invoke();
    }

    /// <summary>Handles the level's end (its train has left): the player leaves the seat, the next level loads and the player stands at its spawn point.</summary>
    public void OnLevelEnd()
    {
        player.Transform.SetParent(null, worldPositionStays: true);
        LorvaneAnalytics.LevelDataCompleteEvent();
        NextLevel();
        SetCameraRig(true);
        MovePlayerToSpawn();
    }

    /// <summary>Clears the passed level (its saved state, the carried items, the bank and the money), loads the next absolute level and saves (one write of the store).</summary>
    public void NextLevel()
    {
        ghostRoadsController.ClearOnLevelLoad();
        itemsTransmitter?.DisposeManager();
        playerSounds.Stop();
        currentLevel?.DestroyOnPassed();
        player.DisposeItemsInHands();
        GlobalItemsCounter.ClearOnLevelPassed();
        GlobalMoneyCounter.ClearOnLevelPassed();
        tradeOffersGenerator?.DestroyGenerator();
        LorvaneAnalytics.LevelComplete(AbsoluteLevelID);
        using var once = SettingsStore.DeferSaves();
        AbsoluteLevelID++;
        DestroyCurrentLevel();
        LoadLevel();
        Save();
    }

    /// <summary>
    /// Saves the progress: the player, the upgrades, the money and the level (unless <see cref="skipSave"/>, and only once
    /// a level is loaded, so that nothing unloaded overwrites what is stored), then raises <see cref="SaveTrigger"/>,
    /// saves the item bank, and writes the settings store to disk.
    /// </summary>
    public void Save()
    {
        if (!skipSave && currentLevel is not null)
        {
            player.SaveValues(upgradesModel);
            upgradesModel.Save(currentLevel, AbsoluteLevelID);
            globalMoney.Save();
            currentLevel.Save();
        }

        SaveTrigger?.Invoke();
        GlobalItemsCounter.Save();
        SettingsStore.Save();
    }

    /// <summary>
    /// For the debug menu: wipes the settings store and starts again at absolute level <paramref name="levelID"/>,
    /// keeping the stored version so that the next start does not wipe again. The store is written once, at the end.
    /// </summary>
    public void DebugRestartLevel(int levelID)
    {
        // The wipe, the new level and its save reach the disk as one write: a kill in between must not leave a
        // store without "version", which the next start would take for an update and wipe.
        using var once = SettingsStore.DeferSaves();
        SettingsStore.DeleteAll();
        // Set at once, so that even a level load that fails halfway leaves a store the next start keeps.
        SettingsStore.SetString(VersionKey, Application.Version);
        AbsoluteLevelID = levelID;
        itemsTransmitter?.DisposeManager();
        currentLevel?.DestroyOnPassed();
        GlobalItemsCounter.ClearOnLevelPassed();
        GlobalMoneyCounter.ClearOnLevelPassed();
        tradeOffersGenerator?.DestroyGenerator();
        DestroyCurrentLevel();
        LoadLevel();
        Save();
    }

    /// <summary>For the debug menu: asks the current level to clear its grid and upgrade everything.</summary>
    public void DebugClearAll() => currentLevel?.DebugClearGrid();

    /// <summary>The template index of <paramref name="absoluteLevel"/> among <paramref name="templateCount"/> templates (see <see cref="LevelID"/>).</summary>
    internal static int TemplateIndex(int absoluteLevel, int templateCount)
    {
        if (templateCount <= 1)
        {
            // The clamp to [1, n] would point past a single template; with one, it is always the one.
            return 0;
        }

        // A non-negative remainder, so that a damaged negative level still names a template.
        var index = ((absoluteLevel % templateCount) + templateCount) % templateCount;
        return absoluteLevel >= 2 ? IntUtils.Clamp(index, 1, templateCount) : index;
    }

    private void DestroyCurrentLevel()
    {
        if (currentLevel is not null)
        {
            ObjectUtils.SafeDestroy(currentLevel.SceneObject);
            currentLevel = null;
        }
    }

    private void MovePlayerToSpawn()
    {
        if (currentLevel?.PlayerSpawn is { } spawn)
        {
            player.Transform.Position = spawn.Position;
        }
        else
        {
            Log.Error("The loaded level has no spawn point; the player stays where it is.", currentLevel);
        }
    }

    private void SetCameraRig(bool enabled)
    {
        if (camera.GetComponent<CameraRig>() is { } rig)
        {
            rig.Enabled = enabled;
        }
    }
}
