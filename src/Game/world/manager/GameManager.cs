using System.Collections;
using AdsCore;
using DefaultNamespace;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Level;
using Settings;
using StorageAndDelivery.Railway;
using Tessik.Application.Identity.TestDrive;
using UI;
using Utilities;

/// <summary>
/// The one behaviour of "Main scene" through which the engine's calls enter the game's logic. At its creation it shows
/// the cover and starts the start-up routine, which wipes the settings store after an application update, starts the
/// identity and services routine, loads the level of the current absolute level and readies the player. Afterwards it
/// owns the current level: it hands a finished level over to the next, and saves the progress on pause, quit, level
/// change and on request (every save is flushed to disk at once). Its statics live for the whole run of the game.
/// </summary>
public partial class GameManager : Behaviour
{
    public const string LevelKey = "level_id";
    public const string VersionKey = "version";
    public const string ConsentKey = "cons";

    // A pause this early comes from start-up itself, not from the player leaving.
    private const long PauseSaveAfterFrame = 3;

    private static bool disableAllAds;

    static GameManager() => EngineRuntime.RegisterReset(static () =>
    {
        disableAllAds = false;
        AnalyticsInitialised = false;
        SaveTrigger = null;
        ForceSaveEvent = null;
        LevelLoaded = null;
    });

    /// <summary>Economy balance handed to every seller of a loaded level.</summary>
    public GlobalBalancer globalBalancer = null!;

    public PlayerController player = null!;

    /// <summary>Player, mine and railway levels; owns the player's upgrades.</summary>
    public UpgradesModel upgradesModel = null!;

    /// <summary>Item templates and icons.</summary>
    public ResourcesInfo resourcesInfo = null!;

    public GlobalMoneyCounter globalMoney = null!;

    /// <summary>Receives the upgrades model at start-up.</summary>
    public WorldUpgradesController upgradesController = null!;

    /// <summary>The cover's template; replaced at creation by the live cover.</summary>
    public ScreenFadeOut screenFadeOut = null!;

    /// <summary>The main camera, with the follow rig that a level change switches off and on.</summary>
    public Camera camera = null!;

    /// <summary>When set, saving skips the player, upgrades, money and level (the save event and the item bank still run).</summary>
    public bool skipSave;

    /// <summary>Optional: without one no trade offers are generated.</summary>
    public TradeOffersGenerator? tradeOffersGenerator;

    /// <summary>The level templates in play order; see <see cref="LevelID"/>.</summary>
    public List<GameLevel> levelTemplates = [];

    /// <summary>Optional: the item transfer service.</summary>
    public ItemsTransmitter? itemsTransmitter;

    /// <summary>Handed to the upgrades model at level loading.</summary>
    public AttentionMarkersController markersController = null!;

    /// <summary>The object of the audio listener: off from creation until the first level is loaded.</summary>
    public SceneObject audioListener = null!;

    /// <summary>Told before each level load.</summary>
    public SoundsSettings soundsSettings = null!;

    public GhostRoadsController ghostRoadsController = null!;

    public PlayerSounds playerSounds = null!;

    /// <summary>The ad-mediation service key; never logged.</summary>
    public string adMediationSdkKey = "";

    /// <summary>The ad settings; the start-up routine writes whether this run is the first.</summary>
    public AdViewSettings settings = null!;

    /// <summary>The application-identity request.</summary>
    public TestDriveAsync appSetID = null!;

    /// <summary>When set, the social-platform service is never started or told about activity.</summary>
    public bool skipSocial;

    /// <summary>The timed reward button that pays money.</summary>
    public TimerRewardButton timerReward = null!;

    /// <summary>The timed reward button that starts the auto-stash booster.</summary>
    public TimerRewardButton timerBooster = null!;

    private readonly AdMediationStarter adMediationStarter = new();

    private GameLevel? currentLevel;
    private RoutineHandle? startupRoutine;
    private RoutineHandle? servicesRoutine;

