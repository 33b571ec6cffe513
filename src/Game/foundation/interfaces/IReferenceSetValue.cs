namespace Morvex.CommonInterfaces;

/// <summary>A value replaced without knowing what holds it.</summary>
public interface IReferenceSetValue
{
    void SetValue(object? value);
}
