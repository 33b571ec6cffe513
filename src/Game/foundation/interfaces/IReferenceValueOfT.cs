namespace Morvex.CommonInterfaces;

/// <summary>A typed value read without knowing what holds it; the untyped read gives the same value as an object (a copy for value types).</summary>
public interface IReferenceValue<out T> : IReferenceValue
{
    object? IReferenceValue.GetValue() => GetValue();

    new T GetValue();
}
