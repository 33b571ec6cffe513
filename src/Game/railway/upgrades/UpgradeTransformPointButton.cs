using System.Text.Json;
using Addons.Modules.AbbreviationUtilities;
using Detectors;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using ResourceManipulation;
using Settings;
using Utilities;

/// <summary>
/// A processing point's speed or production pad: a ladder of stages, each asking two payments in two item types at
/// once. While the player stands in it, it takes matching carried items one by one, then tops up from the item bank in
/// bundles of a tenth of a part's price. When both parts are paid and nothing is still flying, the next stage is
/// reached and the point reads the new level; reaching the last stage maxes the pad, which hides. The stage and its
/// partial payments are saved as JSON in the point's record.
/// </summary>
public partial class UpgradeTransformPointButton : ResourceOwner
{
    /// <summary>Reports every item landing on the pad and destroys it without banking it.</summary>
    public SellingStorager? workStorager;

    public PlayerDetector? playerDetector;

    /// <summary>Seconds between two sends, and the step of the start countdown.</summary>
    public float sendDelay = 0.04f;

    /// <summary>The share of a part's price one bundle from the bank carries.</summary>
    public float percentOfItemsSendPerTick = 0.1f;

    public ResourcesInfo? info;

    /// <summary>The amounts still to pay of the two parts.</summary>
    public WorldLabel? part0;

    public WorldLabel? part1;

    public Image? image0;

    public Image? image1;

    public Image? fillImage;

    /// <summary>The ladder of stages; the last one is the maxed level.</summary>
    public List<UpgradeTransformPointData> levels = [];

    /// <summary>Seconds from the player's arrival to the first send.</summary>
    public float sendWaitTime = 0.6f;

    [NonSerialized]
    public Reference<float> startSendDelay = new(0f);

    [NonSerialized]
    public UpgradeTransformPointData? currentData;

    [NonSerialized]
    public ResourcesTransformPoint? target;

    [NonSerialized]
    private RoutineHandle? resourcesSend;

    /// <summary>Items sent to the pad that have not landed yet.</summary>
    [NonSerialized]
    private readonly List<Resource> inFlight = [];

    public UpgradeTransformPointData? CurrentData => currentData;

    public int CurrentLevel => currentData?.level ?? 0;

    /// <summary>Takes the point's record of this pad and the point: restores the saved stage (or starts at the first), wires the detector and the work storager.</summary>
    public void Init(WorldUpgradeButtonData specsHolder, ResourcesTransformPoint point)
    {
        specsHolder.FillSpecialsRequest += () => specsHolder.specials = FieldSerializer.Serialize(currentData);
        target = point;
        if (!string.IsNullOrWhiteSpace(specsHolder.specials))
        {
            currentData = Restored(specsHolder.specials);
        }

        if (currentData is null && levels.Count > 0)
        {
            currentData = levels[0];
        }

        if (playerDetector is not null)
        {
            playerDetector.Entered += StartResourcesSend;
            playerDetector.Exit += owner =>
            {
                StopResourcesSend(owner);
                SendDelayReset();
            };
        }

        SendDelayReset();
        if (workStorager is not null)
        {
            storager = workStorager;
            workStorager.destroyItemWithoutStore = true;
            // One list for the pad and its storager: the storager empties it at every landing, so an item that comes
            // back from the pool is never taken for one held already.
            resources = new EList<Resource>();
            workStorager.Init(resources, new Reference<int>(int.MaxValue));
            workStorager.ResourceSold += OnResAdded;
        }

        OnResAdded(null);
    }

    public void StartResourcesSend(ResourceOwner? owner)
    {
        RoutineUtils.Stop(resourcesSend);
        resourcesSend = RoutineUtils.Start(SendResourcesRoutine(owner));
    }

    public void StopResourcesSend(ResourceOwner? owner)
    {
        RoutineUtils.Stop(resourcesSend);
        resourcesSend = null;
    }

    public void SendDelayReset() => startSendDelay.Value = sendWaitTime;

    /// <summary>What the first part paid in <paramref name="type"/> still needs once the items in flight land; −1 when neither part is paid in it.</summary>
    public int RequiredCountOf(TypeOfResource type)
    {
        if (PartPaidIn(type) is not { } part)
        {
            return -1;
        }

        return part.requestAmount - part.alreadySentAmount - EngagedAmountOf(type);
    }

    public int RequiredCountOf(Resource item) => RequiredCountOf(item.type);

