using Morvex.LinqUtils;
using Railway;
using Refactoring.Trains;
using ResourceManipulation;

namespace StorageAndDelivery.Railway;

/// <summary>
/// One station's preview of its railway: the rail line to draw, the mine whose state it follows, the roads that must be
/// built before it shows and the station itself.
/// </summary>
public class GhostRoadItem
{
    /// <summary>The station road's rail line.</summary>
    public TrainRoad trainRoad;

    /// <summary>The station's mine; none counts as enabled.</summary>
    public ResourceExtractionPoint? ep;

    /// <summary>The roads that must be built first: none, or the road of the station that locks this one.</summary>
    public List<TrainRoad> parentRoads;

    public RailwayStation rw;

    /// <summary>Keeps the set entries of <paramref name="parentRoads"/> (none when it is missing or empty).</summary>
    public GhostRoadItem(RailwayStation station, TrainRoad targetRoad, List<TrainRoad?>? parentRoads, ResourceExtractionPoint? mine)
    {
        // What WhereNotNull lets through is set and alive.
        this.parentRoads = [.. (parentRoads.WhereNotNull() ?? []).Select(static road => road!)];
        trainRoad = targetRoad;
        ep = mine;
        rw = station;
    }

    /// <summary>
    /// Whether every parent road is shown and complete: its object active, and the road on it or on its nearest ancestor
    /// built (a line with no road above it counts as built once active). True with no parent road.
    /// </summary>
    public bool IsParentRoadsBuiltAndEnabled()
    {
        foreach (var parent in parentRoads)
        {
            if (!parent.SceneObject.ActiveInHierarchy || parent.GetComponentInParent<Road>(includeInactive: true) is { IsRoadBuilt: false })
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether the mine is held by no enabled stop reason.</summary>
    public bool IsEpEnabled() => ep is null || !ep.stopReasons.AnyReasonExist;

    /// <summary>Whether the station's road is still hidden: its object (the line's, without a road) is not active in the hierarchy.</summary>
    public bool IsRoadLocked() => !(rw.Road?.SceneObject ?? trainRoad.SceneObject).ActiveInHierarchy;

    public bool IsDependsOn(TrainRoad road) => parentRoads.Contains(road);
}
