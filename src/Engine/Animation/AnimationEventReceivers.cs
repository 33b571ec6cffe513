using System.Collections.Concurrent;
using System.Reflection;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Calls an animation event on the behaviours of an animator's object: every behaviour whose type has an instance
/// method of the event's name (public or not) taking one text or nothing. The methods are looked up once per type and name.
/// </summary>
internal static class AnimationEventReceivers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo?> methods = new();

    /// <summary>Raises <paramref name="animationEvent"/> on the behaviours of <paramref name="owner"/>'s object, in component order; a receiver that throws is logged and the others still run.</summary>
    public static void Raise(Animator owner, AnimationEvent animationEvent)
    {
        var runtime = EngineRuntime.Current;
        var components = owner.SceneObject.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || Find(behaviour.GetType(), animationEvent.FunctionName) is not { } method)
            {
                continue;
            }

            received = true;
            object?[]? arguments = method.GetParameters().Length == 1 ? [animationEvent.StringParameter] : null;
            runtime.Invoke(behaviour, b => method.Invoke(b, BindingFlags.DoNotWrapExceptions, null, arguments, null));
        }

        if (!received)
        {
            Log.Warning($"Animation event '{animationEvent.FunctionName}' has no receiver on '{owner.Name}'.", owner);
        }
    }

    private static MethodInfo? Find(Type type, string name) => methods.GetOrAdd((type, name), static key =>
    {
        for (var t = key.Type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Instance | BindingFlags.DeclaredOnly))
            {
                if (method.Name != key.Name || method.IsGenericMethodDefinition)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 0 || (parameters.Length == 1 && parameters[0].ParameterType == typeof(string)))
                {
                    return method;
                }
            }
        }

        return null;
    });
}
