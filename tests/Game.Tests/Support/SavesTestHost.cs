using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Morvex.PrefsUtils;

namespace Hearthline.Game.Tests.Support;

/// <summary>
/// One run of the game over a given data folder: the game test host with a "Saves Settings" asset of the test's saves
/// type (none: no asset) in place of the shipped assets. Disposing it ends the run and resets every process-wide static,
/// so the next host over the same folder stands for the next start of the game.
/// </summary>
internal sealed class SavesTestHost : IDisposable
{
    public const string DocumentName = "test-save";

    public SavesTestHost(string dataDirectory, SavesType? savesType = SavesType.CustomFile, Action? beforeBoot = null, string applicationVersion = "1.0.0")
        => Game = new GameTestHost(dataDirectory: dataDirectory, applicationVersion: applicationVersion, shippedAssets: false, beforeBoot: () =>
        {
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

            beforeBoot?.Invoke();
        });

    public GameTestHost Game { get; }

    public HeadlessHost Host => Game.Host;

    public string DocumentPath => Path.Combine(Game.DataDirectory, DocumentName + ".json");

    /// <summary>Error lines logged so far that start with <paramref name="prefix"/>.</summary>
    public int ErrorsStartingWith(string prefix) => Game.LogSink.Of(LogLevel.Error).Count(e => e.Message.StartsWith(prefix, StringComparison.Ordinal));

    public void Dispose() => Game.Dispose();
}
