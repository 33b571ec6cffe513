namespace Morvex.CommonInterfaces;

/// <summary>
/// A typed value replaced without knowing what holds it. The untyped write takes only a T (or, for a reference type,
/// empty): nothing is converted, and any other value is refused with an argument error that leaves the value as it was.
/// </summary>
public interface IReferenceSetValue<in T> : IReferenceSetValue
{
    void IReferenceSetValue.SetValue(object? value)
    {
        if (value is T typed)
        {
            SetValue(typed);
        }
        else if (value is null && !typeof(T).IsValueType)
        {
            SetValue(default(T)!);
        }
        else
        {
            throw new ArgumentException(string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "Incorrect value type for {0}: Required: {1}, received: {2}",
                this,
                typeof(T).Name,
                value?.GetType().Name ?? ""));
        }
    }

    void SetValue(T value);
}
