using System.Numerics;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A field that takes any 3-component vector holder or vector value data asset.</summary>
public interface IReferenceVector3Value : IReferenceValue<Vector3>, IReferenceValue;
