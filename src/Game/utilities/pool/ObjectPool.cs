using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// A process-wide pool of scene objects that are not needed now: they rest inactive (detached, hidden) and are handed out
/// again instead of cloning their template anew. Objects cloned from a template asset rest under that template; others
/// rest under the type they were pushed as. At most <see cref="maxObjectsCount"/> objects rest; a push beyond that destroys
/// the object. A resting object that was destroyed meanwhile (its scene was unloaded) is dropped when it is met.
/// </summary>
public static partial class ObjectPool
{
    /// <summary>Resting objects not handed out from a template asset, by the type they were pushed as.</summary>
    internal static readonly Dictionary<Type, Stack<SceneObject>> pushedObjectsType = [];

    /// <summary>Resting objects handed out earlier from a template asset, by the template's root id, newest on top.</summary>
    internal static readonly Dictionary<int, Stack<(int Id, SceneObject Object)>> pushedObjects = [];

    /// <summary>The root objects ever handed out from each template asset, by the template's root id; never emptied.</summary>
    internal static readonly Dictionary<int, HashSet<int>> pulledObjects = [];

    /// <summary>The most objects that rest at once.</summary>
    internal static int maxObjectsCount = DefaultMaxObjectsCount;

    /// <summary>The objects resting now.</summary>
    internal static int currentObjectsCount;

    /// <summary>When false, every resting object carries the hide-in-hierarchy mark.</summary>
    internal static bool showPulledObjectsInHierarchy;

    private const int DefaultMaxObjectsCount = 10000;

    static ObjectPool() => EngineRuntime.RegisterReset(static () =>
    {
        pushedObjectsType.Clear();
        pushedObjects.Clear();
        pulledObjects.Clear();
        maxObjectsCount = DefaultMaxObjectsCount;
        currentObjectsCount = 0;
        showPulledObjectsInHierarchy = false;
        IsLoggingEnabled = false;
    });

    /// <summary>Writes an information message on each push, pull and creation; errors, warnings and the other messages are always written.</summary>
    public static bool IsLoggingEnabled { get; set; }

    /// <summary>
    /// The scene object of an engine object: a component's object or the object itself; none for anything else or for
    /// an object that is not alive. With <paramref name="fromParent"/>, the root of its hierarchy instead.
    /// </summary>
    internal static SceneObject? GetSceneObject(EngineObject? engineObject, bool fromParent)
    {
        if (!EngineObject.IsAlive(engineObject))
        {
            return null;
        }

        var sceneObject = engineObject switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => null,
        };
        return fromParent ? sceneObject?.Transform.Root.SceneObject : sceneObject;
    }

    /// <summary>Writes "Object Pool: " and the message at the given level.</summary>
    internal static void LogMessage(string msg, LogLevel logType) => Log.Write(new LogEntry(logType, "Object Pool: " + msg));

    /// <summary>Writes "what. Object Name = name" when logging is on; the line is formatted only then, as pulls come often.</summary>
    private static void LogInfo(string what, EngineObject obj)
    {
        if (IsLoggingEnabled)
        {
            LogMessage(what + ". Object Name = " + obj.Name, LogLevel.Information);
        }
    }

    /// <summary>The object as a <typeparamref name="T"/>: itself when it is one, else its component of that type.</summary>
    private static T? As<T>(SceneObject obj)
        where T : class
        => obj as T ?? obj.GetComponent<T>();

    private static void MarkResting(SceneObject obj)
    {
        if (!showPulledObjectsInHierarchy)
        {
            obj.HideFlags |= HideFlags.HideInHierarchy;
        }
    }

    private static void Wake(SceneObject obj)
    {
        obj.HideFlags &= ~HideFlags.HideInHierarchy;
        obj.SetActive(true);
    }
}
