using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Morvex.EngineObject.Utils;
using Morvex.EngineRoutine.Utils;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectPool;

public sealed partial class ObjectPoolInstance
{
    /// <summary>
    /// Puts the object's scene object to rest: out of its parent, inactive and (unless the pool is shown) hidden. An object
    /// handed out from a template asset rests under that template; any other rests on the stack of T. A resting object is
    /// not taken twice, and a missing object or a template asset is refused with an error.
    /// </summary>
    public void Push<T>(T? obj)
        where T : EngineObjectBase
        => PushInternal(obj, checkIfAlreadyInPool: true);

    /// <summary>Pushes each element in order.</summary>
    public void Push<T>(T?[] objs)
        where T : EngineObjectBase
    {
        foreach (var obj in objs)
        {
            Push(obj);
        }
    }

    /// <summary>Pushes the object one frame from now.</summary>
    public void PushOnNextFrame<T>(T? obj)
        where T : EngineObjectBase
        => RoutineUtils.Start(RoutineUtils.ExecuteAfter(() => Push(obj), null), this);

    /// <summary>Pushes the object after <paramref name="time"/> seconds of scaled time; at once for 0 or less.</summary>
    public void PushDelayed<T>(T? obj, float time)
        where T : EngineObjectBase
        => RoutineUtils.Start(RoutineUtils.Delay(time, () => Push(obj)), this);

    /// <summary>Pushes without the test of whether the object already rests under its template.</summary>
    public void PushUnsafe<T>(T? obj)
        where T : EngineObjectBase
        => PushInternal(obj, checkIfAlreadyInPool: false);

    /// <summary>Puts the object's scene object to rest under <paramref name="templateKey"/>, whatever it was handed out from.</summary>
    public void PushUnsafe<T>(T obj, int templateKey)
        where T : EngineObjectBase
        => PushUnsafe(GetSceneObject(obj, fromParent: false)!, templateKey);

    /// <summary>
    /// Puts <paramref name="sceneObject"/> to rest under <paramref name="templateKey"/> without consulting what was handed
    /// out; an object that already rests under that key fails with the id map's argument error, after it was put away.
    /// </summary>
    public void PushUnsafe(SceneObject sceneObject, int templateKey)
    {
        PutAway(sceneObject);
        AddPushedObjectToDict(templateKey, sceneObject, sceneObject.InstanceId, unsafePush: true);
    }

    private void PushInternal<T>(T? obj, bool checkIfAlreadyInPool)
        where T : EngineObjectBase
    {
        var sceneObject = GetSceneObject(obj, fromParent: false);
        if (sceneObject is null)
        {
            LogMessage("Object you try to push is null.", LogLevel.Error);
            return;
        }

        if (SceneObjectUtils.IsTemplate(sceneObject))
        {
            LogMessage($"Object you try to push is a template asset, not a live object ({sceneObject.Name}).", LogLevel.Error);
            return;
        }

        PutAway(sceneObject);
        var id = sceneObject.InstanceId;
        foreach (var (templateKey, handedOut) in pulledObjects)
        {
            if (handedOut.Remove(id))
            {
                if (handedOut.Count == 0)
                {
                    pulledObjects.Remove(templateKey);
                }

                AddPushedObjectToDict(templateKey, sceneObject, id, unsafePush: !checkIfAlreadyInPool);
                return;
            }
        }

        // Pushed once already, it is no longer among the handed-out ones but rests under its template: a second push
        // must not put it on a type stack as well, or two pulls would hand out the same object.
        if (checkIfAlreadyInPool && IsRestingUnderATemplate(id))
        {
            WarnAlreadyInPool(sceneObject, id);
            return;
        }

        if (pushedObjectsType.TryGetValue(typeof(T), out var stack))
        {
            if (stack.Contains(sceneObject))
            {
                WarnAlreadyInPool(sceneObject, id);
                return;
            }

            LogPushed(sceneObject, id);
            stack.Push(sceneObject);
            ObjectsCount++;
            return;
        }

        var newStack = new Stack<SceneObject>();
        newStack.Push(sceneObject);
        pushedObjectsType.Add(typeof(T), newStack);
        ObjectsCount++;
    }

    private void AddPushedObjectToDict(int templateKey, SceneObject sceneObject, int id, bool unsafePush)
    {
        if (pushedObjects.TryGetValue(templateKey, out var resting))
        {
            if (!unsafePush && resting.ContainsKey(id))
            {
                WarnAlreadyInPool(sceneObject, id);
                return;
            }

            LogPushed(sceneObject, id);
            resting.Add(id, sceneObject);
            pushedObjectsStack[templateKey].Push((id, sceneObject));
        }
        else
        {
            LogPushed(sceneObject, id);
            pushedObjects.Add(templateKey, new Dictionary<int, SceneObject> { [id] = sceneObject });
            var stack = new Stack<(int Id, SceneObject Object)>();
            stack.Push((id, sceneObject));
            pushedObjectsStack.Add(templateKey, stack);
        }

        ObjectsCount++;
    }

    private bool IsRestingUnderATemplate(int id)
    {
        foreach (var resting in pushedObjects.Values)
        {
            if (resting.ContainsKey(id))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Detaches the object to a root of its scene, hides it unless the pool is shown, and deactivates it.</summary>
    private static void PutAway(SceneObject sceneObject)
    {
        sceneObject.Transform.SetParent(null);
        if (!ObjectPoolStatic.ShowPulledObjectsInHierarchy)
        {
            sceneObject.HideFlags |= HideFlags.HideInHierarchy;
        }

        sceneObject.SetActive(false);
    }

    private static void WarnAlreadyInPool(SceneObject sceneObject, int id)
        => LogMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Object you try to push is already in pool. Object Name = {0}, ID = {1}", sceneObject.Name, id), LogLevel.Warning);

    private static void LogPushed(SceneObject sceneObject, int id)
    {
        if (ObjectPoolStatic.IsLoggingEnabled)
        {
            LogMessage(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Object Pushed. Object Name = {0}, ID = {1}", sceneObject.Name, id), LogLevel.Information);
        }
    }
}
