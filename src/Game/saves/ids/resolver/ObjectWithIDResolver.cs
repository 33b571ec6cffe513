using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Morvex.SerializableGuid;
using Morvex.TypeUtilities;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>
/// The process-wide registry from GUID to the entry that carries it and the stored object holding that entry. The first
/// use of any operation runs the resolution once: every object listed in the "Objects ID Data" asset is scanned and its
/// entries and (for a listed container with entries) the container are registered. Nothing rebuilds it later, so only
/// listed objects are known. The sequences are lazy and read the live registry.
/// </summary>
public static class ObjectWithIDResolver
{
    /// <summary>One entry per ID, in the order each ID was first registered.</summary>
    private static OrderedDictionary<Guid, IIdData> objectsWithID = [];
    private static List<IIDsContainer> containersList = [];
    private static bool isResolved;
    private static Action? changed;

    static ObjectWithIDResolver() => EngineRuntime.RegisterReset(static () =>
    {
        objectsWithID = [];
        containersList = [];
        isResolved = false;
        changed = null;
    });

    /// <summary>Raised at the end of the resolution. Subscribing is a use, so the first subscriber comes after it.</summary>
    public static event Action Changed
    {
        add
        {
            EnsureResolved();
            changed += value;
        }

        remove
        {
            EnsureResolved();
            changed -= value;
        }
    }

    /// <summary>The stored object holding the entry with this ID; none when the ID is not registered or the object no longer exists.</summary>
    public static EngineObjectBase? GetObject(Guid id)
    {
        TryGetObject(id, out var obj);
        return obj;
    }

    /// <summary>Whether the ID is registered; <paramref name="obj"/> is its holding object, none when that no longer exists (true all the same).</summary>
    public static bool TryGetObject(Guid id, out EngineObjectBase? obj)
    {
        EnsureResolved();
        if (!objectsWithID.TryGetValue(id, out var data))
        {
            obj = null;
            return false;
        }

        var asset = data.GetAsset();
        obj = EngineObjectBase.IsAlive(asset) ? asset : null;
        return true;
    }

    public static bool TryGetObject(IObjectWithID objectWithID, out EngineObjectBase? obj) => TryGetObject(objectWithID.ID, out obj);

    /// <summary>True only when the ID is registered and its holding object exists and is a <typeparamref name="T"/>.</summary>
    public static bool TryGetObject<T>(Guid id, [NotNullWhen(true)] out T? obj)
        where T : class
    {
        TryGetObject(id, out var found);
        obj = found as T;
        return obj is not null;
    }

    public static bool TryGetObject<T>(IObjectWithID objectWithID, [NotNullWhen(true)] out T? obj)
        where T : class
        => TryGetObject(objectWithID.ID, out obj);

    /// <summary>The holding object as a <typeparamref name="T"/>; none when it is of another type or no longer exists. An unregistered ID fails with a key-not-found error.</summary>
    public static T? GetObject<T>(Guid id)
        where T : class
    {
        EnsureResolved();
        var asset = objectsWithID[id].GetAsset();
        return EngineObjectBase.IsAlive(asset) ? asset as T : null;
    }

    public static T? GetObject<T>(IObjectWithID objectWithID)
        where T : class
        => GetObject<T>(objectWithID.ID);

    /// <summary>
    /// The entry with this ID as a <typeparamref name="TObject"/>. An unregistered ID fails with a key-not-found error
    /// "Data with id: {id} not found"; an entry of another type with an invalid-cast error naming both types.
    /// </summary>
    public static TObject GetData<TObject>(Guid id)
    {
        EnsureResolved();
        if (!objectsWithID.TryGetValue(id, out var data))
        {
            throw new KeyNotFoundException(string.Format(CultureInfo.InvariantCulture, "Data with id: {0} not found", id));
        }

        var entry = data.GetData();
        return entry is TObject typed
            ? typed
            : throw new InvalidCastException("Invalid Type. Required: " + typeof(TObject).Name + ", Actual: " + entry.GetType().Name);
    }

    /// <summary>The position of an entry inside its container; 0 for an entry that is a stored object itself. An unregistered ID fails with a key-not-found error.</summary>
    public static int GetIndex(Guid id)
    {
        EnsureResolved();
        return objectsWithID[id] is InnerObjectData inner ? inner.IndexOf() : 0;
    }

    /// <summary>-1 for a missing reference, else the position of its GUID's entry.</summary>
    public static int GetIndex(GuidReference? id) => id is null ? -1 : GetIndex(id.GUID);

