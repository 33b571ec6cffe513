using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace Utilities;

public static partial class ObjectPool
{
    /// <summary>
    /// Puts <paramref name="obj"/>'s scene object to rest: under the template it was handed out from, or else under
    /// <typeparamref name="T"/>. An object already resting stays resting once (with a warning); a full pool destroys the object.
    /// </summary>
    public static void Push<T>(T? obj)
        where T : EngineObject
        => Push(obj, unsafePush: false);

    /// <summary>Safe pushes of each element, in order.</summary>
    public static void Push<T>(T?[] objs)
        where T : EngineObject
    {
        foreach (var obj in objs)
        {
            Push(obj);
        }
    }

    /// <summary>A push that does not test whether the object already rests under its template.</summary>
    public static void PushUnsafe<T>(T? obj)
        where T : EngineObject
        => Push(obj, unsafePush: true);

    /// <summary>Rests <paramref name="obj"/>'s scene object under <paramref name="templateKey"/> without any test (none of liveness, template or capacity).</summary>
    public static void PushUnsafe<T>(T obj, int templateKey)
        where T : EngineObject
    {
        var target = GetSceneObject(obj, fromParent: false)!;
        target.Transform.SetParent(null);
        MarkResting(target);
        target.SetActive(false);
        AddPushedObjectToDict(templateKey, target, target.InstanceId, unsafePush: true);
    }

    /// <summary>Makes the safe push one frame later, on the routine runner.</summary>
    public static void PushOnNextFrame<T>(T obj)
        where T : EngineObject
        => RoutineUtils.Start(RoutineUtils.ExecuteAfter(() => Push(obj), (object?)null));

    /// <summary>Makes the safe push after <paramref name="time"/> seconds, on the routine runner.</summary>
    public static void PushDelayed<T>(T obj, float time)
        where T : EngineObject
        => RoutineUtils.Start(RoutineUtils.Delay(time, () => Push(obj)));

    private static void Push<T>(T? obj, bool unsafePush)
        where T : EngineObject
    {
        var target = GetSceneObject(obj, fromParent: false);
        if (target is null)
        {
            LogMessage("Object you try to push is null.", LogLevel.Error);
            return;
        }

        if (SceneObjectUtils.IsTemplate(target))
        {
            LogMessage($"Object you try to push is a template ({target.Name}).", LogLevel.Error);
            return;
        }

        if (currentObjectsCount >= maxObjectsCount)
        {
            LogMessage("Pool is full. Destroying Object.", LogLevel.Information);
            foreach (var (type, resting) in pushedObjectsType)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "{0}({1}) : {2}", type, type.FullName, resting.Count));
            }

            // The whole object: a pushed component alone would leave its object active in the scene.
            EngineObject.Destroy(target);
            return;
        }

        target.SetActive(false);
        target.Transform.SetParent(null);
        MarkResting(target);

        var id = target.InstanceId;
        foreach (var (templateKey, ids) in pulledObjects)
        {
            if (ids.Contains(id))
            {
                AddPushedObjectToDict(templateKey, target, id, unsafePush);
                return;
            }
        }

        if (pushedObjectsType.TryGetValue(typeof(T), out var stack))
        {
            if (stack.Contains(target))
            {
                LogMessage(AlreadyInPool(target, id), LogLevel.Warning);
                return;
            }

            LogPushed(target, id);
            stack.Push(target);
        }
        else
        {
            pushedObjectsType[typeof(T)] = new Stack<SceneObject>([target]);
        }

        currentObjectsCount++;
    }

    /// <summary>Rests an object under a template key; unless <paramref name="unsafePush"/>, one resting there already is left alone with a warning.</summary>
    private static void AddPushedObjectToDict(int templateKey, SceneObject obj, int id, bool unsafePush)
    {
        if (pushedObjects.TryGetValue(templateKey, out var stack))
        {
            if (!unsafePush && Holds(stack, id))
            {
                LogMessage(AlreadyInPool(obj, id), LogLevel.Warning);
                return;
            }
        }
        else
        {
            pushedObjects[templateKey] = stack = new Stack<(int, SceneObject)>();
        }

        LogPushed(obj, id);
        stack.Push((id, obj));
        currentObjectsCount++;
    }

    private static bool Holds(Stack<(int Id, SceneObject Object)> stack, int id)
    {
        foreach (var pair in stack)
        {
            if (pair.Id == id)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The push's information line, formatted only when logging is on: pushes come often.</summary>
    private static void LogPushed(SceneObject obj, int id)
    {
        if (IsLoggingEnabled)
        {
            LogMessage(Pushed(obj, id), LogLevel.Information);
        }
    }

    private static string AlreadyInPool(SceneObject obj, int id) => string.Format(CultureInfo.InvariantCulture, "Object you try to push is already in pool. Object Name = {0}, ID = {1}", obj.Name, id);

    private static string Pushed(SceneObject obj, int id) => string.Format(CultureInfo.InvariantCulture, "Object Pushed. Object Name = {0}, ID = {1}", obj.Name, id);
}
