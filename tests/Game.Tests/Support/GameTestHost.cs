using Hearthline.Content.Assets;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Game.Tests.Support;

/// <summary>A headless host with the game's start-up hooks, the shipped saves settings and two empty scenes, booted into the first.</summary>
public sealed class GameTestHost : IDisposable
{
    public const string FirstScene = "First test scene";
    public const string SecondScene = "Second test scene";

    public GameTestHost(float frameDelta = 1f / 60f, bool rethrow = true, Action? beforeBoot = null)
    {
        Host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = frameDelta, RethrowExceptions = rethrow });
        SceneManager.Register(FirstScene, _ => { });
        SceneManager.Register(SecondScene, _ => { });
        SavesSettingsAsset.Register();
        GameStartup.Register();
        beforeBoot?.Invoke();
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
