using System.Numerics;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A 3-component vector holder, made holding the zero vector.</summary>
[Serializable]
public class Vector3Value : ReferenceValue<Vector3>, IReferenceVector3Value
{
}
