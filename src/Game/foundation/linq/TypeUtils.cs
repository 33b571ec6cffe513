namespace Morvex.TypeUtilities;

/// <summary>Tests on run-time type descriptors.</summary>
public static class TypeUtils
{
    /// <summary>Whether a value of <paramref name="type"/> can stand where <paramref name="to"/> is expected (the same type, a base class or an implemented interface).</summary>
    public static bool ImplementsOrInherits(this Type type, Type to) => to.IsAssignableFrom(type);

    /// <summary>Whether <paramref name="candidateType"/> or one of its base classes is an instance of the open generic class <paramref name="openGenericType"/>.</summary>
    public static bool ImplementsOpenGenericClass(this Type candidateType, Type openGenericType)
        => candidateType.ImplementsOpenGenericClass(openGenericType, out _);

    /// <summary>
    /// Walks <paramref name="candidateType"/> and then its base classes; the first that is an instance of <paramref name="openGenericType"/>
    /// gives true and its type arguments. Interfaces are not looked at.
    /// </summary>
    public static bool ImplementsOpenGenericClass(this Type candidateType, Type openGenericType, out Type[] genericParams)
    {
        for (var type = candidateType; type is not null; type = type.BaseType)
        {
            if (type.IsGenericType && type.GetGenericTypeDefinition() == openGenericType)
            {
                genericParams = type.GetGenericArguments();
                return true;
            }
        }

        genericParams = [];
        return false;
    }
}
