using System.Numerics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace DefaultNamespace.Refactoring.Items;

/// <summary>
/// An owner of the older model (the player, a storage) seen as an items owner, so that it can pay pads and be paid:
/// it requires anything up to its room, possesses what it holds, may pay from the bank, and gives its items away
/// whole, the last of a type first, from the top of its storager.
/// </summary>
public abstract class OwnerBridge : ItemsOwner
{
    /// <summary>The wrapped owner; none until its creator sets it.</summary>
    protected abstract ResourceOwner? Wrapped { get; }

    public override int Capacity => Wrapped?.Storager.MaxCount ?? 0;

    public override int EngagedPlace => Wrapped?.Storager.EngagedCount ?? 0;

    /// <summary>Anything, as much as the wrapped owner has room for.</summary>
    public override List<(TypeOfResource type, double amount)> RequiredItems => [(TypeOfResource.Any, Wrapped?.Storager.MaxResourcesCanBeSend() ?? 0)];

    public override List<(TypeOfResource type, double amount)> ItemsInPossession
        => Wrapped is { } owner ? ItemsUtils.CalculateSum(owner.resources.DBGCollection) : [];

    public override bool CanOwnerCreateNewItemObjects => true;

    /// <summary>The top of the wrapped owner's storager (for the player, the top of the carried stack).</summary>
    public override Vector3 WhereToTransmit => Wrapped?.Storager.DynamicPosition(0) ?? Vector3.Zero;

    /// <summary>The wrapped owner's last living item of <paramref name="type"/>, taken from it whole (the amount is not used); none when it holds none.</summary>
    public override Resource? RemoveItem(TypeOfResource type, double amount)
    {
        if (Wrapped is not { } owner)
        {
            return null;
        }

        var items = owner.resources.DBGCollection;
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (EngineObject.IsAlive(item) && item.type == type)
            {
                owner.RemoveResource(item);
                return item;
            }
        }

        return null;
    }
}
