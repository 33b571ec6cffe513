using System.Numerics;
using Refactoring.Trains;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>
/// Where a level's station stands and what it asks: the mine it serves (by name), the unbuilt line its road grows along
/// and the spur its train leaves on (none: the train starts on the line), the item and amounts a segment costs, its pads,
/// the loading zone on the line by the mine's storage, and the storage its train unloads into with the zone on the line
/// where it does.
/// </summary>
internal sealed record StationPlan(
    string Name,
    string Mine,
    TrainRoad Line,
    TrainOutRoad? Spur,
    TypeOfResource Pay,
    int Segments,
    int PerSegment,
    Vector3 TrainPad,
    Vector3 Spawn,
    Vector3 LoadingZone,
    Vector3 LoadingZoneSize,
    Storage Unloading,
    Vector3 UnloadingZone,
    Vector3 UnloadingZoneSize);
