using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A field that takes any text holder or text value data asset.</summary>
public interface IReferenceStringValue : IReferenceValue<string?>, IReferenceValue;
