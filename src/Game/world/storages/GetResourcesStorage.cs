namespace StorageAndDelivery;

/// <summary>A storage that fills the wagons of a train by itself from the item bank; wagons are never halted at its take zone by the wagon transmitter.</summary>
public class GetResourcesStorage : Storage
{
}
