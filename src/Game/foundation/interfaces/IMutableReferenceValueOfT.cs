namespace Morvex.CommonInterfaces;

/// <summary>A typed value that can be read and replaced.</summary>
public interface IMutableReferenceValue<T> : IMutableReferenceValue, IReferenceValue<T>, IReferenceSetValue<T>;
