using Hearthline.Engine.Scenes;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared transform of the scene.</summary>
public class ReferenceTransformValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<Transform>, IReferenceTransformValue;
