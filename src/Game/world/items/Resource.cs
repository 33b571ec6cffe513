using System.Collections;
using System.Numerics;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using Settings;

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

    /// <summary>The item's own flight, started again for each owner it is handed to.</summary>
    [NonSerialized]
    private ItemFlight? flight;

    /// <summary>
    /// The item's two own links: the one it is not using now is pointed at the next owner it is handed to, so that
    /// handing items on allocates nothing once an item has flown twice.
    /// </summary>
    [NonSerialized]
    private ResourceOwnerData? ownLink;

    [NonSerialized]
    private ResourceOwnerData? otherOwnLink;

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
            ChangeOwner(LinkTo(owner), null, Settings.CollectDelay);
        }

        return this;
    }

    /// <summary>
    /// Hands the item to the owner of <paramref name="newData"/> with a flight that starts after
    /// <paramref name="preMoveAction"/> (when given), reserving a slot there; without room there, or with no new owner,
    /// the item is destroyed. A reservation the item held at another owner is released.
    /// </summary>
    public void ChangeOwner(ResourceOwnerData? newData, IEnumerator? preMoveAction) => ChangeOwner(newData, preMoveAction, 0f);

    /// <summary>As <see cref="ChangeOwner(ResourceOwnerData?, IEnumerator?)"/> with a link to <paramref name="owner"/>, one the item had there before when it can.</summary>
    public void ChangeOwnerTo(ResourceOwner owner, IEnumerator? preMoveAction) => ChangeOwner(LinkTo(owner), preMoveAction, 0f);

    /// <summary>As <see cref="ChangeOwnerImmediate(ResourceOwnerData?)"/> with a link to <paramref name="owner"/>, one the item had there before when it can.</summary>
    public void ChangeOwnerImmediateTo(ResourceOwner owner) => ChangeOwnerImmediate(LinkTo(owner));

    /// <summary>Puts the item to rest for <see cref="ItemPool"/>: its flight stopped, its links kept for its next throw.</summary>
    internal void Rest()
    {
        ownerData?.Stop();
        ownerData = null;
    }

    /// <summary>
    /// Makes ahead what the item's flights need (its flight, its routine handle and its two links, the first to
    /// <paramref name="destination"/>), for items made before play that are handed out during it.
    /// </summary>
    internal void PrepareFor(ResourceOwner destination)
    {
        flight ??= new ItemFlight(this);
        flight.Prepare();
        ownLink ??= destination.MyOwnerData;
        otherOwnLink ??= destination.MyOwnerData;
    }

    /// <summary>
    /// A link to <paramref name="owner"/>: whichever of the item's own links it is not using now, pointed at that owner,
    /// or a new one while it has none to spare. The link in use still names the owner being left, which the change of
    /// owner needs to release its place there.
    /// </summary>
    private ResourceOwnerData LinkTo(ResourceOwner owner)
    {
        foreach (var link in (ReadOnlySpan<ResourceOwnerData?>)[ownLink, otherOwnLink])
        {
            if (link is not null && !ReferenceEquals(link, ownerData))
            {
                link.Retarget(owner);
                return link;
            }
        }

        // Both at once, with the item's first flight: the second one then needs none.
        var made = owner.MyOwnerData;
        if (ownLink is null)
        {
            ownLink = made;
            otherOwnLink ??= owner.MyOwnerData;
        }
        else
        {
            otherOwnLink = made;
        }

        return made;
    }

    /// <summary>As <see cref="ChangeOwner(ResourceOwnerData?, IEnumerator?)"/>, the flight starting <paramref name="delay"/> seconds after <paramref name="preMoveAction"/>.</summary>
    private void ChangeOwner(ResourceOwnerData? newData, IEnumerator? preMoveAction, float delay)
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
            flight ??= new ItemFlight(this);
            newData.Start(flight, Settings, preMoveAction, delay);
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
        if (rb is not null)
        {
            rb.IsKinematic = true;
        }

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
}
