using System.Globalization;

namespace Morvex.CommonInterfaces;

/// <summary>The untyped write of a typed reference value, shared by every interface that supplies one.</summary>
public static class ReferenceValueBridge
{
    /// <summary>Forwards a T (or, for a reference type, empty) to the typed set; refuses anything else without converting.</summary>
    public static void SetUntyped<T>(IReferenceSetValue<T> target, object? value)
    {
        if (value is T typed)
        {
            target.SetValue(typed);
        }
        else if (value is null && !typeof(T).IsValueType)
        {
            target.SetValue(default(T)!);
        }
        else
        {
            throw new ArgumentException(string.Format(
                CultureInfo.InvariantCulture,
                "Incorrect value type for {0}: Required: {1}, received: {2}",
                target,
                typeof(T).Name,
                value?.GetType().Name ?? ""));
        }
    }
}
