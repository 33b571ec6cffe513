using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace Utilities;

public static partial class ObjectPool
{
    /// <summary>
    /// An object for <paramref name="template"/>: one that rests under its template, else one resting under the type
    /// <typeparamref name="T"/>, else a new clone. A template that is not alive logs an error and gives none.
    /// </summary>
    public static T? PullOrCreate<T>(T template)
        where T : EngineObject
    {
        var root = GetSceneObject(template, fromParent: true);
        if (root is null)
        {
            LogMessage("Object you try to instantiate is null.", LogLevel.Error);
            return null;
        }

        var key = root.InstanceId;
        T? result = null;
        if (pushedObjects.TryGetValue(key, out var stack))
        {
            if (PopAlive(stack) is { } popped)
            {
                Wake(popped.Object);

                // An object without a T stays active outside the pool.
                result = As<T>(popped.Object);
            }
        }

        if (result is null && pushedObjectsType.TryGetValue(typeof(T), out var typed))
        {
            if (PopAlive(typed) is { } obj)
            {
                Wake(obj);
                result = As<T>(obj);
            }
        }

        if (result is null)
        {
            result = EngineObject.Instantiate(template);
            LogInfo("Object Created", result.Name);
        }
        else
        {
            currentObjectsCount--;
            LogInfo("Object Pulled", result.Name);
        }

        if (SceneObjectUtils.IsTemplate(root))
        {
            AddToDict(key, GetSceneObject(result, fromParent: true)!.InstanceId);
        }

        return result;
    }

    /// <summary><paramref name="amount"/> pulls of <paramref name="template"/> in order; none for an amount of 0 or less, or a template that is not alive (with an error).</summary>
    public static T[]? PullOrCreate<T>(T template, int amount)
        where T : EngineObject
    {
        if (amount <= 0)
        {
            return null;
        }

        var root = GetSceneObject(template, fromParent: true);
        if (root is null)
        {
            LogMessage("Object you try to instantiate is null.", LogLevel.Error);
            return null;
        }

        var results = new T[amount];
        for (var i = 0; i < amount; i++)
        {
            results[i] = PullOrCreate(template)!;
            if (SceneObjectUtils.IsTemplate(root))
            {
                AddToDict(root.InstanceId, GetSceneObject(results[i], fromParent: true)!.InstanceId);
            }
        }

        return results;
    }

    /// <summary>A <typeparamref name="T"/> resting under its type, renamed <paramref name="name"/>; else a new object of that name with a new <typeparamref name="T"/>.</summary>
    public static T PullOrCreate<T>(string name)
        where T : Component, new()
    {
        if (pushedObjectsType.TryGetValue(typeof(T), out var typed))
        {
            var obj = PopAlive(typed);

            if (obj is not null)
            {
                obj.SetActive(true);
                obj.Name = name;
                currentObjectsCount--;
                return obj.GetComponent<T>()!;
            }
        }

        return new SceneObject(name).AddComponent<T>();
    }

    /// <summary>A pull by type named after the type, with spaces between its words.</summary>
    public static T PullOrCreate<T>()
        where T : Component, new()
        => PullOrCreate<T>(typeof(T).Name.AddSpaces());

    /// <summary><paramref name="amount"/> pulls by type; none for an amount of 0 or less (with a message).</summary>
    public static T[]? PullOrCreate<T>(int amount)
        where T : Component, new()
    {
        if (amount <= 0)
        {
            LogMessage("Objects create amount <= 0", LogLevel.Information);
            return null;
        }

        var results = new T[amount];
        for (var i = 0; i < amount; i++)
        {
            results[i] = PullOrCreate<T>();
        }

        return results;
    }

    private static void AddToDict(int templateKey, int id)
    {
        if (!pulledObjects.TryGetValue(templateKey, out var ids))
        {
            pulledObjects[templateKey] = ids = [];
        }

        ids.Add(id);
    }

    /// <summary>The top resting object that is still alive; destroyed ones met on the way leave the pool and its count.</summary>
    private static SceneObject? PopAlive(Stack<SceneObject> stack)
    {
        while (stack.TryPop(out var obj))
        {
            if (EngineObject.IsAlive(obj))
            {
                return obj;
            }

            currentObjectsCount--;
        }

        return null;
    }

    private static (int Id, SceneObject Object)? PopAlive(Stack<(int Id, SceneObject Object)> stack)
    {
        while (stack.TryPop(out var pair))
        {
            if (EngineObject.IsAlive(pair.Object))
            {
                return pair;
            }

            currentObjectsCount--;
        }

        return null;
    }
}
