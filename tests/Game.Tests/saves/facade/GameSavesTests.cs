/*
 * Checks how the game saves are set up from the settings asset, whose saves type picks the
 * back-end, and what GameSaves does when that set-up fails. SavesTestHost boots the game with the
 * given saves type, where null leaves the asset out, and its log sink collects the errors the
 * tests look for. A last test covers the getter for the application version.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Game.Tests.Support;
using Morvex.PrefsUtils;
using Version = Morvex.VersionModule.Version;

namespace Hearthline.Game.Tests.saves.facade;

public sealed class GameSavesTests : IDisposable
{
    private const string NoBackEnd = "The game saves have no back-end";
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Without_a_saves_settings_asset_start_up_reports_it_and_the_facade_serves_defaults_with_one_error()
    {
        using var game = new SavesTestHost(folder.Path, savesType: null);
        // The exception raised by the missing asset is caught and logged during the boot, so the
        // host's constructor still returns normally.
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Exception is NullReferenceException { Message: "No Saves Settings found!" });
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Message == "Start-up hook 'GameSaves' failed; boot goes on.");

        // None of these calls throws without a back-end, and the four of them, Get included, share
        // a single logged error.
        GameSaves.Set("k", 5);
        GameSaves.Save();
        GameSaves.DeleteAll();
        Assert.Equal(3, GameSaves.Get("k", 3));
        Assert.Equal(1, game.ErrorsStartingWith(NoBackEnd));
        Assert.False(File.Exists(game.DocumentPath));
    }

    [Fact]
    public void A_saves_type_outside_the_known_ones_fails_initialisation_with_an_out_of_range_error()
    {
        using var game = new SavesTestHost(folder.Path, savesType: (SavesType)7);
        Assert.Contains(game.Host.LogSink.Of(LogLevel.Error), e => e.Exception is ArgumentOutOfRangeException);
        Assert.Equal(2, GameSaves.Get("k", 2));
        Assert.Equal(1, game.ErrorsStartingWith(NoBackEnd));
    }

    [Fact]
    public void The_settings_asset_is_loaded_once_and_shown_through_its_public_face()
    {
        var loads = 0;
        // The null saves type keeps the host's own settings out of the way, so the counting
        // factory registered before boot supplies the asset.
        using var game = new SavesTestHost(folder.Path, savesType: null, beforeBoot: () =>
            Resources.Register(SavesSettingsRuntime.SavesSettingsResourceName, () =>
            {
                loads++;
                return DataAsset.Create<SavesSettingsRuntime>("Saves Settings", s =>
                {
                    s.savesType = SavesType.Prefs;
                    s.customFileName = "unused";
                });
            }));

        Assert.Same(SavesSettingsRuntime.GetInstance(), SavesSettingsRuntime.GetInstance());
        Assert.Equal(SavesType.Prefs, SavesSettings.SavesType);
        Assert.Equal("unused", SavesSettings.CustomFileName);
        // The boot, the GetInstance calls and both property reads share one instance, hence a
        // single run of the factory.
        Assert.Equal(1, loads);
    }

    [Fact]
    public void The_current_version_is_parsed_anew_from_the_application_version_on_every_read()
    {
        using var game = new SavesTestHost(folder.Path, applicationVersion: "2.5.1");
        var getter = new CurrentAppVersionGetter();
        var first = getter.GetValue();
        Assert.Equal(Version.Parse("2.5.1"), first);
        // Compared by value, so two separately parsed versions count as equal.
        Assert.Equal(first, getter.GetValue());
        Assert.Equal(first, ((Morvex.CommonInterfaces.IReferenceValue)getter).GetValue());
    }
}
