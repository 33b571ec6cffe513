using System.Numerics;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared 3-component vector.</summary>
public class ReferenceVector3ValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<Vector3>, IReferenceVector3Value;
