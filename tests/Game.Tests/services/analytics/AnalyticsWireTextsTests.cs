/*
 * Fixes the texts that the analytics enumerations turn into when they are sent, and what happens
 * to values outside them. The tables call the conversions directly, without a host, as these need
 * no service or stored state. Only the test of a refused event builds an AnalyticsHost, because it
 * has to look at the recorded calls, the counters and the log. Changing an expected text here
 * means changing what the receiver of the events sees.
 */
using DefaultNamespace;
using static DefaultNamespace.LorvaneAnalytics;

namespace Hearthline.Game.Tests.services.analytics;

public sealed class AnalyticsWireTextsTests
{
    [Theory]
    [InlineData(AdsPlacement.TriggeredByUpgrade, "upgrades_trigger")]
    [InlineData(AdsPlacement.TriggeredByTrade, "trades_trigger")]
    [InlineData(AdsPlacement.GetCurrency, "get_currency_reworded")]
    [InlineData(AdsPlacement.GetBuster, "get_buster_reworded")]
    public void PlacementsHaveTheirWireTexts(AdsPlacement value, string text) => Assert.Equal(text, value.StringName());

    /// <summary>
    /// AdWatch becomes "ad_watch" with an underscore, so lowering the case of the name would not be
    /// enough.
    /// </summary>
    [Theory]
    [InlineData(CurrencyChangeCategory.Upgrade, "upgrade")]
    [InlineData(CurrencyChangeCategory.AdWatch, "ad_watch")]
    [InlineData(CurrencyChangeCategory.Trade, "trade")]
    [InlineData(CurrencyChangeCategory.Buy, "buy")]
    public void CurrencyCategoriesHaveTheirWireTexts(CurrencyChangeCategory value, string text) => Assert.Equal(text, value.StringName());

    [Theory]
    [InlineData(AdType.Interstitial, "interstitial")]
    [InlineData(AdType.Rewarded, "rewarded")]
    [InlineData(AdType.Banner, "banner")]
    public void AdTypesHaveTheirWireTexts(AdType value, string text) => Assert.Equal(text, value.StringName());

    /// <summary>
    /// Two texts differ from their names in more than case and underscores: Canceled gives "cancel"
    /// and Fail gives "failed".
    /// </summary>
    [Theory]
    [InlineData(AdResult.Success, "success")]
    [InlineData(AdResult.NotAvailable, "not_available")]
    [InlineData(AdResult.Clicked, "clicked")]
    [InlineData(AdResult.Canceled, "cancel")]
    [InlineData(AdResult.StartWatch, "start_watch")]
    [InlineData(AdResult.EndWatch, "end_watch")]
    [InlineData(AdResult.Fail, "failed")]
    public void AdResultsHaveTheirWireTexts(AdResult value, string text) => Assert.Equal(text, value.StringName());

    [Theory]
    [InlineData(StructureCreateReason.Progress, "progress")]
    [InlineData(StructureCreateReason.Buy, "buy")]
    public void StructureReasonsHaveTheirWireTexts(StructureCreateReason value, string text) => Assert.Equal(text, StructureCreateReasonToString(value));

    [Fact]
    public void AValueOutsideItsEnumerationIsAnOutOfRangeErrorNamedReason()
    {
        // The cast values have no text in the tables above, and -1 covers the side below zero. The
        // parameter name is checked too, so renaming that parameter in a conversion breaks this
        // test.
        Assert.Equal("reason", Assert.Throws<ArgumentOutOfRangeException>(() => ((AdsPlacement)4).StringName()).ParamName);
        Assert.Equal("reason", Assert.Throws<ArgumentOutOfRangeException>(() => ((CurrencyChangeCategory)(-1)).StringName()).ParamName);
        Assert.Equal("reason", Assert.Throws<ArgumentOutOfRangeException>(() => ((AdType)3).StringName()).ParamName);
        Assert.Equal("reason", Assert.Throws<ArgumentOutOfRangeException>(() => ((AdResult)7).StringName()).ParamName);
        Assert.Equal("reason", Assert.Throws<ArgumentOutOfRangeException>(() => StructureCreateReasonToString((StructureCreateReason)2)).ParamName);
    }

    [Fact]
    public void AnEventWithABadReasonIsRefusedBeforeAnythingIsCounted()
    {
        using var host = new AnalyticsHost();

        // The reason has to be converted before the structure is counted or stored; otherwise a
        // failed call would leave the counters one too high for later events.
        Assert.Throws<ArgumentOutOfRangeException>(() => RoadBuild(0, 1, (StructureCreateReason)9));
        Assert.Throws<ArgumentOutOfRangeException>(() => AdsWatchEnd(AdType.Rewarded, AdsPlacement.GetBuster, (AdResult)9, true));

        Assert.Empty(host.Calls);
        Assert.Equal((0, 0), (StructuresBought, StructuresBoughtGlobal));
        // The log line must also come after the conversion, so a refused event leaves no trace
        // that looks like a sent one.
        Assert.False(host.Services.Logged("AdsWatchEnd"));
    }

    /// <summary>
    /// A value without a name gives null here, whereas the soft currency event sends such a value
    /// as its number. Names are joined without a separator, so GoldOre gives "goldore".
    /// </summary>
    [Theory]
    [InlineData(TypeOfResource.Money, "money")]
    [InlineData(TypeOfResource.GoldOre, "goldore")]
    [InlineData(TypeOfResource.ResCrate, "rescrate")]
    [InlineData(TypeOfResource.Copper, "copper")]
    [InlineData((TypeOfResource)23, null)]
    public void AnItemIdIsTheTypesNameInLowerCase(TypeOfResource type, string? id) => Assert.Equal(id, ResTypeToItemId(type));
}
