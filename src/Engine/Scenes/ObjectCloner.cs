using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// The deep copy behind <c>Instantiate</c>: the whole hierarchy with every component's stored fields.
/// References to objects and components inside the copied hierarchy point at their copies; other references are kept;
/// arrays, lists and plain serializable classes are copied; fields that are not stored keep the copy's own defaults.
/// The copy wakes (creation and enable callbacks) before the call returns.
/// </summary>
internal static class ObjectCloner
{
    public const string CloneSuffix = "(Clone)";

    public static T Clone<T>(T original, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed)
        {
            throw new ArgumentException($"Cannot clone destroyed object '{original.Name}'.", nameof(original));
        }

        var sourceRoot = original switch
        {
            SceneObject o => o,
            Component c => c.SceneObject,
            _ => throw new ArgumentException($"Only scene objects and components can be cloned, not {original.GetType().Name}.", nameof(original)),
        };

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyStructure(sourceRoot, map, pairs);
        root.Name = sourceRoot.Name + CloneSuffix;
        foreach (var (source, copy) in pairs)
        {
            CopyFields(source, copy, map);
        }

        Place(root, sourceRoot, position, rotation, parent, worldPositionStays);
        foreach (var (_, copy) in pairs)
        {
            copy.OnCloned();
        }

        root.RefreshActive();
        return (T)map[original];
    }

    /// <summary>Copies the stored fields of <paramref name="source"/> onto <paramref name="target"/> of the same type, keeping references as they are.</summary>
    public static void CopyFields(object source, object target, IReadOnlyDictionary<EngineObject, EngineObject>? map)
    {
        foreach (var field in SerializedFields.Of(source.GetType()))
        {
            field.SetValue(target, CopyValue(field.GetValue(source), map));
        }
    }

    private static SceneObject CopyStructure(SceneObject source, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        var copy = SceneObject.CreateTemplate(source.Name);
        copy.SetActiveSelfSilently(source.ActiveSelf);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.HideFlags = source.HideFlags;
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;

        foreach (var component in source.Components)
        {
            if (component is Transform || component.IsDestroyed)
            {
                continue;
            }

            // The parameterless constructor runs, so what is not copied keeps the type's own defaults.
            var componentCopy = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            componentCopy.HideFlags = component.HideFlags;
            copy.AttachClonedComponent(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.SceneObject.IsDestroyed)
            {
                continue;
            }

            var childCopy = CopyStructure(child.SceneObject, map, pairs);
            copy.Transform.AttachClonedChild(childCopy.Transform);
        }

        return copy;
    }

    private static object? CopyValue(object? value, IReadOnlyDictionary<EngineObject, EngineObject>? map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map is not null && map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string or Delegate:
                return value;
            case Array array:
                var arrayCopy = Array.CreateInstance(array.GetType().GetElementType()!, array.Length);
                for (var i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                }

                return arrayCopy;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum)
        {
            return value;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            var listCopy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
            {
                listCopy.Add(CopyValue(item, map));
            }

            return listCopy;
        }

        if (!type.IsValueType && SerializedFields.IsPlainSerializable(type))
        {
            var copy = CreateLike(type);
            CopyFields(value, copy, map);
            return copy;
        }

        // Structs that are not marked serializable (vectors, colours) copy by value; other objects are shared.
        return value;
    }

    private static object CreateLike(Type type)
    {
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is null ? RuntimeHelpers.GetUninitializedObject(type) : constructor.Invoke(null);
    }

    private static void Place(SceneObject root, SceneObject sourceRoot, Vector3? position, Quaternion? rotation, Transform? parent, bool worldPositionStays)
    {
        var transform = root.Transform;
        var sourceTransform = sourceRoot.Transform;
        var scene = parent is not null ? parent.SceneObject.Scene : EngineRuntime.Current.Scenes.SceneForNewObjects;

        if (parent is null)
        {
            if (scene is not null)
            {
                root.MoveToScene(scene, wake: false);
            }

            transform.Position = position ?? sourceTransform.Position;
            transform.Rotation = rotation ?? sourceTransform.Rotation;
            transform.LocalScale = sourceTransform.LossyScale;
            return;
        }

        var worldPosition = sourceTransform.Position;
        var worldRotation = sourceTransform.Rotation;
        parent.AttachClonedChild(transform);
        if (position is not null || rotation is not null)
        {
            transform.Position = position ?? worldPosition;
            transform.Rotation = rotation ?? worldRotation;
        }
        else if (worldPositionStays)
        {
            transform.Position = worldPosition;
            transform.Rotation = worldRotation;
        }
    }
}
