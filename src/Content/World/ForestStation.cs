using System.Numerics;
using Level;
using Refactoring.Trains;
using StorageAndDelivery;

namespace Hearthline.Content.World;

/// <summary>
/// The meadow's forest station west of the forest. The player pays wood at the build pad and the forest line grows
/// segment by segment from the loop's south-east corner, round the east and the north of the loop and down past the
/// forest. Once it is built, the station's pad sells its train: the train leaves the spur beside the line, joins it,
/// loads the forest's logs where the line passes the forest, runs on through the loop's west and south sides and
/// unloads the logs into the loop's station storage from the north, where the meadow's trains load them.
/// </summary>
public static class ForestStation
{
    /// <summary>The forest's station, its line, spur, pads and train; the forest and the loop's <paramref name="stationStorage"/> must be placed already.</summary>
    public static void PlaceMeadow(GameLevel level, TrainRoad loop, Storage stationStorage)
    {
        var (line, spur) = RailLines.ForestRailway(level.SceneObject, loop);
        Stations.Place(level, new StationPlan(
            Name: "Forest station",
            Mine: "Forest",
            Line: line,
            Spur: spur,
            Pay: TypeOfResource.Wood,
            Segments: 10,
            PerSegment: 5,
            TrainPad: new Vector3(-31f, 0f, 16f),
            Spawn: new Vector3(-28f, 0f, 16f),
            LoadingZone: new Vector3(-22f, 0f, 9f),
            LoadingZoneSize: new Vector3(2.4f, 2f, 3f),
            Unloading: stationStorage,
            UnloadingZone: new Vector3(-6f, 0f, 38f),
            UnloadingZoneSize: new Vector3(3f, 2f, 2.4f)));
    }
}
