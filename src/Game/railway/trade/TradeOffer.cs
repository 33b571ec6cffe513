using System.Globalization;
using Addons.Modules.AbbreviationUtilities;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Morvex.MathUtils;
using ResourceManipulation;
using Settings;

/// <summary>
/// A pad that asks for an amount of one item type (or of money) and, once the player standing in it has delivered all
/// of it, raises <see cref="ApplyTradeOffer"/> so that its revenue is paid. A half delivery stays while the level
/// lives; nothing of an offer is saved. While its grid zone is locked it is hidden, and while it is away its
/// placeholder shows.
/// </summary>
public class TradeOffer : Behaviour, ILockableByGrid
{
    public int revenue;

    public TypeOfResource typeOfRevenue = TypeOfResource.Money;

    public int tradeAmount;

    public TypeOfResource whatToTrade;

    /// <summary>The zone the player delivers in.</summary>
    public PlayerDetector? playerDetector;

    /// <summary>What the player delivers into; made at initialisation when missing.</summary>
    public DefaultItemsOwnerBridge? itemsOwner;

    /// <summary>The icons of the item types.</summary>
    public ResourcesInfo? info;

    /// <summary>The items still asked.</summary>
    public WorldLabel? amountOfTrade;

    public WorldLabel? tradeRevenue;

    public Image? tradeItemIcon;

    public Image? revenueItemIcon;

    /// <summary>The share delivered.</summary>
    public Image? fillImage;

    /// <summary>The ring that shows the cool-down where the offer stood.</summary>
    public WorldUiTimerIndicator? indicator;

    /// <summary>Shown exactly while the offer is disabled; optional.</summary>
    public SceneObject? xorEnableObject;

    public float cooldown = 5f;

    public TradeOffersGenerator.TradeData? tradeData;

    /// <summary>Holds the offer hidden while its grid zone is locked.</summary>
    public StopReason lockByGrid = StopReason.CreateInfinityStopReason(false);

    public ItemsTransmitter.ReceiveData? receiveData;

    public Action? stopReceiving;

    private bool detectorWired;

    /// <summary>Raised when the asked amount has been delivered.</summary>
    public event Action<TradeOffer>? ApplyTradeOffer;

    /// <summary>The level number given by the game manager.</summary>
    public int LevelID { get; private set; }

    /// <summary>The offer's index in its level.</summary>
    public int TradeID { get; private set; }

    public bool IsLocked { get; private set; }

    public float Cooldown => cooldown;

    public TradeOffersGenerator.TradeData? TradeData => tradeData;

    public int TradeAmount => tradeAmount;

    public TypeOfResource WhatToTrade => whatToTrade;

    public int Revenue => revenue;

    public TypeOfResource TypeOfRevenue => typeOfRevenue;

    /// <summary>The share of the asked amount delivered; an offer that asks for nothing counts as full.</summary>
    public float Fill => tradeData is null || tradeData.tradeAmount == 0 ? 1f : (float)tradeData.alreadySentAmount / tradeData.tradeAmount;

    /// <summary>Opens the offer with <paramref name="data"/>; called by the generator at the level load. The example item is not used.</summary>
    public void Init(TradeOffersGenerator.TradeData data, Resource? resourceExample, int levelID, int tradeID)
    {
        itemsOwner ??= new DefaultItemsOwnerBridge();
        Open(data, levelID, tradeID);
        LinkItemsOwner(itemsOwner, data);
        WireDetector();
        RefreshVisual();
    }

    /// <summary>Opens the offer again after its cool-down, with <paramref name="data"/>; the owner and the detector stay wired.</summary>
    public void Reopen(TradeOffersGenerator.TradeData data, Resource? resourceExample, int levelID, int tradeID)
    {
        Open(data, levelID, tradeID);
        RefreshVisual();
    }

