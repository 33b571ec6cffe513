using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Morvex.EngineObject.Utils;
using Morvex.StringUtils;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectPool;

/// <summary>
/// The pool of one scene, on its hidden "Object Pool Instance" object: scene objects that are not needed rest here
/// inactive and are handed out again instead of being destroyed and cloned anew. An object handed out from a template
/// asset rests under that template (its root's instance id) and serves the next pull of that template; any other
/// object rests on the stack of the type it was pushed as and serves pulls by type. Pulls take the newest resting
/// object. There is no limit on how many rest; they go when <see cref="RemoveAllObjects(int)"/> is called or with the scene.
/// </summary>
public sealed partial class ObjectPoolInstance : Behaviour
{
    private readonly Dictionary<Type, Stack<SceneObject>> pushedObjectsType = [];
    private readonly Dictionary<int, Dictionary<int, SceneObject>> pushedObjects = [];
    private readonly Dictionary<int, Stack<(int Id, SceneObject Object)>> pushedObjectsStack = [];
    private readonly Dictionary<int, HashSet<int>> pulledObjects = [];

    /// <summary>Raised when the pool's object is destroyed, with its scene; its subscribers are dropped afterwards.</summary>
    public event Action? Destroyed;

    /// <summary>How many objects rest in the pool.</summary>
    public int ObjectsCount { get; set; }

    /// <summary>A resting or new copy of <paramref name="template"/>, active, at the template root's scale; position and rotation as they come.</summary>
    public T? PullOrCreate<T>(T template)
        where T : EngineObjectBase
        => (T?)PullOrCreateInternal(template, template.GetType(), false, default, false, default, true);

    /// <summary>The same, placed at the world <paramref name="position"/>.</summary>
    public T? PullOrCreate<T>(T template, Vector3 position)
        where T : EngineObjectBase
        => (T?)PullOrCreateInternal(template, template.GetType(), true, position, false, default, true);

    /// <summary>The same, turned to the world <paramref name="rotation"/>.</summary>
    public T? PullOrCreate<T>(T template, Quaternion rotation)
        where T : EngineObjectBase
        => (T?)PullOrCreateInternal(template, template.GetType(), false, default, true, rotation, true);

    /// <summary>The same, placed and turned.</summary>
    public T? PullOrCreate<T>(T template, Vector3 position, Quaternion rotation)
        where T : EngineObjectBase
        => (T?)PullOrCreateInternal(template, template.GetType(), true, position, true, rotation, true);

    /// <summary><paramref name="amount"/> pulls of <paramref name="template"/>, in order; none for an amount of 0 or less, and none with an error for no template.</summary>
    public T?[]? PullOrCreate<T>(T? template, int amount)
        where T : EngineObjectBase
    {
        if (amount <= 0)
        {
            return null;
        }

        if (template is null)
        {
            LogMessage("Object you try to instantiate is null.", LogLevel.Error);
            return null;
        }

        var result = new T?[amount];
        for (var i = 0; i < amount; i++)
        {
            result[i] = PullOrCreate(template);
        }

        return result;
    }

    /// <summary>A resting object pushed as a T, or a new object with a new T, active and named <paramref name="name"/>.</summary>
    public T PullOrCreate<T>(string name)
        where T : EngineObjectBase
        => PullByType<T>(name);

    /// <summary>The same, named after the type with blanks between its words.</summary>
    public T PullOrCreate<T>()
        where T : EngineObjectBase
        => PullByType<T>(typeof(T).Name.AddSpaces());

    /// <summary><paramref name="amount"/> pulls by type, unnamed (a resting object keeps its name); none, with a message, for an amount of 0 or less.</summary>
    public T[]? PullOrCreate<T>(int amount)
        where T : EngineObjectBase
    {
        if (amount <= 0)
        {
            // Told whatever the logging switch says: asking for no objects is a caller's slip.
            LogMessage("Objects create amount <= 0", LogLevel.Information);
            return null;
        }

        var result = new T[amount];
        for (var i = 0; i < amount; i++)
        {
            result[i] = PullByType<T>(null);
        }

        return result;
    }

    /// <summary>
    /// Destroys every object resting under <paramref name="templateKey"/> (at the end of the frame) and returns their number;
    /// 0 for a key with none. Objects handed out stay as they are.
    /// </summary>
    public int RemoveAllObjects(int templateKey)
    {
        if (!pushedObjects.Remove(templateKey, out var resting))
        {
            return 0;
        }

        pushedObjectsStack.Remove(templateKey);
        foreach (var sceneObject in resting.Values)
        {
            Destroy(sceneObject);
        }

        ObjectsCount -= resting.Count;
        return resting.Count;
    }

    /// <summary>The same under the instance id of the template's own scene object (not its root).</summary>
    public int RemoveAllObjects<T>(T template)
        where T : EngineObjectBase
        => GetSceneObject(template, fromParent: false) is { } sceneObject ? RemoveAllObjects(sceneObject.InstanceId) : 0;

