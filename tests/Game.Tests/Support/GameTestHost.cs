using Hearthline.Content;
using Hearthline.Content.Levels;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Level;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// The one host of game tests: a headless host with the game's start-up hooks, the shipped data assets (unless the
/// test registers its own) and two empty scenes, booted into the first; <see cref="WithMainScene"/> also loads the
/// main scene. A host stands for one run of the game: <see cref="Restart"/> ends the run as a kill does and starts
/// the next one on the same data folder, and hosts given one <c>dataDirectory</c> one after another are runs on one device.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const string FirstScene = "First test scene";
    public const string SecondScene = "Second test scene";
    public const string MainSceneName = "Main scene under test";

    private readonly HeadlessHostOptions options;
    private readonly Action? beforeBoot;
    private readonly bool shippedAssets;
    private readonly MainSceneSetup? mainScene;

    /// <summary>The folder this host made for itself when the test gave none; it outlives restarts and goes with the host.</summary>
    private readonly TempFolder? ownFolder;

    private GameManager? manager;

    public GameTestHost(
        float frameDelta = 1f / 60f,
        bool rethrow = true,
        Action? beforeBoot = null,
        string? dataDirectory = null,
        TimeProvider? wallClock = null,
        string applicationVersion = "1.0.0",
        bool shippedAssets = true)
        : this(frameDelta, rethrow, beforeBoot, dataDirectory, wallClock, applicationVersion, shippedAssets, mainScene: null)
    {
    }

    private GameTestHost(float frameDelta, bool rethrow, Action? beforeBoot, string? dataDirectory, TimeProvider? wallClock, string applicationVersion, bool shippedAssets, MainSceneSetup? mainScene)
    {
        if (dataDirectory is null)
        {
            ownFolder = new TempFolder();
        }

        options = new HeadlessHostOptions
        {
            FrameDelta = frameDelta,
            RethrowExceptions = rethrow,
            DataDirectory = dataDirectory ?? ownFolder!.Path,
            WallClock = wallClock ?? TimeProvider.System,
            ApplicationVersion = applicationVersion,
        };
        this.beforeBoot = beforeBoot;
        this.shippedAssets = shippedAssets;
        this.mainScene = mainScene;
        Host = Start();
    }

    /// <summary>
    /// A host that loads the main scene, built by the shipped builder with the shipped level templates or with those
    /// <paramref name="templates"/> makes. <paramref name="beforeLoad"/> prepares the stored state as a former run left
    /// it. The scene loads at the end of the first frame, so the game manager wakes at frame 1 and its start-up loads the
    /// level about 0.1 s later (<see cref="StepUntilLevelLoaded"/>).
    /// </summary>
    public static GameTestHost WithMainScene(Func<IReadOnlyList<GameLevel>>? templates = null, string? dataDirectory = null, string applicationVersion = "1.0.0", Action? beforeLoad = null)
        => new(1f / 60f, rethrow: true, beforeBoot: null, dataDirectory, wallClock: null, applicationVersion, shippedAssets: true, new MainSceneSetup(templates, beforeLoad));

    /// <summary>The headless host of the current run, for what the verbs here do not cover.</summary>
    public HeadlessHost Host { get; private set; }

    /// <summary>The game manager of the main scene; only a host made by <see cref="WithMainScene"/> has one.</summary>
    public GameManager Manager => manager ?? throw new InvalidOperationException(mainScene is null
        ? "This host did not load the main scene: make it with GameTestHost.WithMainScene."
        : "The main scene did not build: " + string.Join(" ", LogSink.Of(LogLevel.Error).Select(e => e.Message)));

    public string DataDirectory => Host.DataDirectory;

    /// <summary>Everything logged during the current run.</summary>
    public MemoryLogSink LogSink => Host.LogSink;

    /// <summary>Runs <paramref name="frames"/> frames of the fixed delta.</summary>
    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs one frame of <paramref name="delta"/> seconds.</summary>
    public void StepFrame(float delta) => Host.StepFrame(delta);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds) => Host.RunFor(seconds);

    /// <summary>The application is paused, as when the window loses focus on a phone.</summary>
    public void Pause() => Host.Pause(true);

    public void Resume() => Host.Pause(false);

    /// <summary>Takes the quit path, which saves, as closing the window does.</summary>
    public void Quit() => Host.Quit();

    /// <summary>
    /// Ends this run without its quit path, as a kill does (call <see cref="Quit"/> first for a clean exit), and starts
    /// the next run of the game on the same data folder, with the same set-up.
    /// </summary>
    public void Restart()
    {
        Host.Dispose();
        manager = null;
        Host = Start();
    }

    /// <summary>Loads the second scene in place of the loaded ones, at the end of a frame.</summary>
    public void LoadSecondScene()
    {
        SceneManager.LoadScene(SecondScene);
        Host.Step();
    }

    /// <summary>Steps until the start-up has loaded a level (at most a second of frames).</summary>
    public GameLevel StepUntilLevelLoaded()
    {
        for (var i = 0; i < 60 && Manager.CurrentLevel is null; i++)
        {
            Step();
        }

        return Manager.CurrentLevel ?? throw new InvalidOperationException("No level was loaded within a second.");
    }

    /// <summary>Presses and releases a key, a frame each.</summary>
    public void PressKey(Key key)
    {
        Input.Feed.Key(key, true);
        Step();
        Input.Feed.Key(key, false);
        Step();
    }

    /// <summary>Taps the middle of the live button named <paramref name="name"/> with the pointer: down in one frame, up in the next.</summary>
    public void Tap(string name) => PointerTap.Tap(Host, SceneObject.FindAll<Button>().Single(b => b.Name == name));

    /// <summary>Stores the running version, as a former run of the same version left it, so that the start-up does not wipe the store.</summary>
    public static void StoreSameVersion() => SettingsStore.SetString(GameManager.VersionKey, Hearthline.Engine.Loop.Application.Version);

    public void Dispose()
    {
        try
        {
            Host.Dispose();
        }
        finally
        {
            ownFolder?.Dispose();
        }
    }

    private HeadlessHost Start()
    {
        var host = new HeadlessHost(options);
        SceneManager.Register(FirstScene, _ => { });
        SceneManager.Register(SecondScene, _ => { });
        GameStartup.Register();
        if (mainScene is not null)
        {
            GameLayers.Define();
            SceneManager.Register(MainSceneName, scene => manager = MainScene.Build(scene, mainScene.Templates?.Invoke() ?? LevelTemplates.Load()));
        }

        beforeBoot?.Invoke();
        if (shippedAssets)
        {
            GameContent.RegisterAssets();
        }

        host.Boot(FirstScene);
        if (mainScene is not null)
        {
            mainScene.BeforeLoad?.Invoke();
            SceneManager.LoadScene(MainSceneName);
            host.Step();
        }

        return host;
    }

    private sealed record MainSceneSetup(Func<IReadOnlyList<GameLevel>>? Templates, Action? BeforeLoad);
}
