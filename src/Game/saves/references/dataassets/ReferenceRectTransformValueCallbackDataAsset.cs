using Hearthline.Engine.UI;

namespace Morvex.SerializableReferenceObjectValue.DefaultEngineSerializationContainers;

/// <summary>A shared rectangle transform of the UI.</summary>
public class ReferenceRectTransformValueCallbackDataAsset : MutableReferenceValueCallbackDataAsset<RectTransform>;