    /// <summary>The registered entry's name; for an unregistered valid ID its standard text; otherwise empty text.</summary>
    public static string GetName(Guid id)
    {
        EnsureResolved();
        if (objectsWithID.TryGetValue(id, out var data))
        {
            return data.GetData().Name;
        }

        return GuidUtils.IsValid(id) ? id.ToString() : "";
    }

    /// <summary>Empty text for a missing reference, else the name for its GUID.</summary>
    public static string GetName(GuidReference? id) => id is null ? "" : GetName(id.GUID);

    /// <summary>Empty text for a missing entry, else the name for its ID.</summary>
    public static string GetName(IObjectWithID? objectWithID) => objectWithID is null ? "" : GetName(objectWithID.ID);

    /// <summary>Every registered entry, in registry order; with types given, only those whose holding object or entry is of one of them.</summary>
    public static IEnumerable<IObjectWithID> GetAllObjectsWithID(params Type[]? types)
    {
        EnsureResolved();
        return AllObjectsWithID(types ?? []);
    }

    /// <summary>The registered containers that are a <typeparamref name="T"/>, in registration order.</summary>
    public static IEnumerable<T> GetContainersOfType<T>()
    {
        EnsureResolved();
        return ContainersOfType<T>();
    }

    /// <summary>The registered containers whose type implements or inherits <paramref name="type"/>, in registration order.</summary>
    public static IEnumerable<IIDsContainer> GetContainersOfType(Type type)
    {
        EnsureResolved();
        return ContainersOfType(type);
    }

    /// <summary>The registered entries that are a <typeparamref name="T"/>, in registry order.</summary>
    public static IEnumerable<T> GetObjectsOfType<T>()
    {
        EnsureResolved();
        return ObjectsOfType<T>();
    }

    /// <summary>Whether an ID of an asset is invalid: never, whatever is given.</summary>
    public static bool IsInvalid(EngineObjectBase? asset, Guid id) => false;

    private static IEnumerable<IObjectWithID> AllObjectsWithID(Type[] types)
    {
        for (var i = 0; i < objectsWithID.Count; i++)
        {
            var data = objectsWithID.GetAt(i).Value;
            var entry = data.GetData();
            if (types.Length == 0 || Array.Exists(types, t => t.IsInstanceOfType(data.GetAsset()) || t.IsInstanceOfType(entry)))
            {
                yield return entry;
            }
        }
    }

    private static IEnumerable<T> ContainersOfType<T>()
    {
        for (var i = 0; i < containersList.Count; i++)
        {
            if (containersList[i] is T container)
            {
                yield return container;
            }
        }
    }

    private static IEnumerable<IIDsContainer> ContainersOfType(Type type)
    {
        for (var i = 0; i < containersList.Count; i++)
        {
            if (containersList[i].GetType().ImplementsOrInherits(type))
            {
                yield return containersList[i];
            }
        }
    }

    private static IEnumerable<T> ObjectsOfType<T>()
    {
        for (var i = 0; i < objectsWithID.Count; i++)
        {
            if (objectsWithID.GetAt(i).Value.GetData() is T entry)
            {
                yield return entry;
            }
        }
    }

    private static void EnsureResolved()
    {
        if (isResolved)
        {
            return;
        }

        isResolved = true;
        Resolve();
    }

    /// <summary>
    /// Scans each listed object once, in list order, registering its entries (an ID met again goes to the later entry, in
    /// the earlier one's place) and, when the listed object is a container that gave entries, the container. A failure that
    /// escapes ends the walk and is logged; what was registered stays.
    /// </summary>
    private static void Resolve()
    {
        objectsWithID = [];
        containersList = [];
        try
        {
            var data = ObjectsWithIDDataUtils.GetData()
                ?? throw new InvalidOperationException($"The resolver has no list of objects to scan: '{ObjectsWithIDDataUtils.dataName}' is missing.");
            var walked = new HashSet<EngineObjectBase>(ReferenceEqualityComparer.Instance);
            var found = new List<IIdData>();
            foreach (var listed in data)
            {
                if (listed is null || !walked.Add(listed))
                {
                    continue;
                }

                found.Clear();
                if (!ObjectsResolver.GetData(listed, found))
                {
                    continue;
                }

                if (listed is IIDsContainer container)
                {
                    containersList.Add(container);
                }

                foreach (var entry in found)
                {
                    var id = entry.GetData().ID;
                    objectsWithID[id] = entry;
                    if (!GuidUtils.IsValid(id))
                    {
                        Log.Error("GUID of object " + listed.Name + " is not valid at path \"");
                    }
                }
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        changed?.Invoke();
    }
}
