using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using StorageAndDelivery;

namespace DefaultNamespace.Refactoring.Items;

public partial class ItemsTransmitter
{
    /// <summary>
    /// The size of the next bundle from the bank: 1 while the amount at stake (the banked count, at most the receiver's
    /// capacity) is below <paramref name="threshold"/>, otherwise <paramref name="share"/> of it, and never more than
    /// is banked or than the receiver still lacks of the type (<paramref name="remaining"/>, what is in flight already
    /// taken off), so no bundle overpays a pad. A remainder that is not whole is rounded up, so it is still paid.
    /// </summary>
    public static int BundleSize(double banked, int capacity, double remaining, int threshold, double share)
    {
        var atStake = Math.Clamp(banked, 0d, Math.Max(0, capacity));
        double size;
        if (atStake < threshold)
        {
            size = banked < 1d ? 0d : 1d;
        }
        else
        {
            size = Math.Min(Math.Max(1d, share * atStake), banked);
        }

        var whole = Math.Clamp((int)size, 0, Math.Max(0, (int)Math.Round(banked)));
        return Math.Clamp(whole, 0, Math.Max(0, (int)Math.Ceiling(remaining)));
    }

    /// <summary>The transfer after its start delay, nested, so that stopping this routine stops the sends too.</summary>
    private static IEnumerator DelayedTransfer(float delay, ItemsOwner receiveFrom, ItemsOwner receiveTo)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        yield return Transfer(receiveFrom, receiveTo);
    }

    /// <summary>One send after another, until stopped or until an owner is gone; with nothing owed or nothing to send it waits a frame.</summary>
    private static IEnumerator Transfer(ItemsOwner receiveFrom, ItemsOwner receiveTo)
    {
        while (true)
        {
            var transmitter = instance;
            if (transmitter is null || !EngineObject.IsAlive(transmitter))
            {
                yield break;
            }

            var required = receiveTo.RequiredItems;
            var item = NextItem(transmitter, receiveFrom, receiveTo, required);
            if (item is null)
            {
                yield return null;
                continue;
            }

            receiveTo.EngagePlaceByItem(item);
            transmitter.moveRoutinesHolder[item] = transmitter.StartRoutine(transmitter.Flight(item, receiveTo));
            yield return new WaitForSeconds(transmitter.sendResourceDelay);
        }
    }

    /// <summary>What to send next: a carried item the receiver wants, or else a bundle from the bank when the payer may pay from it; none when nothing is owed or nothing can be sent.</summary>
    private static Resource? NextItem(ItemsTransmitter transmitter, ItemsOwner receiveFrom, ItemsOwner receiveTo, List<(TypeOfResource type, double amount)> required)
    {
        var owed = false;
        foreach (var (_, amount) in required)
        {
            owed |= amount > 0d;
        }

        if (!owed)
        {
            return null;
        }

        foreach (var (type, _) in receiveFrom.ItemsInPossession)
        {
            if (Wants(required, type))
            {
                return receiveFrom.RemoveItem(type, 1d);
            }
        }

        return receiveFrom.CanOwnerCreateNewItemObjects ? transmitter.BundleFromBank(receiveFrom, receiveTo, required) : null;
    }

    private static bool Wants(List<(TypeOfResource type, double amount)> required, TypeOfResource type)
    {
        foreach (var (wanted, amount) in required)
        {
            if (wanted == type && amount > 0d)
            {
                return true;
            }
        }

        return false;
    }

    private static double Remaining(List<(TypeOfResource type, double amount)> required, TypeOfResource type)
    {
        var remaining = 0d;
        foreach (var (wanted, amount) in required)
        {
            if (wanted == type)
            {
                remaining += amount;
            }
        }

        return remaining;
    }

    /// <summary>A new item standing for a bundle of the most banked required type, made at the payer and taken out of the bank; none when nothing of it is banked.</summary>
    private Resource? BundleFromBank(ItemsOwner receiveFrom, ItemsOwner receiveTo, List<(TypeOfResource type, double amount)> required)
    {
        var found = GlobalItemsCounter.FindByRequirements(required);
        if (found.Count == 0 || found[0].amount <= 0d || resourcesInfo is null)
        {
            return null;
        }

        var type = found[0].type;
        var size = BundleSize(GlobalItemsCounter.CountOf(type), receiveTo.Capacity, Remaining(required, type), countItemsToShortenTransmit, percentOfItemsSendPerTick);
        if (size <= 0 || !resourcesInfo.ItemExist(type))
        {
            return null;
        }

        var bundle = EngineObject.Instantiate(resourcesInfo.GetResource(type));
        bundle.Transform.Position = receiveFrom.WhereToTransmit;
        bundle.AmountOf = size;
        GlobalItemsCounter.RemoveResourceCount(type, size);
        return bundle;
    }

    /// <summary>The flight of one item to the receiver, which it joins on arrival.</summary>
    private IEnumerator Flight(Resource item, ItemsOwner receiveTo)
    {
        yield return item.SetRbKinematic(true);
        var endPoint = new SceneObject("Item flight end");
        endPoint.Transform.Position = receiveTo.ItemPosition(item);
        var arrived = false;
        Fly(item.Transform, endPoint.Transform, () => arrived = true);
        while (!arrived)
        {
            yield return null;
        }

        EngineObject.Destroy(endPoint);
        receiveTo.AddItem(item);
        if (EngineObject.IsAlive(item))
        {
            moveRoutinesHolder.Remove(item);
        }

        yield return item.SetRbKinematic(false);
    }
}
