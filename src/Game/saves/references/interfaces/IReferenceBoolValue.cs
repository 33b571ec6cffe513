using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A field that takes any bool holder.</summary>
public interface IReferenceBoolValue : IReferenceValue<bool>, IReferenceValue;
