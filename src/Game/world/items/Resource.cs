using System.Collections;
using System.Numerics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Settings;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// An item of the game world: a scene object that lies free in the world, flies to the owner it was handed to (reserved
/// in that owner's storager meanwhile), and is held there once it has landed. It stands for <see cref="AmountOf"/> units;
/// every count of items sums that. An item that finds no room at the owner it is handed to is destroyed, not refused.
/// Destroying an item's object does nothing more: its owner keeps a dead entry, which the counts skip.
/// </summary>
public class Resource : Collectable
{
    public Rigidbody? rb;

    public Collider? collider;

    public ResourceSettings? settings;

    /// <summary>How many units this one item stands for; plain items carry 1, bundles and placeholders more.</summary>
    public int AmountOf = 1;

    /// <summary>The link to the owner the item belongs to or flies to; none while it is free.</summary>
    [NonSerialized]
    public ResourceOwnerData? ownerData;

    /// <summary>The item's slot number at its owner; reading it needs a link.</summary>
    public int IdInStorage => ownerData!.IdInStorage;

    private ResourceSettings Settings => settings ?? throw new InvalidOperationException($"The item '{Name}' has no resource settings.");

    /// <summary>
    /// Places the item at <paramref name="transformPosition"/> as a dynamic body with a random throw velocity; when
    /// <paramref name="owner"/> is given, hands the item to it, flying after a random collect delay. Returns the item.
    /// </summary>
    public Resource Throw(Vector3 transformPosition, ResourceOwner? owner)
    {
        Transform.Position = transformPosition;
        if (rb is not null)
        {
            rb.IsKinematic = false;
            rb.LinearVelocity = Settings.RbVelocityOnThrowResource;
        }

        if (owner is not null)
        {
            ChangeOwner(owner.MyOwnerData, RoutineUtils.Delay(Settings.CollectDelay));
        }

        return this;
    }

    /// <summary>
    /// Hands the item to the owner of <paramref name="newData"/> with a flight that starts after
    /// <paramref name="preMoveAction"/> (when given), reserving a slot there; without room there, or with no new owner,
    /// the item is destroyed. A reservation the item held at another owner is released.
    /// </summary>
    public void ChangeOwner(ResourceOwnerData? newData, IEnumerator? preMoveAction)
    {
        if (newData is null)
        {
            MakeSelfOwned();
            return;
        }

        ownerData?.Stop();
        LeaveOldOwner(newData);
        ownerData = newData;
        var storager = newData.Owner.Storager;
        if (storager.MaxResourcesCanBeSend() > 0)
        {
            // The flight's first step runs now, before the slot is reserved; a fixed target is read a frame later.
            newData.Start(preMoveAction, MoveToOwner(newData));
            storager.EngagePlace(this);
            return;
        }

        MakeSelfOwned();
    }

    /// <summary>
    /// Hands the item to the owner of <paramref name="newData"/> at once: reserved, made kinematic, put on its slot and
    /// landed. Without room there the item is destroyed; with no new owner it is destroyed too.
    /// </summary>
    public void ChangeOwnerImmediate(ResourceOwnerData? newData)
    {
        ownerData?.Stop();
        if (newData is null)
        {
            MakeSelfOwned();
            return;
        }

        LeaveOldOwner(newData);
        ownerData = newData;
        var storager = newData.Owner.Storager;
        if (storager.MaxResourcesCanBeSend() <= 0)
        {
            newData.HardDestroy(this);
            return;
        }

        storager.EngagePlace(this);
        RoutineUtils.Start(SetRbKinematic(true));
        Transform.Position = storager.IsPositionStatic ? newData.StaticPosition : newData.DynamicPosition;
        newData.AddToOwner(this);
    }

    /// <summary>A routine that sets the body's kinematic flag and then waits one frame.</summary>
    public IEnumerator SetRbKinematic(bool value)
    {
        if (rb is not null)
        {
            rb.IsKinematic = value;
        }

        yield return null;
    }

    /// <summary>Sets the slot number of the item's link.</summary>
    public void SetIdInStorage(int id) => ownerData?.SetIdInStorage(id);

    /// <summary>
    /// Drops the reservation that a flight towards another owner holds: the item will not land there, and otherwise that
    /// owner's room would stay reduced until the item dies.
    /// </summary>
    private void LeaveOldOwner(ResourceOwnerData newData)
    {
        if (ownerData?.Owner is { } old && old != newData.Owner && EngineObject.IsAlive(old) && old.Storager is { } oldStorager)
        {
            oldStorager.ReleasePlace(this);
        }
    }

    /// <summary>Lets the item belong to nobody: removed from its owner, its flight stopped, its object destroyed.</summary>
    private void MakeSelfOwned()
    {
        ownerData?.HardDestroy(this);
        ownerData = null;
        EngineObject.Destroy(SceneObject);
    }

    /// <summary>The flight to the link's owner, landing the item there at its end.</summary>
    private IEnumerator MoveToOwner(ResourceOwnerData data)
    {
        var settings = Settings;
        if (data.Owner.Storager.IsPositionStatic)
        {
            yield return SetRbKinematic(true);
            var start = Transform.Position;
            var end = data.StaticPosition;
            var time = settings.TimeToMove(Vector3.Distance(start, end));
            yield return RoutineUtils.LerpFloat01(time, t => Place(start + ((end - start) * Math.Clamp(t, 0f, 1f)), settings.AdditionalHeightWhileFly(t)));
        }
        else
        {
            var start = Transform.Position;
            var distance = Vector3.Distance(start, data.DynamicPosition);
            var time = settings.TimeToMove(distance);
            yield return SetRbKinematic(true);
            yield return RoutineUtils.LerpFloat01(time, t =>
            {
                var target = data.DynamicPosition;
                Place(start + ((target - start) * Math.Clamp(t, 0f, 1f)), settings.AdditionalHeightWhileFly(t) * distance / 3f);
            });
        }

        // An item destroyed on its way stays a dead reservation, which the counts skip.
        if (EngineObject.IsAlive(this))
        {
            data.AddToOwner(this);
        }
    }

    private void Place(Vector3 position, float lift)
    {
        if (EngineObject.IsAlive(this))
        {
            Transform.Position = position with { Y = position.Y + lift };
        }
    }
}
