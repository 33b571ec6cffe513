using Hearthline.Engine.UI;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared UI canvas.</summary>
public class ReferenceCanvasValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<Canvas>;
