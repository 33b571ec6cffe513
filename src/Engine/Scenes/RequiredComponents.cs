/*
 * Finds the required types by reflection, caches the distinct list per component type, and adds
 * those the owner lacks.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hearthline.Engine.Scenes;

/// <summary>Adds the components that a component type declares it needs with <see cref="RequireComponentAttribute"/>.</summary>
internal static class RequiredComponents
{
    private static readonly ConcurrentDictionary<Type, Type[]> cache = new();

    public static void AddFor(SceneObject owner, Type componentType)
    {
        foreach (var required in cache.GetOrAdd(componentType, Find))
        {
            // SceneObject lists the new component before calling here, so two types that require
            // each other find one another and the recursion ends.
            if (owner.GetComponent(required) is null)
            {
                owner.AddComponent(required);
            }
        }
    }

    private static Type[] Find(Type type) => [.. type.GetCustomAttributes<RequireComponentAttribute>(true).SelectMany(a => a.Types).Distinct()];
}
