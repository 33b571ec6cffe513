using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Calls an animation event on the behaviours of an animator's object: every behaviour whose type has an instance
/// method of the event's name (public or not) taking one text or nothing. The method is looked up once per type and
/// name and turned into a delegate then, so raising an event costs a call, not a reflection call and its argument array.
/// </summary>
internal static class AnimationEventReceivers
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type Type, string Name), Action<Behaviour, string>?> receivers = new();

    /// <summary>Raises <paramref name="animationEvent"/> on the behaviours of <paramref name="owner"/>'s object, in component order; a receiver that throws is logged and the others still run.</summary>
    public static void Raise(Animator owner, AnimationEvent animationEvent)
    {
        var runtime = EngineRuntime.Current;
        var components = owner.SceneObject.Components;
        var received = false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || behaviour.IsDestroyed || Find(behaviour.GetType(), animationEvent.FunctionName) is not { } receive)
            {
                continue;
            }

            received = true;
            try
            {
                receive(behaviour, animationEvent.StringParameter);
            }
            catch (Exception e)
            {
                runtime.Report(e, behaviour);
            }
        }

        if (!received)
        {
            Log.Warning($"Animation event '{animationEvent.FunctionName}' has no receiver on '{owner.Name}'.", owner);
        }
    }

    private static Action<Behaviour, string>? Find(Type type, string name) => receivers.GetOrAdd((type, name), static key =>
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
                    return Compile(method, parameters.Length == 1);
                }
            }
        }

        return null;
    });

    /// <summary>(behaviour, text) => ((TheType)behaviour).Method(text), or without the text for a method that takes none.</summary>
    private static Action<Behaviour, string> Compile(MethodInfo method, bool takesText)
    {
        var behaviour = Expression.Parameter(typeof(Behaviour), "behaviour");
        var text = Expression.Parameter(typeof(string), "text");
        var target = Expression.Convert(behaviour, method.DeclaringType!);
        var call = takesText ? Expression.Call(target, method, text) : Expression.Call(target, method);
        return Expression.Lambda<Action<Behaviour, string>>(call, behaviour, text).Compile();
    }
}
