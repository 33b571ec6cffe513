using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A field that takes any transform value data asset.</summary>
public interface IReferenceTransformValue : IReferenceValue<Transform>, IReferenceValue;
