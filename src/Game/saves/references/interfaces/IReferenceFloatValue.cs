using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A field that takes any float holder or float value data asset.</summary>
public interface IReferenceFloatValue : IReferenceValue<float>, IReferenceValue;