    /// <summary>The amount of <paramref name="type"/> flying to the pad.</summary>
    public int EngagedAmountOf(TypeOfResource type)
    {
        var total = 0;
        for (var i = inFlight.Count - 1; i >= 0; i--)
        {
            var item = inFlight[i];
            if (!EngineObject.IsAlive(item))
            {
                // Gone on the way (a level change): it will never land, and must not hold the stage back.
                inFlight.RemoveAt(i);
            }
            else if (item.type == type)
            {
                total += item.AmountOf;
            }
        }

        return total;
    }

    /// <summary>The sum of the current stage's prices paid in <paramref name="type"/>; <see cref="TypeOfResource.Any"/> sums both.</summary>
    public float FullCostOfUpgrade(TypeOfResource type)
    {
        if (currentData is null)
        {
            return 0f;
        }

        var total = 0f;
        if (type == TypeOfResource.Any || currentData.part0.howToPay == type)
        {
            total += currentData.part0.requestAmount;
        }

        if (type == TypeOfResource.Any || currentData.part1.howToPay == type)
        {
            total += currentData.part1.requestAmount;
        }

        return total;
    }

    /// <summary>Writes <paramref name="type"/> into both parts of every stage (a maintenance step for the ladder).</summary>
    public void SetUpgradeTarget(WhatToUpgrade type)
    {
        foreach (var stage in levels)
        {
            stage.part0.whatToUpgrade = type;
            stage.part1.whatToUpgrade = type;
        }
    }

    /// <summary>An item landed (none at initialisation): checks whether the stage is paid, refreshes, and sounds the landing.</summary>
    public void OnResAdded(Resource? item)
    {
        if (item is not null)
        {
            inFlight.Remove(item);
        }

        CheckBoughtState();
        RefreshVisual();
        if (item is not null)
        {
            PlayerSounds.Instance?.PlayResourceAdded(Fill);
        }
    }

    /// <summary>The paid share of the stage, in floating point; a stage that asks nothing counts as paid.</summary>
    public float Fill => currentData is null
        ? 1f
        : WorldUpgradeButton.Share(currentData.part0.alreadySentAmount + currentData.part1.alreadySentAmount, currentData.part0.requestAmount + currentData.part1.requestAmount);

    /// <summary>Shows each part's price less what was sent, the paying types' icons and the paid share.</summary>
    public void RefreshVisual()
    {
        if (currentData is null)
        {
            return;
        }

        ShowPart(part0, image0, currentData.part0);
        ShowPart(part1, image1, currentData.part1);
        if (fillImage is not null)
        {
            fillImage.FillAmount = Fill;
        }
    }

    /// <summary>Tells the point to show its new production or speed.</summary>
    public void RefreshCall()
    {
        switch (currentData?.part0.whatToUpgrade)
        {
            case WhatToUpgrade.Worker:
                target?.RefreshWorkers();
                break;
            case WhatToUpgrade.WorkerSpeed:
                target?.RefreshSpeed();
                break;
        }
    }

    protected override void OnDestroy() => StopResourcesSend(null);

    /// <summary>The first part paid in <paramref name="type"/>, part0 before part1.</summary>
    private WorldUpgradeButtonData? PartPaidIn(TypeOfResource type)
        => currentData is null ? null
            : currentData.part0.howToPay == type ? currentData.part0
            : currentData.part1.howToPay == type ? currentData.part1
            : null;

    private void ShowPart(WorldLabel? label, Image? icon, WorldUpgradeButtonData part)
    {
        if (label is not null)
        {
            label.Text = AbbreviationUtility.AbbreviateNumber(RequiredCountOf(part.howToPay) + EngagedAmountOf(part.howToPay));
        }

        if (icon is not null)
        {
            icon.Sprite = info?.FindSprite(part.howToPay);
        }
    }

    /// <summary>
    /// The saved stage; a text that cannot be read gives none (the first stage), and a stage number past the ladder is
    /// brought back inside it with a warning, keeping what the saved stage had paid.
    /// </summary>
    private UpgradeTransformPointData? Restored(string specials)
    {
        UpgradeTransformPointData? stage;
        try
        {
            stage = FieldSerializer.Deserialize<UpgradeTransformPointData>(specials);
        }
        catch (JsonException e)
        {
            Log.Warning($"The saved stage of {Name} cannot be read ({e.Message}); it starts again at the first stage.", this);
            return null;
        }

        if (stage is null || levels.Count == 0 || (stage.level >= 0 && stage.level < levels.Count))
        {
            return stage;
        }

        var kept = Math.Clamp(stage.level, 0, levels.Count - 1);
        Log.Warning($"The saved stage {stage.level} of {Name} lies outside its ladder of {levels.Count}; it is kept at {kept}.", this);
        stage.level = kept;
        return stage;
    }
}
