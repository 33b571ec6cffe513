using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// The base of everything the engine owns: scene objects, components and data assets.
/// An object has a unique instance id (never 0) and turns dead the moment it is destroyed,
/// even when the destruction itself runs at the end of the frame.
/// </summary>
public abstract class EngineObject
{
    private static int lastInstanceId;
    private string name = "";

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref lastInstanceId);
    }

    /// <summary>A number no other object of this process has; never 0.</summary>
    public int InstanceId { get; }

    public virtual string Name
    {
        get => name;
        set => name = value ?? "";
    }

    public HideFlags HideFlags { get; set; }

    /// <summary>True from the call that destroys the object on.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True once the destruction has run (callbacks done, object out of its scene).</summary>
    internal bool IsTornDown { get; set; }

    /// <summary>False for a missing reference and for a destroyed object: the test for stale references.</summary>
    public static bool IsAlive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of this frame (or after <paramref name="delay"/> seconds of scaled time); it reads as dead at once. Destroying twice does nothing.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => EngineRuntime.Current.Destroyer.Destroy(obj, delay);

    /// <summary>Destroys the object now, running its disable and destroy callbacks before returning.</summary>
    public static void DestroyImmediate(EngineObject? obj) => EngineRuntime.Current.Destroyer.DestroyNow(obj);

    /// <summary>Clones a template or a live object (a deep copy of its hierarchy); the clone is placed in the active scene.</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Clone(original, null, null, null, false);

    /// <summary>Clones at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) where T : EngineObject
        => ObjectCloner.Clone(original, position, rotation, null, false);

    /// <summary>Clones at a world position and rotation under a parent.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent) where T : EngineObject
        => ObjectCloner.Clone(original, position, rotation, parent, true);

    /// <summary>Clones under a parent; with <paramref name="worldPositionStays"/> the clone keeps the template's world pose, otherwise its local one.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays = false) where T : EngineObject
        => ObjectCloner.Clone(original, null, null, parent, worldPositionStays);

    /// <summary>Moves a root object (with its children) into the scene that survives scene loads.</summary>
    public static void KeepAcrossSceneLoads(EngineObject obj)
    {
        var sceneObject = obj switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException("Only scene objects and components can be kept across scene loads.", nameof(obj)),
        };
        EngineRuntime.Current.Scenes.KeepAcrossLoads(sceneObject.Transform.Root.SceneObject);
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    internal static void ResetIds() => lastInstanceId = 0;
}
