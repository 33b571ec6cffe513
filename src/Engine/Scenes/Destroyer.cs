/*
 * Carries each destruction through two steps: Mark flags the object as dead and stops a
 * behaviour's routines, then TearDown runs the callbacks and unlinks it. Destroy marks and queues
 * in pending, or parks a delayed request still unmarked; DestroyNow does both steps in one call.
 * EndOfFrame first turns due delayed requests into ordinary ones, then works through the queue.
 * IsDestroyed keeps an object from being queued twice, and IsTornDown keeps its tear-down from
 * running twice when both routes reach it.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// Destruction of objects: marked dead at the call, torn down (disable, destroy, out of the scene) at the end of the frame,
/// or at once where asked.
/// </summary>
internal sealed class Destroyer(EngineRuntime runtime)
{
    private readonly List<EngineObject> pending = [];
    private readonly List<(EngineObject Target, double At)> delayed = [];

    /// <summary>
    /// Raised as soon as a behaviour is marked, before its tear-down, and stays up until
    /// ClearBehaviourFlag is called.
    /// </summary>
    public bool HasDestroyedBehaviours { get; private set; }

    public void Destroy(EngineObject? obj, float delay)
    {
        if (!EngineObject.IsAlive(obj))
        {
            return;
        }

        if (delay > 0f)
        {
            // The target stays alive until its time comes: a delay of 2 asked at time 10 is stored
            // as 12 and taken by the first EndOfFrame at or past 12.
            delayed.Add((obj, runtime.Time.TimeSinceStartDouble + delay));
            return;
        }

        if (Mark(obj))
        {
            pending.Add(obj);
        }
    }

    public void DestroyNow(EngineObject? obj)
    {
        // Tests IsTornDown, not IsDestroyed, so an object already waiting in pending can still be
        // torn down now; its queue entry then does nothing.
        if (obj is null || obj.IsTornDown)
        {
            return;
        }

        // A refused destruction (a transform on its own) must not tear anything down.
        if (Mark(obj))
        {
            TearDown(obj);
        }
    }

    /// <summary>Runs the delayed destructions that are due and every pending tear-down, including those that tear-downs ask for.</summary>
    public void EndOfFrame()
    {
        var now = runtime.Time.TimeSinceStartDouble;
        for (var i = 0; i < delayed.Count; i++)
        {
            if (delayed[i].At <= now)
            {
                var target = delayed[i].Target;
                // Stepping back keeps the entry that slides into this slot from being skipped; a
                // target that died meanwhile is dropped by Destroy.
                delayed.RemoveAt(i--);
                Destroy(target, 0f);
            }
        }

        // Count is read again on each pass, so objects that callbacks destroy during this loop are
        // appended and torn down in the same frame.
        for (var i = 0; i < pending.Count; i++)
        {
            TearDown(pending[i]);
        }

        pending.Clear();
    }

    public void ClearBehaviourFlag() => HasDestroyedBehaviours = false;

    private bool Mark(EngineObject obj)
    {
        switch (obj)
        {
            case Transform transform:
                Log.Error($"A transform cannot be destroyed on its own; destroy the object '{transform.Name}' instead.", transform);
                return false;
            case SceneObject sceneObject:
                MarkTree(sceneObject);
                return true;
            default:
                obj.IsDestroyed = true;
                if (obj is Behaviour behaviour)
                {
                    HasDestroyedBehaviours = true;
                    runtime.Routines.StopAll(behaviour);
                }

                return true;
        }
    }

    /// <summary>
    /// Marks descendants too, so IsAlive is false for the whole tree before its tear-down starts.
    /// Transforms are flagged here directly, past the refusal in Mark.
    /// </summary>
    private void MarkTree(SceneObject obj)
    {
        obj.IsDestroyed = true;
        foreach (var component in obj.Components)
        {
            component.IsDestroyed = true;
            if (component is Behaviour behaviour)
            {
                HasDestroyedBehaviours = true;
                runtime.Routines.StopAll(behaviour);
            }
        }

        foreach (var child in obj.Transform.ChildList)
        {
            MarkTree(child.SceneObject);
        }
    }

    private void TearDown(EngineObject obj)
    {
        if (obj.IsTornDown)
        {
            return;
        }

        switch (obj)
        {
            case SceneObject sceneObject:
                var parent = sceneObject.Transform.Parent;
                if (parent is null)
                {
                    sceneObject.DetachFromScene();
                }
                else
                {
                    parent.DetachChildForDestroy(sceneObject.Transform);
                }

                TearDownTree(sceneObject);
                break;
            case Component component:
                // Set before the callbacks, so a behaviour that destroys itself again from one of
                // them returns early instead of recursing.
                component.IsTornDown = true;
                if (component is Behaviour behaviour)
                {
                    behaviour.TearDown();
                }

                if (component.IsAttached)
                {
                    component.SceneObject.RemoveComponent(component);
                }

                break;
            case DataAsset asset:
                asset.IsTornDown = true;
                asset.TearDown();
                break;
            default:
                obj.IsTornDown = true;
                break;
        }
    }

    /// <summary>Deactivates the whole tree first, as <c>SetActive(false)</c> would, then destroys it, so no OnDestroy finds a descendant still enabled.</summary>
    private static void TearDownTree(SceneObject obj)
    {
        DisableTree(obj);
        DestroyTree(obj);
    }

    private static void DisableTree(SceneObject obj)
    {
        // Index loops: a callback may add to the lists; what it adds to a dead object is torn down with it.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsTornDown: false } behaviour)
            {
                behaviour.OnObjectDeactivated();
            }
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            DisableTree(children[i].SceneObject);
        }
    }

    private static void DestroyTree(SceneObject obj)
    {
        obj.IsTornDown = true;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsTornDown)
            {
                component.IsTornDown = true;
                if (component is Behaviour behaviour)
                {
                    behaviour.TearDown();
                }
            }
        }

        // A snapshot, because callbacks may detach or destroy children while the loop runs; a
        // child already torn down is visited again, but its components are skipped by their flags.
        foreach (var child in obj.Transform.ChildList.ToArray())
        {
            DestroyTree(child.SceneObject);
        }
    }
}
