using System.Collections.Concurrent;
using System.Reflection;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// Which fields of a type are stored (and so copied by a clone): public instance fields and fields marked
/// <see cref="SerializeFieldAttribute"/>, not readonly, not <see cref="NonSerializedAttribute"/>, declared below the engine's base types,
/// in declaration order from the base class down. The plan is worked out once per type.
/// </summary>
public static class SerializedFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();

    public static IReadOnlyList<FieldInfo> Of(Type type) => plans.GetOrAdd(type, Build);

    /// <summary>Whether values of this type are copied member by member (a plain class or struct marked serializable).</summary>
    public static bool IsPlainSerializable(Type type)
        => type.IsDefined(typeof(SerializableAttribute), false)
            && !typeof(EngineObject).IsAssignableFrom(type)
            && !typeof(Delegate).IsAssignableFrom(type)
            && !IsFrameworkObject(type);

    /// <summary>
    /// A reference type of the .NET libraries that a stored field does not carry (dictionaries, sets, builders…):
    /// strings, arrays, lists and delegates are the framework types that are stored.
    /// </summary>
    public static bool IsFrameworkObject(Type type)
        => !type.IsValueType
            && type != typeof(string)
            && !type.IsArray
            && !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            && !typeof(Delegate).IsAssignableFrom(type)
            && (type.Namespace?.StartsWith("System", StringComparison.Ordinal) ?? false);

    private static FieldInfo[] Build(Type type)
    {
        var chain = new Stack<Type>();
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
        {
            chain.Push(t);
        }

        var fields = new List<FieldInfo>();
        while (chain.Count > 0)
        {
            var declaring = chain.Pop();
            foreach (var field in declaring.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (IsStored(field))
                {
                    fields.Add(field);
                }
            }
        }

        // Declaration order within a type: metadata tokens follow the source order.
        return [.. fields.OrderBy(f => Depth(f.DeclaringType!, type)).ThenBy(f => f.MetadataToken)];
    }

    private static int Depth(Type declaring, Type leaf)
    {
        var depth = 0;
        for (var t = leaf; t is not null && t != declaring; t = t.BaseType)
        {
            depth--;
        }

        return depth;
    }

    private static bool IsStored(FieldInfo field)
        => !field.IsInitOnly
            && !field.IsLiteral
            && !field.IsDefined(typeof(NonSerializedAttribute), false)
            && (field.IsPublic || field.IsDefined(typeof(SerializeFieldAttribute), false));

    private static bool IsEngineBase(Type type)
        => type == typeof(object) || type == typeof(EngineObject) || type == typeof(Component) || type == typeof(Behaviour) || type == typeof(Assets.DataAsset);
}