    /// <summary>Raised by every save after the game manager's own parts were saved; other parts save themselves there.</summary>
    public static event Action? SaveTrigger;

    /// <summary>Raised by <see cref="ForceSave"/>; the game manager's save listens from start-up on.</summary>
    public static event Action? ForceSaveEvent;

    /// <summary>Raised at the end of every level load.</summary>
    public static event Action? LevelLoaded;

    /// <summary>True while ads are switched off: always at absolute level 0.</summary>
    public static bool DisableAllAds
    {
        get => disableAllAds;
        set => disableAllAds = value;
    }

    /// <summary>False until the services routine has started the analytics service; then the held-back events go out.</summary>
    public static bool AnalyticsInitialised { get; set; }

    /// <summary>
    /// The number of levels passed since the last wipe: the settings-store integer "level_id" (absent: 0). It keys every
    /// per-level save.
    /// </summary>
    public int AbsoluteLevelID
    {
        get => SettingsStore.GetInt(LevelKey);
        set => SettingsStore.SetInt(LevelKey, value);
    }

    /// <summary>The loaded level, none before the first load (or when there is no template to load).</summary>
    public GameLevel? CurrentLevel => currentLevel;

    /// <summary>The template index of the current level, for the debug menu.</summary>
    public int DebugCurrentLevel => LevelID;

    /// <summary>Asks for an immediate save: raises <see cref="ForceSaveEvent"/>.</summary>
    public static void ForceSave() => ForceSaveEvent?.Invoke();

    /// <summary>Switches ads off or on.</summary>
    public static void SetAdsDisabeld(bool state) => disableAllAds = state;

    /// <summary>Sets the engine's time scale, for testers.</summary>
    public void ScaleSpeed(float speed) => Time.TimeScale = speed;

    /// <summary>Asks the ad-mediation service to show its own debugging screen.</summary>
    public void OpenMediationDebugger() => GameServices.AdMediation.ShowMediationDebugger();

    /// <summary>A routine that ends at once; nothing starts it.</summary>
    public IEnumerator InitATT()
    {
        yield break;
    }

    /// <summary>At creation: clears the ads-disabled flag, puts the cover up, readies the held-back analytics, switches the audio listener off and starts the start-up routine.</summary>
    protected override void Awake()
    {
        DisableAllAds = false;
        screenFadeOut = SceneObject.FindFirst<ScreenFadeOut>() ?? SceneObjectUtils.Instantiate(screenFadeOut);
        screenFadeOut.Fade(state: true, instantChange: true);
        Log.Info("awak");
        LorvaneAnalytics.LoadLorvaneAnalytics();
        audioListener.SetActive(false);
        startupRoutine = RoutineUtils.Start(AfterUserConsent());
    }

    /// <summary>On pause and resume: lets go of the joystick; a pause after the first frames of the run tells the social platform and saves.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        player.Joystick?.ResetInput();
        if (!paused)
        {
            return;
        }

        if (Time.FrameCount > PauseSaveAfterFrame)
        {
            ActivateSocial();
            Save();
        }
        else
        {
            // Nothing of the game's is saved this early, but what others wrote must still reach the disk.
            SettingsStore.Save();
        }
    }

    /// <summary>On quit: saves.</summary>
    protected override void OnApplicationQuit() => Save();

    /// <summary>When the main scene goes: the manager takes no more forced saves and its start-up routines stop.</summary>
    protected override void OnDestroy()
    {
        ForceSaveEvent -= Save;
        // Both routines run on the shared runner, which outlives the scene: they must not go on for a manager that is gone.
        StopOnSharedRunner(startupRoutine);
        StopOnSharedRunner(servicesRoutine);
    }

    private static void StopOnSharedRunner(RoutineHandle? routine)
    {
        if (routine is { IsDone: false } && IsAlive(routine.Owner))
        {
            routine.Owner.StopRoutine(routine);
        }
    }
}
