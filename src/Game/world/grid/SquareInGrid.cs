using System.Numerics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using ResourceManipulation;

/// <summary>
/// A zone of the destroyables grid: the areas it covers (relative to its own position in x and z), the destroyable it
/// places on each of its points, and the things it keeps locked until every one of its objects is gone.
/// </summary>
public class SquareInGrid : Behaviour
{
    /// <summary>Areas of the zone, in (x, z) relative to the zone's position.</summary>
    public List<Rect> includePoints = [];

    /// <summary>Holes cut out of the areas.</summary>
    public List<Rect> excludePoints = [];

    /// <summary>The object placed on the zone's points; none leaves them empty.</summary>
    public DestroyableResourceCore? placeTarget;

    /// <summary>A point inside several zones belongs to the one with the highest priority.</summary>
    public int priority;

    /// <summary>The older form of the lockable list; <see cref="Migrate"/> turns it into <see cref="objectsToControl"/>.</summary>
    public List<ILockableByGrid> unlockOnCleared = [];

    /// <summary>The objects whose lockable components the zone locks.</summary>
    public List<SceneObject> objectsToControl = [];

    /// <summary>The zone's objects still standing.</summary>
    public List<DestroyableResourceCore> controllables = [];

    [NonSerialized]
    private readonly List<ILockableByGrid> lockables = [];

    /// <summary>Raised whenever one of the zone's objects is gone, and once at initialisation.</summary>
    public event Action? ControllablesCountChanged;

    public int Priority => priority;

    public DestroyableResourceCore? PlaceTarget => placeTarget;

    /// <summary>The objects still standing.</summary>
    public int ObjectsCount => controllables.Count;

    /// <summary>The lockable components of every object of <see cref="objectsToControl"/>.</summary>
    public List<ILockableByGrid> UnlockOnCleared
    {
        get
        {
            lockables.Clear();
            foreach (var target in objectsToControl)
            {
                if (target is not null && !target.IsDestroyed)
                {
                    lockables.AddRange(target.GetComponents<ILockableByGrid>());
                }
            }

            return lockables;
        }
    }

    /// <summary>True when the zone guards an extraction point: such zones are outlined.</summary>
    public bool ControlExtractionPoint => UnlockOnCleared.Exists(l => l is ResourceExtractionPoint);

    /// <summary>Whether the world point (x, z) lies in the zone: in an include area and in no hole; edges are half open.</summary>
    public bool Contains(Vector2 point)
    {
        var position = Transform.Position;
        var d = point - new Vector2(position.X, position.Z);
        foreach (var hole in excludePoints)
        {
            if (Inside(hole, d))
            {
                return false;
            }
        }

        foreach (var area in includePoints)
        {
            if (Inside(area, d))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Places the zone's template at <paramref name="position"/> as its child and follows its destruction; none without a template.</summary>
    public DestroyableResourceCore? AddDestroyableAt(Vector3 position)
    {
        if (placeTarget is null)
        {
            return null;
        }

        var made = EngineObject.Instantiate(placeTarget, position, Quaternion.Identity, Transform);
        controllables.Add(made);
        made.Destroyed += OnControlableDestroyed;
        return made;
    }

    /// <summary>Locks every lockable of the zone; called by the grid at a level load before the objects are placed.</summary>
    public void PreInit()
    {
        foreach (var lockable in UnlockOnCleared)
        {
            lockable.Lock();
        }
    }

    /// <summary>Called by the grid once the objects are placed: a zone already empty unlocks now.</summary>
    public void Init() => OnControlableDestroyed(null);

    /// <summary>One of the zone's objects is gone (none at initialisation): the count changes, and an empty zone unlocks its lockables.</summary>
    public void OnControlableDestroyed(DestroyableResourceCore? destroyed)
    {
        if (destroyed is not null)
        {
            controllables.Remove(destroyed);
        }

        ControllablesCountChanged?.Invoke();
        if (controllables.Count == 0)
        {
            foreach (var lockable in UnlockOnCleared)
            {
                lockable.Unlock();
            }
        }
    }

    /// <summary>For authoring: destroys at once every child source that is not a trade offer, and forgets the standing objects.</summary>
    public void ClearChildren()
    {
        foreach (var source in GetComponentsInChildren<ResourceCore>(includeInactive: true))
        {
            if (source.SceneObject != SceneObject && source.GetComponent<TradeOffer>() is null)
            {
                EngineObject.DestroyImmediate(source.SceneObject);
            }
        }

        controllables.Clear();
    }

    /// <summary>For authoring: turns the older lockable list into <see cref="objectsToControl"/>.</summary>
    public void Migrate()
    {
        if (unlockOnCleared.Count == 0)
        {
            return;
        }

        objectsToControl.Clear();
        foreach (var lockable in unlockOnCleared)
        {
            if (lockable is Component component)
            {
                objectsToControl.Add(component.SceneObject);
            }
        }
    }

    private static bool Inside(Rect area, Vector2 d)
        => area.X <= d.X && d.X < area.X + area.Width && area.Y <= d.Y && d.Y < area.Y + area.Height;
}
