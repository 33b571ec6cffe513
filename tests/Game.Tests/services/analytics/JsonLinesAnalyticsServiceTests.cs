/*
 * Runs the facade against the analytics service that writes JSON lines to a file, and compares the
 * text on disk. ServicesHost sets the service up in a temporary data folder, the tests raise the
 * initialised flag themselves so that events are not held back, and the file is read once the host
 * is disposed. Other tests cover a path that cannot be written, the redaction of the user in the
 * log and a culture with a decimal comma.
 */
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using Hearthline.Game.Tests.Support;
using Newtonsoft.Json.Linq;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.analytics;

public sealed class JsonLinesAnalyticsServiceTests
{
    [Fact]
    public void EachEventIsOneJsonLineInTheDataFolderWithItsValueTypesKept()
    {
        using var folder = new TempFolder();
        // The block disposes the host before the file is read below, while the folder outlives it.
        using (var host = new ServicesHost(folder.Path))
        {
            var service = Assert.IsType<JsonLinesAnalyticsService>(GameServices.Analytics);
            Assert.Equal(folder.File(JsonLinesAnalyticsService.FileName), service.Path);
            GameManager.AnalyticsInitialised = true;

            AdsAvailability(AdType.Rewarded, AdsPlacement.GetCurrency, AdResult.Success, true);
            LevelComplete(0);
        }

        var lines = File.ReadAllLines(folder.File(JsonLinesAnalyticsService.FileName));
        // Two lines for two events: the buffer send that LevelComplete also asks for writes none.
        // An event without parameters has no "parameters" key at all, not a null or an empty
        // object.
        Assert.Equal(
            [
                """{"event":"video_ads_available","parameters":{"ad_type":"rewarded","placement":"get_currency_reworded","result":"success","connection":true}}""",
                """{"event":"reset_upgrade"}""",
            ],
            lines);
        // Parsing the line confirms that the connection is a JSON boolean and not the text "true".
        Assert.Equal(JTokenType.Boolean, JObject.Parse(lines[0])["parameters"]!["connection"]!.Type);
    }

    [Fact]
    public void LaterRunsAppendToTheSameFile()
    {
        using var folder = new TempFolder();
        for (var run = 0; run < 2; run++)
        {
            // The host is disposed at the end of each pass, so the second pass starts a new
            // service on a file that already has a line.
            using var host = new ServicesHost(folder.Path);
            GameManager.AnalyticsInitialised = true;
            TutorStageCompleteEvent(run, "Stage" + run);
        }

        var lines = File.ReadAllLines(folder.File(JsonLinesAnalyticsService.FileName));
        // Stage 0 from the first run must still be there, ahead of stage 1 from the second.
        Assert.Equal([0, 1], lines.Select(l => (int)JObject.Parse(l)["parameters"]!["stage_number"]!));
    }

    [Fact]
    public void StartingLogsTheUserOnlyRedacted()
    {
        using var host = new ServicesHost();
        const string user = "0d7f2c4e-8b1a-4f3e-9c5d-6a2b1e0f9d8c";

        GameServices.Analytics.Start(user);

        Assert.True(host.Logged(IdentityRedaction.Redact(user)));
        // The full id may not appear in an entry of any level, in addition to the redacted form
        // being present.
        Assert.DoesNotContain(host.LogSink.Entries, e => e.Message.Contains(user, StringComparison.Ordinal));
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        using var folder = new TempFolder();
        using var host = new ServicesHost();
        // The folder in this path is never created, which makes the write fail. An exception from
        // the constructor or from ReportEvent would fail the test, so the error may only reach the
        // log.
        var service = new JsonLinesAnalyticsService(folder.File("no-such-folder/analytics.jsonl"));

        service.ReportEvent("reset_upgrade");

        Assert.True(host.Logged("Analytics event 'reset_upgrade' could not be written"));
    }

    [Fact]
    public void NumbersInEventsAndInTheStoredTableAreCultureInvariantUnderADecimalComma()
    {
        // Set before the host is created so that both the event lines and the stored table are
        // written under this culture.
        using var culture = CultureScope.DecimalComma();
        using var folder = new TempFolder();
        using (var host = new ServicesHost(folder.Path))
        {
            GameManager.AnalyticsInitialised = true;
            SoftCurrencyChange(CurrencyChangeCategory.Trade, -1500, TypeOfResource.Gold);
            // A negative structure number becomes a key of the stored table, so its sign and
            // digits are checked there as well as in the event.
            RoadBuild(0, -12000, StructureCreateReason.Progress);
            UpgradePlayer("capacity", 1234567, 10);

            // Read inside the block, while the host is still in use.
            Assert.Equal("""{"-12000":{"Item1":0,"Item2":0}}""", SettingsStore.GetString(StructuresInfoKey));
        }

        // The numbers must have no group separators, such as -12000 and 1234567. The road's buffer
        // send adds no line, which leaves three.
        Assert.Equal(
            [
                """{"event":"soft_currency","parameters":{"category":"trade","item_id":"gold","value":-1500}}""",
                """{"event":"structure_create","parameters":{"structure_name":"road","structure_number":-12000,"structure_count":0,"structure_count_global":0,"create_type":"progress"}}""",
                """{"event":"upgrade","parameters":{"upgrade_category":"player","upgrade_name":"capacity","upgrade_type":"soft","value":1234567,"upgrade_level":10}}""",
            ],
            File.ReadAllLines(folder.File(JsonLinesAnalyticsService.FileName)));
    }
}
