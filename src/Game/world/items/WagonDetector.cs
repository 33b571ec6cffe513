using Hearthline.Engine.Scenes;

namespace Detectors;

/// <summary>A zone for trains and wagons (the layer "Train").</summary>
public class WagonDetector : VolumeDetector
{
    protected override void InitLayerMask() => layerMask = Layers.GetMask("Train");
}
