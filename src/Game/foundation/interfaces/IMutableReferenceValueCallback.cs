namespace Morvex.CommonInterfaces;

/// <summary>A typed value that can be read, replaced and observed.</summary>
public interface IMutableReferenceValueCallback<T> : IReferenceValueCallback<T>, IMutableReferenceValue<T>;
