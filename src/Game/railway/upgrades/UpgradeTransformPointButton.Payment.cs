using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

/// <summary>The payment routine and the stage change.</summary>
public partial class UpgradeTransformPointButton
{
    private const float CyclePause = 0.01f;

    [NonSerialized]
    private WaitForSeconds? sendWait;

    [NonSerialized]
    private WaitForSeconds? cycleWait;

    /// <summary>
    /// Moves to the next stage once both parts are paid and nothing is flying; reaching the last stage zeroes its prices,
    /// hides the pad and stops the payment.
    /// </summary>
    public void CheckBoughtState()
    {
        if (currentData is not { } stage
            || RequiredCountOf(stage.part0.howToPay) > 0 || RequiredCountOf(stage.part1.howToPay) > 0
            || EngagedAmountOf(stage.part0.howToPay) > 0 || EngagedAmountOf(stage.part1.howToPay) > 0)
        {
            return;
        }

        PlayerSounds.Instance?.PlayUpgradeBought();
        var next = stage.level + 1;
        if (next >= 0 && next < levels.Count)
        {
            currentData = levels[next];
            if (next + 1 < levels.Count)
            {
                RefreshCall();
                SendDelayReset();
                RefreshVisual();
                return;
            }
        }

        currentData!.part0.requestAmount = 0;
        currentData.part1.requestAmount = 0;
        SceneObject.SetActive(false);
        StopResourcesSend(null);
        RefreshCall();
    }

    /// <summary>The size of one bundle from the bank: <paramref name="share"/> of <paramref name="price"/>, rounded half to even, at least 1.</summary>
    public static int BundleSize(float share, int price) => Math.Max(1, MathUtils.RoundToInt(share * price));

    private IEnumerator SendResourcesRoutine(ResourceOwner? payer)
    {
        sendWait ??= new WaitForSeconds(sendDelay);
        cycleWait ??= new WaitForSeconds(CyclePause);
        while (true)
        {
            while (true)
            {
                startSendDelay.Value -= sendDelay;
                if (startSendDelay.Value <= 0f)
                {
                    break;
                }

                yield return sendWait;
            }

            while (payer is not null && FirstWanted(payer) is { } carried)
            {
                payer.RemoveResource(carried);
                Send(carried);
                AddSent(carried.type, carried.AmountOf);
                yield return sendWait;
            }

            if (currentData is { } stage)
            {
                if (RequiredCountOf(stage.part0.howToPay) is > 0 and var required0 && SendAmountOf(stage.part0, required0, payer))
                {
                    yield return sendWait;
                }

                if (RequiredCountOf(stage.part1.howToPay) is > 0 and var required1 && SendAmountOf(stage.part1, required1, payer))
                {
                    yield return sendWait;
                }
            }

            yield return cycleWait;
        }
    }

    /// <summary>Sends one bundle of <paramref name="part"/>'s type from the bank: a tenth of its price (at least 1), no more than is required or banked.</summary>
    private bool SendAmountOf(WorldUpgradeButtonData part, int required, ResourceOwner? payer)
    {
        var amount = Math.Min(Math.Clamp(required, 0, GlobalItemsCounter.CountOf(part.howToPay)), BundleSize(percentOfItemsSendPerTick, part.requestAmount));
        if (amount == 0 || info is null || !info.ItemExist(part.howToPay))
        {
            return false;
        }

        var item = ItemPool.Take(info.GetResource(part.howToPay));
        item.Transform.Position = payer is null ? Transform.Position
            : payer.Storager.IsPositionStatic ? payer.Storager.StaticPosition(0) : payer.Storager.DynamicPosition(0);
        item.AmountOf = amount;
        item.SceneObject.Layer = info.GetResource(part.howToPay).SceneObject.Layer;
        Send(item);
        GlobalItemsCounter.RemoveResourceCount(part.howToPay, amount);
        part.alreadySentAmount += amount;
        return true;
    }

    /// <summary>The first carried item, in stack order, that a part still needs.</summary>
    private Resource? FirstWanted(ResourceOwner payer)
    {
        for (var i = 0; i < payer.resources.Count; i++)
        {
            var item = payer.resources[i];
            if (EngineObject.IsAlive(item) && RequiredCountOf(item) > 0)
            {
                return item;
            }
        }

        return null;
    }

    private void Send(Resource item)
    {
        inFlight.Add(item);
        item.ChangeOwner(MyOwnerData, null);
    }

    private void AddSent(TypeOfResource type, int amount)
    {
        if (currentData is null)
        {
            return;
        }

        if (currentData.part0.howToPay == type)
        {
            currentData.part0.alreadySentAmount += amount;
        }

        if (currentData.part1.howToPay == type)
        {
            currentData.part1.alreadySentAmount += amount;
        }
    }
}