    protected override void OnDestroy()
    {
        pushedObjectsType.Clear();
        pushedObjects.Clear();
        pushedObjectsStack.Clear();
        pulledObjects.Clear();
        Destroyed?.Invoke();
        Destroyed = null;
    }

    /// <summary>For a component its scene object, for a scene object itself, else none (also for a missing or destroyed one); with <paramref name="fromParent"/> the root of that object's hierarchy.</summary>
    private static SceneObject? GetSceneObject(EngineObjectBase? engineObject, bool fromParent)
    {
        var sceneObject = engineObject switch
        {
            SceneObject o when IsAlive(o) => o,
            Component c when IsAlive(c) => c.SceneObject,
            _ => null,
        };
        return fromParent ? sceneObject?.Transform.Root.SceneObject : sceneObject;
    }

    private static void LogMessage(string message, LogLevel level) => Log.Write(new LogEntry(level, "Object Pool: " + message));

    private EngineObjectBase? PullOrCreateInternal(EngineObjectBase engineObject, Type type, bool setPosition, Vector3 position, bool setRotation, Quaternion rotation, bool setTemplateScale)
    {
        var root = GetSceneObject(engineObject, fromParent: true)
            ?? throw new NullReferenceException($"Object Pool: the template {engineObject} has no scene object.");
        var key = root.InstanceId;

        while (pushedObjectsStack.TryGetValue(key, out var stack))
        {
            var (id, popped) = stack.Pop();
            pushedObjects[key].Remove(id);
            if (pushedObjects[key].Count == 0)
            {
                pushedObjects.Remove(key);
                pushedObjectsStack.Remove(key);
            }

            if (!IsAlive(popped))
            {
                // Destroyed while it rested (by other code): it is no longer in the pool and cannot be handed out.
                ObjectsCount--;
                continue;
            }

            if (setRotation)
            {
                popped.Transform.Rotation = rotation;
            }

            if (setPosition)
            {
                popped.Transform.Position = position;
            }

            if (setTemplateScale)
            {
                popped.Transform.LocalScale = root.Transform.LocalScale;
            }

            popped.HideFlags &= ~HideFlags.HideInHierarchy;
            popped.SetActive(true);

            // It has left the pool either way: the count is of resting objects.
            ObjectsCount--;
            var result = type == typeof(SceneObject) ? popped : (EngineObjectBase?)popped.GetComponent(type);
            if (result is null)
            {
                // The resting object lacks what is asked for: it stays out, active, and a clone is made instead.
                break;
            }

            if (SceneObjectUtils.IsTemplate(root))
            {
                AddToPulledDict(GetSceneObject(result, fromParent: true)!, key);
            }

            if (ObjectPoolStatic.IsLoggingEnabled)
            {
                LogMessage("Object Pulled. Object Name = " + result.Name, LogLevel.Information);
            }

            return result;
        }

        var clone = (setPosition, setRotation) switch
        {
            (true, true) => Instantiate(engineObject, position, rotation),
            (true, false) => Instantiate(engineObject, position, root.Transform.Rotation),
            (false, true) => Instantiate(engineObject, root.Transform.Position, rotation),
            _ => Instantiate(engineObject),
        };
        if (ObjectPoolStatic.IsLoggingEnabled)
        {
            LogMessage("Object Created. Object Name = " + clone.Name, LogLevel.Information);
        }

        if (SceneObjectUtils.IsTemplate(root))
        {
            AddToPulledDict(GetSceneObject(clone, fromParent: true)!, key);
        }

        return clone;
    }

    private void AddToPulledDict(SceneObject sceneObject, int id)
    {
        if (!pulledObjects.TryGetValue(id, out var handedOut))
        {
            handedOut = [];
            pulledObjects.Add(id, handedOut);
        }

        handedOut.Add(sceneObject.InstanceId);
    }

    private T PullByType<T>(string? name)
        where T : EngineObjectBase
    {
        while (pushedObjectsType.TryGetValue(typeof(T), out var stack))
        {
            var popped = stack.Pop();
            if (stack.Count == 0)
            {
                pushedObjectsType.Remove(typeof(T));
            }

            ObjectsCount--;
            if (!IsAlive(popped))
            {
                // Destroyed while it rested (by other code): it cannot be handed out.
                continue;
            }

            popped.SetActive(true);
            popped.HideFlags &= ~HideFlags.HideInHierarchy;
            if (name is not null)
            {
                popped.Name = name;
            }

            if (ComponentOf<T>(popped) is { } pulled)
            {
                return pulled;
            }

            // Its T was destroyed while it rested: like a pull by template, it stays out, active, and a new one is made.
        }

        var created = new SceneObject(name ?? SceneObject.DefaultName);
        return ComponentOf<T>(created) ?? (T)(EngineObjectBase)created.AddComponent(typeof(T));
    }

    /// <summary>The object itself when a scene object is asked for, else its T (its transform for the transform type); none when it has none.</summary>
    private static T? ComponentOf<T>(SceneObject sceneObject)
        where T : EngineObjectBase
        => sceneObject as T ?? sceneObject.GetComponent<T>();
}
