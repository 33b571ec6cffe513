using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// A behaviour of which one instance exists: found in the loaded scenes, or made on an object of its own, on the first
/// read of <see cref="Instance"/>, renamed "(singleton) " and its type's full name, and kept across scene loads. Once the
/// instance is destroyed, or the application quits, <see cref="Instance"/> gives none for the rest of the run.
/// A subclass that overrides <see cref="OnDestroy"/> or <see cref="OnApplicationQuit"/> calls the base.
/// </summary>
public abstract class BehaviourSingleton<T> : Behaviour
    where T : BehaviourSingleton<T>, new()
{
    private static readonly object LockObject = new();
    private static T? instance;
    private static bool applicationIsQuitting;

    static BehaviourSingleton() => EngineRuntime.RegisterReset(static () =>
    {
        instance = null;
        applicationIsQuitting = false;
    });

    /// <summary>
    /// The singleton: the kept one while it lives; else the first in the loaded scenes (the objects of any others are
    /// destroyed), else a new one. None once the instance was destroyed or the application quits.
    /// </summary>
    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                return null;
            }

            lock (LockObject)
            {
                if (!IsAlive(instance))
                {
                    instance = SceneObject.FindFirst<T>();
                    if (instance is null)
                    {
                        instance = new SceneObject().AddComponent<T>();
                    }
                    else
                    {
                        foreach (var other in SceneObject.FindAll<T>())
                        {
                            if (other != instance)
                            {
                                // A duplicate on the instance's own object goes alone, so the instance survives.
                                Destroy(other.SceneObject == instance.SceneObject ? other : other.SceneObject);
                            }
                        }
                    }

                    instance.SceneObject.Name = "(singleton) " + typeof(T).FullName;
                    KeepAcrossSceneLoads(instance);
                }

                return instance;
            }
        }
    }

    /// <summary>Reads <see cref="Instance"/>, which finds or makes the singleton.</summary>
    public static void Initialize() => instance = Instance;

    /// <summary>Called when the engine destroys a <typeparamref name="T"/>: the instance's end switches the singleton off; a destroyed duplicate does not.</summary>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(this, instance))
        {
            applicationIsQuitting = true;
        }
    }

    /// <summary>Called when the application quits: no new singleton is made while everything is torn down.</summary>
    protected override void OnApplicationQuit() => applicationIsQuitting = true;
}
