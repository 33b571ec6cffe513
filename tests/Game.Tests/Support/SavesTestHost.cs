using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// One run of the game over a given data folder: a headless host with a "Saves Settings" asset and the game's
/// start-up hooks, booted. Disposing it ends the run and resets every process-wide static, so the next host
/// over the same folder stands for the next start of the game.
/// </summary>
internal sealed class SavesTestHost : IDisposable
{
    public const string DocumentName = "test-save";
    private const string Scene = "Saves test scene";

    public SavesTestHost(string dataDirectory, SavesType? savesType = SavesType.CustomFile, Action? beforeBoot = null, string applicationVersion = "1.0.0")
    {
        Host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = dataDirectory, ApplicationVersion = applicationVersion });
        SceneManager.Register(Scene, _ => { });
        if (savesType is { } type)
        {
            Resources.Register(SavesSettingsRuntime.SavesSettingsResourceName, () => DataAsset.Create<SavesSettingsRuntime>(
                SavesSettingsRuntime.SavesSettingsResourceName,
                settings =>
                {
                    settings.savesType = type;
                    settings.customFileName = DocumentName;
                }));
        }

        GameStartup.Register();
        beforeBoot?.Invoke();
        Host.Boot(Scene);
    }

    public HeadlessHost Host { get; }

    public string DocumentPath => Path.Combine(Host.DataDirectory, DocumentName + ".json");

    /// <summary>Error lines logged so far that start with <paramref name="prefix"/>.</summary>
    public int ErrorsStartingWith(string prefix) => Host.LogSink.Of(LogLevel.Error).Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Host.Dispose();
}
