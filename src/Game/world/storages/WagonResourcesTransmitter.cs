using Detectors;

namespace StorageAndDelivery;

/// <summary>The transmitter between a storage and the wagons in its zones. For now it moves items as any transmitter does; the wagons' own loading rules come with the wagons.</summary>
[Serializable]
public class WagonResourcesTransmitter : ResourcesTransmitter<WagonDetector>
{
}
