using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// The deep copy behind <c>Instantiate</c>: the whole hierarchy with every component's stored fields.
/// References to objects and components inside the copied hierarchy point at their copies; other references are kept;
/// arrays, lists and plain serializable classes are copied (each once, so shared and circular references stay so in the copy);
/// fields that are not stored keep the copy's own defaults.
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

        // Originals to copies: the objects and components of the tree, then every list, array and plain object copied.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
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

    /// <summary>Copies the stored fields of <paramref name="source"/> onto <paramref name="target"/> of the same type, through the map of originals to copies.</summary>
    private static void CopyFields(object source, object target, Dictionary<object, object> map)
    {
        foreach (var field in SerializedFields.Of(source.GetType()))
        {
            var value = field.GetValue(source);
            // Framework objects other than lists and arrays are not stored: the copy keeps the one its constructor made.
            if (value is not null && SerializedFields.IsFrameworkObject(value.GetType()))
            {
                continue;
            }

            field.SetValue(target, CopyValue(value, map));
        }
    }

    private static SceneObject CopyStructure(SceneObject source, Dictionary<object, object> map, List<(Component, Component)> pairs)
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
            if (component is Behaviour behaviour)
            {
                // The copy is not awake yet, so this only sets the flag it wakes with.
                ((Behaviour)componentCopy).Enabled = behaviour.Enabled;
            }

            copy.AttachClonedComponent(componentCopy);
            map[component] = componentCopy;
            pairs.Add((component, componentCopy));
        }

        foreach (var child in source.Transform.ChildList)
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

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject engineObject:
                return map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case string or Delegate:
                return value;
        }

        // Values (numbers, enumerations, vectors, colours and other structs) are copies already.
        var type = value.GetType();
        if (type.IsValueType)
        {
            return value;
        }

        // A list, array or plain object met before (shared, or a reference back up the graph) is copied once.
        if (map.TryGetValue(value, out var copied))
        {
            return copied;
        }

        if (value is Array array)
        {
            var arrayCopy = Array.CreateInstance(type.GetElementType()!, array.Length);
            map[array] = arrayCopy;
            for (var i = 0; i < array.Length; i++)
            {
                arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
            }

            return arrayCopy;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)value;
            // The parameterless constructor: made through the runtime's cached path, where a constructor with arguments
            // is invoked through a stub compiled on the spot, a pause on the frame that first clones each kind of list.
            var listCopy = (IList)Activator.CreateInstance(type)!;
            map[value] = listCopy;
            foreach (var item in list)
            {
                listCopy.Add(CopyValue(item, map));
            }

            return listCopy;
        }

        if (SerializedFields.IsPlainSerializable(type))
        {
            // Mapped before its fields are copied, so a reference back to it ends at the copy.
            var copy = CreateLike(type);
            map[value] = copy;
            CopyFields(value, copy, map);
            return copy;
        }

        // Other objects (materials, meshes, shared services) are shared with the original.
        return value;
    }

    private static object CreateLike(Type type)
    {
        // Through the runtime's cached path for parameterless constructors, not an invoke stub compiled per type.
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return constructor is null ? RuntimeHelpers.GetUninitializedObject(type) : Activator.CreateInstance(type, nonPublic: true)!;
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
        var worldScale = sourceTransform.LossyScale;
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
            transform.LocalScale = Transform.Divide(worldScale, parent.LossyScale);
        }
    }
}
