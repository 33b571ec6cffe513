using System.Collections;
using System.Globalization;
using DefaultNamespace;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Railway;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;
using Utilities;

/// <summary>
/// A spinning pad that sells one upgrade: the player stands in it and the items (or money) it asks for fly in until the
/// price is paid; then it upgrades its target (a station, a mine or a player pad) and an interstitial may show. The
/// payment record belongs to the pad's owner, which saves it, so a half-paid pad stays half paid. A pad without a
/// target only raises <see cref="Upgraded"/>. A full payment that upgrades nothing is given back.
/// </summary>
public class WorldUpgradeButton : Behaviour
{
    /// <summary>Turned about the vertical axis, one turn per <see cref="timeToRotate"/> seconds.</summary>
    public Transform? visualRoot;

    public float timeToRotate = 4f;

    /// <summary>One visual per kind; only the one of the record's kind shows.</summary>
    public List<WhatToUpgradeItem> visuals = [];

    public ResourcesInfo? info;

    /// <summary>Shows the amount still to pay.</summary>
    public WorldLabel? cost;

    public Image? requestedResourceIcon;

    /// <summary>The paid share.</summary>
    public Image? fillImage;

    public PlayerDetector? playerDetector;

    /// <summary>The record the pad shows and fills; its owner's.</summary>
    public WorldUpgradeButtonData? data;

    /// <summary>Seconds from the player's arrival to the first send.</summary>
    public float sendWaitTime = 0.8f;

    /// <summary>Receives the payment.</summary>
    [NonSerialized]
    public DefaultItemsOwnerBridge? itemsOwner;

    /// <summary>A <see cref="RailwayStation"/>, a <see cref="ResourceExtractionPoint"/>, a <see cref="PlayerUpgradeButton"/>, or none.</summary>
    [NonSerialized]
    public object? targetOfUpgrade;

    [NonSerialized]
    private RoutineHandle? rotor;

    [NonSerialized]
    private ItemsTransmitter.ReceiveData? receiveData;

    [NonSerialized]
    private Action? stopReceiving;

    [NonSerialized]
    private bool created;

    /// <summary>Raised when a pad without a target is paid in full.</summary>
    public event Action? Upgraded;

    /// <summary>The paid share of the price; 1 for a price of 0 (nothing left to pay).</summary>
    public float Fill => data is null ? 0f : Share(data.alreadySentAmount, data.requestAmount);

    /// <summary>Whether the player stands in the pad (a transfer may be running).</summary>
    public bool HoldsPlayer => receiveData is not null;

    /// <summary>The share <paramref name="paid"/> of <paramref name="price"/>, in floating point; a price of 0 counts as paid.</summary>
    public static float Share(double paid, double price) => price == 0d ? 1f : (float)(paid / price);

    /// <summary>Takes the owner's current record and the target it upgrades, shows the record's kind and links the payment to it.</summary>
    public virtual void RefreshData(WorldUpgradeButtonData buttonData, object? target)
    {
        Create();
        data = buttonData;
        if (buttonData.howToPay == 0)
        {
            // Copper is the value of a record nobody filled in.
            Log.Info("wrong data");
            return;
        }

        targetOfUpgrade = target;
        foreach (var item in visuals)
        {
            item.visual?.SetActive(false);
        }

        foreach (var item in visuals)
        {
            if (item.whatToUpgrade == buttonData.whatToUpgrade)
            {
                item.visual?.SetActive(true);
                break;
            }
        }

        LinkOwner();
        RefreshVisual();
    }

    /// <summary>Writes the amount held into the record and shows what is left to pay, the paying type and the paid share.</summary>
    public virtual void RefreshVisual()
    {
        if (data is null || itemsOwner is null)
        {
            return;
        }

        data.alreadySentAmount = MathUtils.RoundToInt((float)itemsOwner.ItemsCount(data.howToPay));
        if (cost is not null)
        {
            cost.Text = (data.requestAmount - data.alreadySentAmount).ToString(CultureInfo.InvariantCulture);
        }

        if (requestedResourceIcon is not null)
        {
            requestedResourceIcon.Sprite = info?.FindSprite(data.howToPay);
        }

        if (fillImage is not null)
        {
            fillImage.FillAmount = Fill;
        }
    }

    /// <summary>The price is paid: restarts the transfer for the next upgrade, empties the pad and upgrades the target.</summary>
    public void OnResourcesFull()
    {
        if (data is null || itemsOwner is null)
        {
            return;
        }

        var paid = (data.howToPay, data.requestAmount);
        if (receiveData is { } running)
        {
            // The next upgrade is paid from the same payer, after the start delay again.
            playerDetector?.CallEnterManually(running.from);
        }

        itemsOwner.WipeResources();
        itemsOwner.LinkWidget(Transform, 0, 0, TypeOfResource.None);

        if (targetOfUpgrade is null)
        {
            Upgraded?.Invoke();
            return;
        }

        if (UpgradeTarget(paid.requestAmount))
        {
            AdMediationStarter.ShowInterstitial(LorvaneAnalytics.AdsPlacement.TriggeredByUpgrade);
            return;
        }

        // Nothing was bought with the payment, so the player gets it back; paying on would only be given back again.
        Log.Info("resources full filled");
        StopTransfer();
        data.alreadySentAmount = 0;
        GlobalItemsCounter.AddResource(paid.howToPay, paid.requestAmount);
        Log.InfoFormat("{0} {1} paid on {2} were given back: the upgrade could not be made", paid.requestAmount, paid.howToPay, SceneObject.Name);
        LinkOwner();
        RefreshVisual();
    }

