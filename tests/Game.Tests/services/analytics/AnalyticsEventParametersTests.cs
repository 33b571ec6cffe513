/*
 * Pins down the payload of the analytics events: their names, the order of their parameters and
 * the exact type of the values. A test builds an AnalyticsHost, which routes the static facade's
 * calls into a list in memory and marks analytics as initialised, then calls the facade through
 * the static import and compares the recorded calls with AnalyticsAssert. The facade reaches its
 * service through shared static state, so the host has to exist before the first facade call;
 * without the initialised flag the events would be held back and the list would stay empty.
 */
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.analytics;

public sealed class AnalyticsEventParametersTests
{
    /// <summary>
    /// The kind column selects the facade method, and the last two columns are the texts expected
    /// in the event. A cleared zone is reported as "resources_zone", a built road as "road".
    /// </summary>
    [Theory]
    [InlineData("road", StructureCreateReason.Progress, "road", "progress")]
    [InlineData("road", StructureCreateReason.Buy, "road", "buy")]
    [InlineData("zone", StructureCreateReason.Progress, "resources_zone", "progress")]
    [InlineData("zone", StructureCreateReason.Buy, "resources_zone", "buy")]
    public void StructureCreateEventsCarryTheStructureItsCountsAndTheReason(string kind, StructureCreateReason reason, string structureName, string createType)
    {
        using var host = new AnalyticsHost();

        if (kind == "road")
        {
            RoadBuild(4, 21, reason);
        }
        else
        {
            // The third argument must not show up in the event: the key list is compared as a
            // whole and structure_name has to be "resources_zone".
            ZoneCleared(4, 21, "the level's own name is not sent", reason);
        }

        // Exactly two calls are accepted, the event and then the buffer send. The 21 arrives as
        // structure_number, while the 4 is not sent. Both counts are 0 because a structure counts
        // only those created before it.
        Assert.Collection(
            host.Calls,
            call => AnalyticsAssert.Event(
                call,
                "structure_create",
                ("structure_name", structureName),
                ("structure_number", 21),
                ("structure_count", 0),
                ("structure_count_global", 0),
                ("create_type", createType)),
            AnalyticsAssert.BufferSent);
    }

    [Theory]
    [InlineData("efficiency", "resources_point", "inc_level", 120, 3)]
    [InlineData("speed", "resources_point", "inc_level", 80, 2)]
    [InlineData("", "train_station", "train_station", 500, 1)]
    public void StructureUpgradeEventsCarryTheUpgradeAndTheStructuresStoredCounts(string category, string structure, string name, int cost, int level)
    {
        // Two roads give structure 33 counts that differ from an empty table: road 1 is recorded
        // with (0, 0) and road 33 with (1, 1), which the upgrade has to repeat.
        using var host = new AnalyticsHost();
        RoadBuild(0, 1, StructureCreateReason.Progress);
        RoadBuild(0, 33, StructureCreateReason.Progress);

        UpgradeSomething(category, structure, name, cost, level, 33);

        // The two roads left their own events and buffer sends in the list, so the upgrade is
        // picked by name.
        var upgrade = Assert.Single(host.Analytics.Events, c => c.Name == "upgrade");
        // Being the last call of all means that no buffer send follows an upgrade.
        Assert.Same(upgrade, host.Calls[^1]);
        AnalyticsAssert.Event(
            upgrade,
            "upgrade",
            ("upgrade_category", category),
            ("upgrade_name", name),
            ("upgrade_type", "soft"),
            ("value", cost),
            ("upgrade_level", level),
            ("structure_name", structure),
            ("structure_number", 33),
            ("structure_count", 1),
            ("structure_count_global", 1));
    }

    /// <summary>
    /// The capacity row has a cost of 0, which still has to be sent as a value and not be left out.
    /// </summary>
    [Theory]
    [InlineData("axe", 45, 2)]
    [InlineData("pickaxe", 90, 3)]
    [InlineData("capacity", 0, 1)]
    public void PlayerUpgradeEventsCarryTheUpgradeWithoutAStructure(string name, int cost, int level)
    {
        using var host = new AnalyticsHost();

        UpgradePlayer(name, cost, level);

        // A single call rules out a buffer send, and the full key comparison would fail if a
        // structure_name or a count were added.
        AnalyticsAssert.Event(
            Assert.Single(host.Calls),
            "upgrade",
            ("upgrade_category", "player"),
            ("upgrade_name", name),
            ("upgrade_type", "soft"),
            ("value", cost),
            ("upgrade_level", level));
    }

