using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Levels;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Input;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// A game test host that loads the main scene, built by the shipped builder with the shipped level templates or with
/// the test's own. The scene loads at the end of the first frame, so the game manager wakes at frame 1 and its
/// start-up loads the level about 0.1 s later. Hosts on one <c>dataDirectory</c>, one after another, are runs of the game on one device.
/// </summary>
internal sealed class MainSceneHost : IDisposable
{
    public const string SceneName = "Main scene under test";

    /// <summary>
    /// Boots, lets <paramref name="beforeLoad"/> prepare the stored state (as a former run left it), then loads the main
    /// scene. <paramref name="templates"/> makes the level templates (none: the shipped ones).
    /// </summary>
    public MainSceneHost(Func<IReadOnlyList<GameLevel>>? templates = null, string? dataDirectory = null, string applicationVersion = "1.0.0", Action? beforeLoad = null)
    {
        Host = new GameTestHost(
            dataDirectory: dataDirectory,
            applicationVersion: applicationVersion,
            beforeBoot: () =>
            {
                GameLayers.Define();
                SceneManager.Register(SceneName, scene => Manager = MainScene.Build(scene, templates?.Invoke() ?? LevelTemplates.Load()));
            });
        beforeLoad?.Invoke();
        SceneManager.LoadScene(SceneName);
        Host.Step();
    }

    public GameTestHost Host { get; }

    public GameManager Manager { get; private set; } = null!;

    public void Step(int frames = 1) => Host.Step(frames);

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
    public void Tap(string name)
    {
        var button = SceneObject.FindAll<Button>().Single(b => b.Name == name);
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2f;
        // The UI counts pixels from the bottom left, the pointer from the top left.
        var pointer = new Vector2(centre.X, Screen.Height - centre.Y);
        Input.Feed.Pointer(pointer, true);
        Step();
        Input.Feed.Pointer(pointer, false);
        Step();
    }

    /// <summary>Stores the running version, as a former run of the same version left it, so that the start-up does not wipe the store.</summary>
    public static void StoreSameVersion() => Hearthline.Engine.Storage.SettingsStore.SetString(GameManager.VersionKey, Hearthline.Engine.Loop.Application.Version);

    public void Dispose() => Host.Dispose();
}
