using DefaultNamespace.Refactoring.Items;
using Hearthline.Engine.Events;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Detectors;

/// <summary>
/// A zone: turns the trigger contacts of its object's colliders (all made triggers at creation) into events carrying
/// the item owner of the touching object, for objects on the layers of its mask only. Switching its colliders or its
/// object off drops the contacts without an <see cref="Exit"/>; the disable step raises <see cref="Disabled"/> and the
/// authored exit calls instead, and switching back on while something overlaps raises <see cref="Entered"/> again. An
/// owner destroyed inside the zone raises <see cref="Exit"/> at the next physics step.
/// </summary>
public abstract class VolumeDetector : Behaviour
{
    /// <summary>The collider whose enabled flag <see cref="DetectEnabled"/> reports; scene data.</summary>
    public Collider? collider;

    /// <summary>Authored calls on every arrival.</summary>
    public EngineEvent onEnter = new();

    /// <summary>Authored calls on every departure and when the detector is disabled.</summary>
    public EngineEvent onExit = new();

    /// <summary>The layers that count; set by <see cref="InitLayerMask"/> at creation.</summary>
    protected int layerMask;

    private readonly List<Collider> colliders = [];

    /// <summary>An owner arrived; none from a manual call without an owner.</summary>
    public event Action<ResourceOwner?>? Entered;

    /// <summary>An owner is still inside, every physics step.</summary>
    public event Action<ResourceOwner?>? Stay;

    /// <summary>An owner left; none from a manual call without an owner.</summary>
    public event Action<ResourceOwner?>? Exit;

    /// <summary>The detector was disabled.</summary>
    public event Action? Disabled;

    /// <summary>Whether <see cref="collider"/> is enabled; setting it switches every collider of the object.</summary>
    public bool DetectEnabled
    {
        get => collider is not null && collider.Enabled;
        set
        {
            foreach (var c in Colliders)
            {
                c.Enabled = value;
            }
        }
    }

    /// <summary>Every collider on the detector's object.</summary>
    protected List<Collider> Colliders
    {
        get
        {
            SceneObject.GetComponents(colliders);
            return colliders;
        }
    }

    /// <summary>Raises <see cref="Entered"/> with the player behind a player bridge, or with none; the authored calls are not run.</summary>
    public void CallEnterManually(ItemsOwner? owner) => Entered?.Invoke(PlayerOf(owner));

    /// <summary>Raises <see cref="Exit"/> with the player behind a player bridge, or with none; the authored calls are not run.</summary>
    public void CallExitManually(ItemsOwner? owner) => Exit?.Invoke(PlayerOf(owner));

    /// <summary>Sets <see cref="layerMask"/>: the layers this kind of zone reacts to.</summary>
    protected abstract void InitLayerMask();

    /// <summary>The creation step: every collider of the object becomes a trigger, then the mask is set.</summary>
    protected override void Awake()
    {
        foreach (var c in Colliders)
        {
            c.IsTrigger = true;
        }

        InitLayerMask();
    }

    /// <summary>The disable step: <see cref="Disabled"/>, then the authored exit calls.</summary>
    protected override void OnDisable()
    {
        Disabled?.Invoke();
        onExit.Invoke();
    }

    /// <summary>Raises the arrival (true) or the departure (false) of <paramref name="resourceOwner"/>, each event before its authored calls.</summary>
    protected virtual void SendEvents(bool entered, ResourceOwner? resourceOwner)
    {
        if (entered)
        {
            Entered?.Invoke(resourceOwner);
            onEnter.Invoke();
        }
        else
        {
            Exit?.Invoke(resourceOwner);
            onExit.Invoke();
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (OwnerOf(other) is { } owner)
        {
            SendEvents(true, owner);
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (OwnerOf(other) is { } owner)
        {
            Stay?.Invoke(owner);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        // The engine ends the contacts of switched-off colliders at the next step; a zone switched off drops them silently.
        if (!AnyColliderEnabled())
        {
            return;
        }

        // An owner destroyed inside the zone is reported as leaving, so that work done for it stops.
        if (OwnerOf(other, includeDestroyed: true) is { } owner)
        {
            SendEvents(false, owner);
        }
    }

    private static ResourceOwner? PlayerOf(ItemsOwner? owner) => owner switch
    {
        null => null,
        ItemsOwnerPlayerBridge bridge => bridge.PlayerController,
        _ => throw new ArgumentException($"A zone can only be entered or left by hand by the player, not by {owner.GetType().Name}.", nameof(owner)),
    };

    private ResourceOwner? OwnerOf(Collider other, bool includeDestroyed = false)
    {
        var obj = other.SceneObject;
        if (!Layers.Contains(layerMask, obj.Layer))
        {
            return null;
        }

        if (!includeDestroyed)
        {
            return obj.GetComponent<ResourceOwner>();
        }

        // Index loop: a foreach over the read-only list would box its enumerator at every departure.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is ResourceOwner owner)
            {
                return owner;
            }
        }

        return null;
    }

    private bool AnyColliderEnabled()
    {
        foreach (var c in Colliders)
        {
            if (c.Enabled)
            {
                return true;
            }
        }

        return false;
    }
}
