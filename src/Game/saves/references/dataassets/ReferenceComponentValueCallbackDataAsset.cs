using Hearthline.Engine.Scenes;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared component of the scene.</summary>
public class ReferenceComponentValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<Component>;
