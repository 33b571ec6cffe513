using System.Collections;
using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;

public partial class GameManager
{
    /// <summary>
    /// The start-up routine. Its first step marks a first run, wipes the settings store when the stored version is not
    /// the running one (an update, or the first run ever, starts afresh), starts the services routine and waits 0.1 s;
    /// the second readies the money, loads the level and the player.
    /// </summary>
    private IEnumerator AfterUserConsent()
    {
        settings.IsFirsRun = !SettingsStore.HasKey(VersionKey);
        if (SettingsStore.GetString(VersionKey) != Application.Version)
        {
            // The wipe takes the old version's progress: a copy stays beside the store, in case the update was a mistake.
            SettingsStore.CopyAside("before-update");
            SettingsStore.DeleteAll();
            SettingsStore.SetString(VersionKey, Application.Version);
            SettingsStore.SetInt(ConsentKey, 1);
            SettingsStore.Save();
            // The held-back analytics state was read before the wipe; it must not outlive the keys it came from.
            LorvaneAnalytics.LoadLorvaneAnalytics();
        }

        Log.InfoFormat("is first run = {0}", settings.IsFirsRun);
        servicesRoutine = Utilities.RoutineUtils.Start(WaitAppsetId());
        yield return new WaitForSeconds(0.1f);

        itemsTransmitter?.Init();
        Application.TargetFrameRate = 60;
        globalMoney.Init();
        ForceSaveEvent += Save;
        LoadLevel();
        player.Init(upgradesModel.playerUpgrades, resourcesInfo, upgradesModel, playerSounds);
        globalMoney.SendEvents();
        upgradesController.model = upgradesModel;
    }

    /// <summary>
    /// The services routine: waits for the application identity (looking once a frame), then starts the analytics, ads,
    /// attribution, the reward buttons and the social platform with it (or with none when the request failed), and
    /// releases the analytics events held back so far.
    /// </summary>
    private IEnumerator WaitAppsetId()
    {
        string? userId = null;
        appSetID.ManualStart();
        while (!appSetID.Ready)
        {
            yield return null;
        }

        if (appSetID.Success)
        {
            userId = appSetID.ResulID;
        }

        GameServices.Analytics.Start(userId);
        adMediationStarter.Init(adMediationSdkKey, settings, userId);
        GameServices.Attribution.Start(userId, settings.IsFirsRun);
        timerReward.Init();
        timerBooster.Init();
        AnalyticsInitialised = true;
        InitSocial();
    }

    /// <summary>Starts the social-platform service, which is then told that the application is active; unless <see cref="skipSocial"/>.</summary>
    private void InitSocial() => ActivateSocial();

    /// <summary>Tells the social-platform service that the application is active, starting it first when it is not started yet.</summary>
    private void ActivateSocial()
    {
        if (skipSocial)
        {
            return;
        }

        var social = GameServices.SocialPlatform;
        if (social.IsInitialized)
        {
            social.ActivateApp();
        }
        else
        {
            social.Init(social.ActivateApp);
        }
    }
}
