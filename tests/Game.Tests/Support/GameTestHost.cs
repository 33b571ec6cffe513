using Hearthline.Content;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// A headless host with the game's start-up hooks, the shipped data assets (unless the test registers its own) and two empty scenes, booted into the first. A fresh host stands for
/// a fresh process; hosts given the same <c>dataDirectory</c> one after another stand for runs of the game on one device.
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public const string FirstScene = "First test scene";
    public const string SecondScene = "Second test scene";

    public GameTestHost(
        float frameDelta = 1f / 60f,
        bool rethrow = true,
        Action? beforeBoot = null,
        string? dataDirectory = null,
        TimeProvider? wallClock = null,
        string applicationVersion = "1.0.0",
        bool shippedAssets = true)
    {
        Host = new HeadlessHost(new HeadlessHostOptions
        {
            FrameDelta = frameDelta,
            RethrowExceptions = rethrow,
            DataDirectory = dataDirectory,
            WallClock = wallClock ?? TimeProvider.System,
            ApplicationVersion = applicationVersion,
        });
        SceneManager.Register(FirstScene, _ => { });
        SceneManager.Register(SecondScene, _ => { });
        GameStartup.Register();
        beforeBoot?.Invoke();
        if (shippedAssets)
        {
            GameContent.RegisterAssets();
        }

        Host.Boot(FirstScene);
    }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Loads the second scene in place of the loaded ones, at the end of a frame.</summary>
    public void LoadSecondScene()
    {
        SceneManager.LoadScene(SecondScene);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
