namespace Refactoring.Trains;

/// <summary>
/// The short line on which a new train leaves its spawn point and joins a station's line: never closed on itself, and
/// carrying the distance along the joined line at which a train goes on once it has run past the end of this line's path.
/// </summary>
public class TrainOutRoad : TrainRoad
{
    /// <summary>The distance along the joined station line where a train continues after this line's path.</summary>
    public float outRoadDistanceOffset;

    public override bool IsRoadLooped => false;
}
