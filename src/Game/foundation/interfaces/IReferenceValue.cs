namespace Morvex.CommonInterfaces;

/// <summary>A value read without knowing what holds it.</summary>
public interface IReferenceValue
{
    object? GetValue();
}
