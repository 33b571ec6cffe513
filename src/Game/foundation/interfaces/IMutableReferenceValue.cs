namespace Morvex.CommonInterfaces;

/// <summary>An untyped value that can be read and replaced.</summary>
public interface IMutableReferenceValue : IReferenceValue, IReferenceSetValue;