    /// <summary>
    /// Signs are kept, so spending arrives as a negative value. The last row uses a number without
    /// an enumeration name: its text is the number itself, and the item is sent as "99".
    /// </summary>
    [Theory]
    [InlineData(CurrencyChangeCategory.AdWatch, 300, TypeOfResource.Money, "ad_watch", "money")]
    [InlineData(CurrencyChangeCategory.Trade, 75, TypeOfResource.GoldOre, "trade", "goldore")]
    [InlineData(CurrencyChangeCategory.Trade, -40, TypeOfResource.WoodPlank, "trade", "woodplank")]
    [InlineData(CurrencyChangeCategory.Buy, -5, TypeOfResource.Copper, "buy", "copper")]
    [InlineData(CurrencyChangeCategory.Upgrade, 1, (TypeOfResource)99, "upgrade", "99")]
    public void SoftCurrencyEventsCarryTheCategoryTheItemAndTheValue(CurrencyChangeCategory reason, int value, TypeOfResource type, string category, string itemId)
    {
        using var host = new AnalyticsHost();

        SoftCurrencyChange(reason, value, type);
        // The overload that takes text sends the item id unchanged, without a resource type to
        // derive it from.
        SoftCurrencyChange(reason, value, "item-by-text");

        Assert.Collection(
            host.Calls,
            call => AnalyticsAssert.Event(call, "soft_currency", ("category", category), ("item_id", itemId), ("value", value)),
            call => AnalyticsAssert.Event(call, "soft_currency", ("category", category), ("item_id", "item-by-text"), ("value", value)));
        Assert.True(host.Services.Logged("SoftCurrencyChange"));
    }

    /// <summary>
    /// Result texts do not simply follow the enumeration names, as Canceled is sent as "cancel".
    /// The connection column covers both values, since false must be sent like true.
    /// </summary>
    [Theory]
    [InlineData("available", "video_ads_available", AdType.Rewarded, AdsPlacement.GetCurrency, AdResult.NotAvailable, false, "rewarded", "get_currency_reworded", "not_available")]
    [InlineData("available", "video_ads_available", AdType.Interstitial, AdsPlacement.TriggeredByUpgrade, AdResult.Success, true, "interstitial", "upgrades_trigger", "success")]
    [InlineData("started", "video_ads_started", AdType.Rewarded, AdsPlacement.GetBuster, AdResult.StartWatch, true, "rewarded", "get_buster_reworded", "start_watch")]
    [InlineData("watch", "video_ads_watch", AdType.Interstitial, AdsPlacement.TriggeredByTrade, AdResult.EndWatch, true, "interstitial", "trades_trigger", "end_watch")]
    [InlineData("watch", "video_ads_watch", AdType.Banner, AdsPlacement.GetCurrency, AdResult.Canceled, false, "banner", "get_currency_reworded", "cancel")]
    public void AdEventsCarryTheTypePlacementResultAndConnection(
        string kind, string name, AdType adType, AdsPlacement placement, AdResult result, bool connection, string typeText, string placementText, string resultText)
    {
        using var host = new AnalyticsHost();

        switch (kind)
        {
            case "available":
                AdsAvailability(adType, placement, result, connection);
                break;
            case "started":
                AdsWatchStart(adType, placement, result, connection);
                break;
            // Only the "watch" rows come here.
            default:
                AdsWatchEnd(adType, placement, result, connection);
                break;
        }

        // The connection has to arrive as a boxed bool, because the helper compares types before
        // values.
        AnalyticsAssert.Event(
            Assert.Single(host.Calls),
            name,
            ("ad_type", typeText),
            ("placement", placementText),
            ("result", resultText),
            ("connection", connection));
        // The equality checks both directions: the end of a watch is logged, and the other two
        // methods must not write that log text.
        Assert.Equal(kind == "watch", host.Services.Logged("AdsWatchEnd"));
    }

    /// <summary>
    /// Stage 0 makes sure that a zero number is still sent.
    /// </summary>
    [Theory]
    [InlineData(0, "HowToMoveStage")]
    [InlineData(10, "RoadAwayStage")]
    public void TutorStageEventsCarryTheStageNumberAndName(int number, string stageName)
    {
        using var host = new AnalyticsHost();

        TutorStageCompleteEvent(number, stageName);

        AnalyticsAssert.Event(Assert.Single(host.Calls), "tutor_stage_complete", ("stage_number", number), ("stage_name", stageName));
        Assert.True(host.Services.Logged("TutorStageComplete"));
    }

    [Fact]
    public void TheLevelCompleteEventHasNoParametersAndSendsTheBuffer()
    {
        using var host = new AnalyticsHost();

        // The level passed in is not part of the event. Its parameters must be null and not an
        // empty list, and the buffer send comes after the event.
        LevelComplete(2);

        Assert.Collection(host.Calls, call => AnalyticsAssert.EventWithoutParameters(call, "reset_upgrade"), AnalyticsAssert.BufferSent);
    }
}
