/*
 * Covers the behaviour of the analytics facade over several calls: holding events back, counting
 * structures, and keeping the table of structures in the settings store. Creating a road or zone
 * records the counts that stood before it, under its number, and a later upgrade of that number
 * reports the recorded pair. LevelComplete empties the table and the level count, but the global
 * count goes on. These counters are static, so the tests start from a new AnalyticsHost, which
 * loads the table. The host's recorded calls and log are then compared.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Hearthline.Game.Services;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.analytics;

public sealed class LorvaneAnalyticsTests
{
    [Fact]
    public void EventsAreHeldBackUntilAnalyticsIsInitialisedAndThenSentInOrderAheadOfTheNext()
    {
        using var host = new AnalyticsHost(initialised: false);

        ZoneCleared(0, 7, "ignored", StructureCreateReason.Progress);
        UpgradePlayer("axe", 40, 2);
        LevelComplete(0);
        Assert.Empty(host.Calls);
        Assert.Equal(3, StashedEventsCount);

        GameManager.AnalyticsInitialised = true;
        // Raising the flag sends nothing by itself; the next event is what releases the held ones.
        Assert.Empty(host.Calls);
        TutorStageCompleteEvent(1, "HowToMoveStage");

        // The zone and the level completion both ask for a buffer send, yet only one is recorded,
        // after the last held event and before the new one.
        Assert.Collection(
            host.Calls,
            call => Assert.Equal(("structure_create", 7), (call.Name, call.Parameters!["structure_number"])),
            call => Assert.Equal(("upgrade", "axe"), (call.Name, call.Parameters!["upgrade_name"])),
            call => AnalyticsAssert.EventWithoutParameters(call, "reset_upgrade"),
            AnalyticsAssert.BufferSent,
            call => Assert.Equal("tutor_stage_complete", call.Name));
        Assert.Equal(0, StashedEventsCount);
    }

    [Fact]
    public void AnEventThatAsksForTheBufferGetsASendOfItsOwnAfterTheHeldBackOnes()
    {
        using var host = new AnalyticsHost(initialised: false);
        UpgradePlayer("capacity", 10, 1);

        GameManager.AnalyticsInitialised = true;
        RoadBuild(0, 3, StructureCreateReason.Progress);
        UpgradePlayer("axe", 20, 2);

        // The first send belongs to the release, although the held upgrade does not ask for one.
        // The road then gets its own, and the last upgrade gets none because nothing is held any
        // more.
        Assert.Equal(
            ["upgrade", "(send buffer)", "structure_create", "(send buffer)", "upgrade"],
            host.Calls.Select(c => c.Kind == AnalyticsCallKind.SendBuffer ? "(send buffer)" : c.Name));
    }

    [Fact]
    public void StructuresCountBeforeThemselvesInTheLevelAndOverAllLevels()
    {
        using var host = new AnalyticsHost();

        RoadBuild(0, 1, StructureCreateReason.Progress);
        // LastEvent skips buffer sends, so it is the road's event even though a send follows it.
        var first = host.LastEvent;
        ZoneCleared(0, 2, "zone", StructureCreateReason.Progress);
        var second = host.LastEvent;
        LevelComplete(0);
        // Number 1 can be used again without counting as a repeat, because LevelComplete emptied
        // the table.
        RoadBuild(1, 1, StructureCreateReason.Progress);
        var afterLevel = host.LastEvent;

        // The pairs are (level, global) before the structure itself. The road starts at (0, 0),
        // the zone sees one before it, and after the level the count restarts at 0 while the
        // global one is 2. The last road then brings the counters to (1, 3).
        Assert.Equal((0, 0), Counts(first));
        Assert.Equal((1, 1), Counts(second));
        Assert.Equal((0, 2), Counts(afterLevel));
        Assert.Equal((1, 3), (StructuresBought, StructuresBoughtGlobal));
    }

    [Fact]
    public void ARoadReportedTwiceIsReportedAgainWithUnchangedCounts()
    {
        using var host = new AnalyticsHost();
        RoadBuild(0, 5, StructureCreateReason.Progress);
        RoadBuild(0, 6, StructureCreateReason.Progress);

        RoadBuild(0, 5, StructureCreateReason.Progress);

        // The repeat carries the current counts (2, 2), not the (0, 0) recorded when road 5 was
        // first built, and it does not raise them.
        Assert.Equal((2, 2), Counts(host.LastEvent));
        Assert.Equal((2, 2), (StructuresBought, StructuresBoughtGlobal));
        Assert.Equal(3, host.Analytics.Events.Count());
        Assert.True(host.Services.Logged("tryind add structureID more than one time"));
    }

    [Fact]
    public void AZoneReportedTwiceIsLoggedAndNotReportedAgain()
    {
        using var host = new AnalyticsHost();
        ZoneCleared(3, 9, "zone", StructureCreateReason.Progress);

        // Unlike a road, a repeated zone sends no second event; it leaves only a log line with the
        // level and the zone number.
        ZoneCleared(3, 9, "zone", StructureCreateReason.Progress);

        Assert.Single(host.Analytics.Events);
        Assert.Equal((1, 1), (StructuresBought, StructuresBoughtGlobal));
        Assert.True(host.Services.Logged("Zone_Cleared again?:3:9"));
    }

    [Fact]
    public void AnUpgradeCarriesTheCountsRecordedWhenItsStructureWasCreated()
    {
        using var host = new AnalyticsHost();
        RoadBuild(0, 1, StructureCreateReason.Progress);
        RoadBuild(0, 2, StructureCreateReason.Progress);
        ZoneCleared(0, 3, "zone", StructureCreateReason.Progress);

        UpgradeSomething("", "train_station", "train_station", 100, 2, 2);

        // Structure 2 was recorded after one road, hence (1, 1), although three structures exist
        // by the time of the upgrade.
        Assert.Equal((1, 1), Counts(host.LastEvent));
        Assert.DoesNotContain(host.Services.LogSink.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void AnUpgradeOfAStructureTheTableDoesNotKnowIsReportedWithTheCurrentCountsAndAWarning()
    {
        using var host = new AnalyticsHost();
        RoadBuild(0, 1, StructureCreateReason.Progress);
        RoadBuild(0, 2, StructureCreateReason.Progress);
        // Removes structure 1 from the table, so the upgrade below finds no record and falls back
        // to the current counts: one in this level, three over all.
        LevelComplete(0);
        RoadBuild(1, 3, StructureCreateReason.Progress);

        UpgradeSomething("speed", "resources_point", "inc_level", 50, 3, 1);

        Assert.Equal((1, 3), Counts(host.LastEvent));
        Assert.Equal(1, host.LastEvent.Parameters!["structure_number"]);
        Assert.True(host.Services.Logged("No structure 1 is recorded for the upgrade 'inc_level'"));
    }

    [Fact]
    public void TheTableIsKeptInTheSettingsStoreAndReadBackWhenTheGameStarts()
    {
        using var host = new AnalyticsHost();
        RoadBuild(0, 12, StructureCreateReason.Progress);
        ZoneCleared(0, -4, "zone", StructureCreateReason.Buy);

        // The key is the structure's number, Item1 the level count and Item2 the global count,
        // both from before the structure. A negative number is a valid key.
        Assert.Equal("""{"12":{"Item1":0,"Item2":0},"-4":{"Item1":1,"Item2":1}}""", SettingsStore.GetString(StructuresInfoKey));

        SettingsStore.SetString(StructuresInfoKey, """{"8":{"Item1":4,"Item2":9}}""");
        // The table is held in memory, so the changed setting takes effect only after this load.
        LoadLorvaneAnalytics();
        UpgradeSomething("efficiency", "resources_point", "inc_level", 10, 1, 8);
        Assert.Equal((4, 9), Counts(host.LastEvent));
    }

    [Fact]
    public void LevelCompleteEmptiesTheTableAndTheLevelCountButKeepsTheGlobalCount()
    {
        using var host = new AnalyticsHost();
        RoadBuild(0, 1, StructureCreateReason.Progress);

        LevelComplete(0);

        // The emptied table is written back as an empty object, so a restart does not bring back
        // structures of the finished level.
        Assert.Equal("{}", SettingsStore.GetString(StructuresInfoKey));
        Assert.Equal((0, 1), (StructuresBought, StructuresBoughtGlobal));
        Assert.True(host.Services.Logged("LevelComplete"));
    }

    /// <summary>
    /// The rows are plain text, an array, a key that is no number, a count that is no number, a
    /// null entry and JSON that is cut off.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1,2,3]")]
    [InlineData("""{"road":{"Item1":1,"Item2":2}}""")]
    [InlineData("""{"1":{"Item1":"many","Item2":2}}""")]
    [InlineData("""{"1":null}""")]
    [InlineData("""{"1":{"Item1":1""")]
    public void AnUnreadableTableGivesAnEmptyTableAndAWarning(string stored)
    {
        // The hook runs once the settings store is ready and before the facade loads its table,
        // the only moment at which the stored text can affect that load.
        using var host = new AnalyticsHost(beforeLoad: () => SettingsStore.SetString(StructuresInfoKey, stored));

        var warning = Assert.Single(host.Services.LogSink.Of(LogLevel.Warning));
        Assert.StartsWith("'structures_info' could not be read", warning.Message, StringComparison.Ordinal);
        RoadBuild(0, 1, StructureCreateReason.Progress);
        // The next structure starts from an empty table and replaces the unreadable text.
        Assert.Equal("""{"1":{"Item1":0,"Item2":0}}""", SettingsStore.GetString(StructuresInfoKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    public void AMissingOrEmptyTableReadsAsEmptyWithoutAWarning(string stored)
    {
        using var host = new AnalyticsHost(beforeLoad: () => SettingsStore.SetString(StructuresInfoKey, stored));

        Assert.DoesNotContain(host.Services.LogSink.Entries, e => e.Level == LogLevel.Warning);
        // Recording a zone shows that the load left a usable table, also when the stored JSON is a
        // plain null.
        ZoneCleared(0, 1, "zone", StructureCreateReason.Progress);
        Assert.Single(host.Analytics.Events);
    }

    [Fact]
    public void TheLevelHooksReportNothing()
    {
        using var host = new AnalyticsHost();

        LevelDataStartEvent(3, 1200);
        LevelDataCompleteEvent();

        Assert.Empty(host.Calls);
    }

    /// <summary>
    /// Reads (level, global) from an event. The casts unbox, so they throw unless the values are
    /// boxed ints, and an event without parameters fails here too.
    /// </summary>
    private static (int, int) Counts(AnalyticsCall call)
        => ((int)call.Parameters!["structure_count"], (int)call.Parameters!["structure_count_global"]);
}
