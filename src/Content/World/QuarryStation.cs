using System.Numerics;
using Level;

namespace Hearthline.Content.World;

/// <summary>
/// The quarry's station north of the fields. The player pays stone at the build pad and the quarry's loop grows segment
/// by segment; once it is built, the station's pad sells its train, which loads the quarry mine's stone where the loop
/// passes the mine's storage and unloads it at the station seller on the loop's north side, which banks it.
/// </summary>
public static class QuarryStation
{
    /// <summary>The quarry's station, its loop, seller, pads and train; the quarry mine must be placed already.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        var seller = Storages.Seller(level, new Vector3(-4f, 0f, 30.5f), "Quarry station seller");
        Stations.Place(level, new StationPlan(
            Name: "Quarry station",
            Mine: "Quarry mine",
            Line: RailLines.QuarryRailway(level.SceneObject),
            Spur: null,
            Pay: TypeOfResource.Stone,
            Segments: 8,
            PerSegment: 5,
            TrainPad: new Vector3(11f, 0f, 21f),
            Spawn: new Vector3(8f, 0f, 21f),
            LoadingZone: new Vector3(-12f, 0f, 15f),
            LoadingZoneSize: new Vector3(3f, 2f, 2.4f),
            Unloading: seller,
            UnloadingZone: new Vector3(-4f, 0f, 27f),
            UnloadingZoneSize: new Vector3(3f, 2f, 2.4f)));
    }
}