    /// <summary>Plays the upgrade-bought sound of the player's sound hub.</summary>
    public void CallBoughtUpgradeSound() => PlayerSounds.Instance?.PlayUpgradeBought();

    protected override void Awake() => Create();

    protected override void OnDisable()
    {
        if (playerDetector is not null && receiveData is { } running)
        {
            playerDetector.CallExitManually(running.from);
        }
    }

    protected override void OnDestroy()
    {
        RoutineUtils.Stop(rotor);
        rotor = null;
    }

    /// <summary>Upgrades the target with the payment of <paramref name="paidAmount"/>; false when nothing was upgraded.</summary>
    private bool UpgradeTarget(int paidAmount)
    {
        switch (targetOfUpgrade)
        {
            case RailwayStation station when station.CanBeUpgraded:
                data!.alreadySentAmount = 0;
                if (station.TrainLevel != 0)
                {
                    CallBoughtUpgradeSound();
                }

                if (!station.TryToUpgradeStation())
                {
                    return false;
                }

                LorvaneAnalytics.UpgradeSomething("train_station", "train_station", "inc_level", paidAmount, station.TrainLevel, station.RoadID);
                return true;

            case ResourceExtractionPoint point when point.miningUpgrades is { } upgrades:
                var kind = data!.whatToUpgrade;
                if (!(kind == WhatToUpgrade.Worker && upgrades.CanAddWorker) && !(kind == WhatToUpgrade.WorkerSpeed && upgrades.CanUpgradeSpeed))
                {
                    return false;
                }

                CallBoughtUpgradeSound();
                data.alreadySentAmount = 0;
                if (kind == WhatToUpgrade.Worker)
                {
                    upgrades.AddWorker();
                }
                else
                {
                    upgrades.UpSpeed();
                }

                return true;

            case PlayerUpgradeButton pad when pad.PlayerUpgrades?.CanUpgrade(pad.WhatToUpgrade) == true:
                CallBoughtUpgradeSound();
                LorvaneAnalytics.UpgradePlayer(PlayerUpgradeName(data!.whatToUpgrade), paidAmount, pad.CurrentLevel + 1);
                pad.UpgradePurchased();
                return true;

            default:
                return false;
        }
    }

    private static string PlayerUpgradeName(WhatToUpgrade kind) => kind switch
    {
        WhatToUpgrade.Backpack => "capacity",
        WhatToUpgrade.AxeTier => "axe",
        WhatToUpgrade.PickaxeTier => "pickaxe",
        _ => string.Empty,
    };

    /// <summary>The creation step, run once whether the pad wakes first or its owner hands it a record first.</summary>
    private void Create()
    {
        if (created)
        {
            return;
        }

        created = true;
        rotor = RoutineUtils.Start(Rotate());
        data ??= new WorldUpgradeButtonData();
        itemsOwner ??= new DefaultItemsOwnerBridge();
        itemsOwner.Load(null);
        itemsOwner.ResourcesChanged += RefreshVisual;
        itemsOwner.ResourcesFull += OnResourcesFull;
        itemsOwner.ResourceAdded += PlayAdded;
        if (playerDetector is not null)
        {
            playerDetector.Entered += OnPlayerEntered;
            playerDetector.Exit += OnPlayerLeft;
        }

        LinkOwner();
    }

    private void LinkOwner()
    {
        if (data is null || itemsOwner is null)
        {
            return;
        }

        itemsOwner.LinkWidget(Transform, data.alreadySentAmount, data.requestAmount, data.howToPay);
        itemsOwner.SetMaxCapacity(data.requestAmount);
    }

    private void OnPlayerEntered(ResourceOwner? owner)
    {
        StopTransfer();
        receiveData = ItemsTransmitter.ReceiveItems((owner as PlayerController)?.ItemsOwner, itemsOwner, out stopReceiving, sendWaitTime);
    }

    private void OnPlayerLeft(ResourceOwner? owner) => StopTransfer();

    private void StopTransfer()
    {
        stopReceiving?.Invoke();
        stopReceiving = null;
        receiveData = null;
    }

    private void PlayAdded() => PlayerSounds.Instance?.PlayResourceAdded(Fill);

    private IEnumerator Rotate()
    {
        var timer = 0f;
        while (true)
        {
            if (timeToRotate > 0f && visualRoot is not null)
            {
                timer += Time.DeltaTime;
                if (timer >= timeToRotate)
                {
                    timer = 0f;
                }

                visualRoot.LocalRotation = Rotation.Euler(0f, timer / timeToRotate * 360f, 0f);
            }

            yield return null;
        }
    }
}
