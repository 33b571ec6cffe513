using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Morvex.MathUtils;
using Settings;
using StorageAndDelivery;
using Utilities;

/// <summary>
/// Runs a level's trade offers: wires them at the level load, pays each completed trade into the money counter or the
/// item bank, asks for an interstitial, and brings the offer back, empty, after its cool-down. A level end stops the
/// pending returns, so no offer of a passed level comes back.
/// </summary>
public partial class TradeOffersGenerator : Behaviour
{
    /// <summary>Seconds an offer stays away after a trade.</summary>
    public float tradeOfferCooldown = 30f;

    /// <summary>The item templates and icons.</summary>
    public ResourcesInfo? info;

    /// <summary>Pings an offer that has come back; optional.</summary>
    public AttentionMarkersController? attentionMarkersController;

    /// <summary>The pending returns.</summary>
    [NonSerialized]
    public List<RoutineHandle> routines = [];

    /// <summary>Takes the offers of a freshly loaded level, keyed by its template number; called by the game manager at every level load.</summary>
    public void Init(List<TradeOffer> tradeOffers, int levelID)
    {
        for (var i = 0; i < tradeOffers.Count; i++)
        {
            var offer = tradeOffers[i];
            offer.ApplyTradeOffer += ApplyTradeOffer;
            InitOffer(offer, levelID, i);
        }
    }

    /// <summary>Opens <paramref name="target"/> with its own settings and nothing delivered.</summary>
    public void InitOffer(TradeOffer target, int levelID, int tradeID)
        => target.Init(Fresh(target), null, levelID, tradeID);

    /// <summary>Opens <paramref name="target"/> again after its cool-down, with nothing delivered.</summary>
    public void RestartOffer(TradeOffer target, int levelID, int tradeID)
        => target.Reopen(Fresh(target), null, levelID, tradeID);

    /// <summary>Pays a completed trade, reports it, asks for an interstitial and sends the offer away for the cool-down.</summary>
    public void ApplyTradeOffer(TradeOffer tradeOffer)
    {
        var data = tradeOffer.TradeData;
        if (data is null)
        {
            return;
        }

        if (tradeOffer.TypeOfRevenue == TypeOfResource.Money)
        {
            AddMoney(data.revenue);
            LorvaneAnalytics.SoftCurrencyChange(LorvaneAnalytics.CurrencyChangeCategory.Trade, ((double)data.revenue).RoundToInt(), data.whatToTrade);
        }
        else
        {
            GlobalItemsCounter.AddResource(tradeOffer.TypeOfRevenue, tradeOffer.Revenue);
            if (data.whatToTrade == TypeOfResource.Money)
            {
                LorvaneAnalytics.SoftCurrencyChange(LorvaneAnalytics.CurrencyChangeCategory.Trade, -Math.Abs(data.tradeAmount), tradeOffer.TypeOfRevenue);
            }
        }

        AdMediationStarter.ShowInterstitial(LorvaneAnalytics.AdsPlacement.TriggeredByTrade);
        routines.RemoveAll(r => r.IsDone);
        routines.Add(RoutineUtils.Start(RoutineUtils.Delay(tradeOfferCooldown, () => CreateInstead(tradeOffer))));
        tradeOffer.SceneObject.SetActive(false);
        tradeOffer.ViewCooldown(tradeOfferCooldown);
    }

    /// <summary>Brings <paramref name="tradeOffer"/> back after its cool-down: shown, pinged and open again with nothing delivered.</summary>
    public void CreateInstead(TradeOffer tradeOffer)
    {
        if (!EngineObject.IsAlive(tradeOffer))
        {
            return;
        }

        tradeOffer.SceneObject.SetActive(true);
        attentionMarkersController?.PingTradeOffer(tradeOffer);
        RestartOffer(tradeOffer, tradeOffer.LevelID, tradeOffer.TradeID);
    }

    /// <summary>Stops every pending return; called by the game manager at a level end and at a debug restart.</summary>
    public void DestroyGenerator()
    {
        foreach (var routine in routines)
        {
            RoutineUtils.Stop(routine);
        }

        routines.Clear();
    }

    private static TradeData Fresh(TradeOffer target) => new(target.WhatToTrade, target.TradeAmount, target.Revenue);

    private void AddMoney(float amount)
    {
        if (GlobalMoneyCounter.Instance?.countReference is { } money)
        {
            money.Value += amount;
        }
        else
        {
            Log.Error("The money counter is not initialised; the revenue of a trade is lost.", this);
        }
    }
}