    /// <summary>Follows what is delivered: the count left, the revenue, the icons and the fill; hidden while the grid locks the offer.</summary>
    public void RefreshVisual()
    {
        if (tradeData is not null && itemsOwner is not null)
        {
            tradeData.alreadySentAmount = itemsOwner.ItemsCount(tradeData.whatToTrade).RoundToInt();
        }

        if (lockByGrid.Enabled)
        {
            SceneObject.SetActive(false);
            return;
        }

        if (tradeData is null)
        {
            return;
        }

        SceneObject.SetActive(true);
        if (amountOfTrade is not null)
        {
            amountOfTrade.Text = (tradeData.tradeAmount - tradeData.alreadySentAmount).ToString(CultureInfo.InvariantCulture);
        }

        if (tradeRevenue is not null)
        {
            tradeRevenue.Text = AbbreviationUtility.AbbreviateNumber(tradeData.revenue, capital: true);
        }

        if (tradeItemIcon is not null)
        {
            tradeItemIcon.Sprite = info?.FindSprite(whatToTrade);
        }

        if (revenueItemIcon is not null)
        {
            revenueItemIcon.Sprite = info?.FindSprite(typeOfRevenue);
        }

        if (fillImage is not null)
        {
            fillImage.FillAmount = Fill;
        }
    }

    /// <summary>The whole amount is delivered: the transfer stops, the delivered items go, and the trade is raised.</summary>
    public void OnResourcesFull()
    {
        RefreshVisual();
        playerDetector?.CallExitManually(receiveData?.from);
        itemsOwner?.WipeResources();
        ApplyTradeOffer?.Invoke(this);
        PlayerSounds.Instance?.PlayUpgradeBought();
    }

    /// <summary>Hides the offer (at its next refresh) until its grid zone is cleared.</summary>
    public void Lock()
    {
        lockByGrid.Resume();
        IsLocked = true;
    }

    /// <summary>Shows the offer again: its grid zone is cleared.</summary>
    public void Unlock()
    {
        lockByGrid.Pause();
        RefreshVisual();
        IsLocked = false;
    }

    /// <summary>Shows the cool-down ring where the offer stands, filling over <paramref name="tradeOfferCooldown"/> seconds, then hides it.</summary>
    public void ViewCooldown(float tradeOfferCooldown)
    {
        if (indicator is null)
        {
            return;
        }

        indicator.Transform.SetParent(Transform.Parent, worldPositionStays: true);
        indicator.SceneObject.SetActive(true);
        // On the ring itself, so the fill ends with the level that holds it.
        indicator.StartRoutine(indicator.DoByTime(tradeOfferCooldown, indicator.Hide));
    }

    /// <summary>For authoring: names the offer after what it trades.</summary>
    public void UpdateName()
        => SceneObject.Name = string.Create(CultureInfo.InvariantCulture, $"Trade Offer [{whatToTrade} ({tradeAmount}) - {typeOfRevenue} ({revenue})]");

    /// <summary>Registers the zone for the owner with the items transmitter.</summary>
    protected override void Start()
    {
        if (itemsOwner is not null && playerDetector is not null)
        {
            ItemsTransmitter.LinkDetector(itemsOwner, playerDetector);
        }
    }

    protected override void OnEnable() => xorEnableObject?.SetActive(false);

    protected override void OnDisable() => xorEnableObject?.SetActive(true);

    private void Open(TradeOffersGenerator.TradeData data, int levelID, int tradeID)
    {
        LevelID = levelID;
        TradeID = tradeID;
        if (xorEnableObject is not null && Transform.Parent is { } parent)
        {
            // Beside the offer, so the placeholder stays in the scene while the offer is disabled.
            xorEnableObject.Transform.SetParent(parent, worldPositionStays: true);
        }

        tradeData = data;
        indicator?.SetFillAmount(0f);
    }

    private void LinkItemsOwner(DefaultItemsOwnerBridge owner, TradeOffersGenerator.TradeData data)
    {
        owner.Load(null);
        owner.LinkWidget(Transform, 0, data.tradeAmount, data.whatToTrade);
        owner.SetMaxCapacity(data.tradeAmount);
        owner.ResourcesFull += OnResourcesFull;
        owner.ResourcesChanged += RefreshVisual;
        owner.ResourceAdded += () => PlayerSounds.Instance?.PlayResourceAdded(Fill);
    }

    private void WireDetector()
    {
        if (playerDetector is null || detectorWired)
        {
            return;
        }

        detectorWired = true;
        playerDetector.Entered += OnEnter;
        playerDetector.Exit += OnExit;
    }

    private void OnEnter(ResourceOwner? owner)
    {
        stopReceiving?.Invoke();
        // Anyone but the player gives no source: the transmitter logs it and starts nothing.
        receiveData = ItemsTransmitter.ReceiveItems((owner as PlayerController)?.ItemsOwner, itemsOwner, out stopReceiving, 0f);
    }

    private void OnExit(ResourceOwner? owner)
    {
        stopReceiving?.Invoke();
        stopReceiving = null;
        receiveData = null;
    }
}
