namespace Morvex.CommonInterfaces;

/// <summary>
/// A typed value replaced without knowing what holds it. The untyped write takes only a T (or, for a reference type,
/// empty): nothing is converted, and any other value is refused with an argument error that leaves the value as it was.
/// </summary>
public interface IReferenceSetValue<in T> : IReferenceSetValue
{
    void IReferenceSetValue.SetValue(object? value) => ReferenceValueBridge.SetUntyped(this, value);

    void SetValue(T value);
}
