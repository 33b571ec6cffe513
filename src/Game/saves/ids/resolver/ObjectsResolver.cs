using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>Finds the entries with an identity in one stored object: a data asset, a scene object (a template) or a component of one.</summary>
public static class ObjectsResolver
{
    /// <summary>Appends the entries found in <paramref name="obj"/> to <paramref name="list"/>; true when it found at least one.</summary>
    public static bool GetData(EngineObjectBase? obj, List<IIdData> list) => obj switch
    {
        DataAsset asset => GetIDsFromDataAsset(asset, list),
        Component component => ResolveSceneObject(component.SceneObject, list),
        SceneObject sceneObject => ResolveSceneObject(sceneObject, list),
        _ => false,
    };

    /// <summary>The entries of a data asset: the asset itself when it has an identity, and what it holds when it is a container.</summary>
    public static bool GetIDsFromDataAsset(DataAsset asset, List<IIdData> list)
    {
        var before = list.Count;
        GetIDsFromObject(asset, asset, list);
        return list.Count > before;
    }

    /// <summary>
    /// The entries of every component of the object and its descendants, inactive ones included, in the engine's order;
    /// a component with an identity on an object that has a parent is left out. Nothing for a destroyed object.
    /// </summary>
    public static bool ResolveSceneObject(SceneObject sceneObject, List<IIdData> list)
    {
        if (!EngineObjectBase.IsAlive(sceneObject))
        {
            return false;
        }

        var before = list.Count;
        foreach (var component in sceneObject.GetComponentsInChildren<Component>(includeInactive: true))
        {
            if (component is IObjectWithID && component.Transform.Parent is not null)
            {
                continue;
            }

            GetIDsFromObject(component, component, list);
        }

        return list.Count > before;
    }

    /// <summary>
    /// Appends <paramref name="obj"/> when it has an identity (held by <paramref name="target"/>), then, when it is a
    /// container, walks its entries that are not engine objects themselves, depth first. A failure is logged and ends the
    /// scan of <paramref name="obj"/>; what was appended before stays.
    /// </summary>
    public static void GetIDsFromObject(EngineObjectBase target, object obj, List<IIdData> list)
    {
        try
        {
            if (obj is IObjectWithID withId && !obj.GetType().IsDefined(typeof(IgnoreIDSearchAttribute), inherit: true))
            {
                list.Add(ReferenceEquals(obj, target) ? new ObjectData(withId, target) : new InnerObjectData(withId, target));
            }

            if (obj is IIDsContainer container)
            {
                foreach (var element in container.GetIDs())
                {
                    if (element is not EngineObjectBase)
                    {
                        GetIDsFromObject(target, element, list);
                    }
                }
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, target);
        }
    }
}
