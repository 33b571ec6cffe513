using System.Numerics;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;

namespace Railway;

/// <summary>
/// A railway road of a station: the rails a train runs on. For now it is only its finished geometry; building it
/// segment by segment with paid items comes later, so every road counts as built and holds no train back.
/// </summary>
public class Road : Behaviour
{
    /// <summary>The swept rail line of the road.</summary>
    public TrainRoad? trainRoad;

    public TrainRoad TrainRoad => trainRoad ?? throw new InvalidOperationException($"The road '{Name}' has no rail line.");

    /// <summary>The length of the road's full path.</summary>
    public float Length => TrainRoad.TotalDistance;

    /// <summary>The length of the road's own rails.</summary>
    public float MeshLength => TrainRoad.MeshRoadDistance;

    /// <summary>Where a train leaving this road joins the line it branches off; 0 for a road that is not an out road.</summary>
    public float TrainOutRoadDistanceOffset => trainRoad is TrainOutRoad outRoad ? outRoad.outRoadDistanceOffset : 0f;

    /// <summary>The pose at <paramref name="distance"/> along the road's full path.</summary>
    public (Vector3 Position, Quaternion Rotation) AtDistance(float distance) => TrainRoad.AtDistance(distance);

    /// <summary>The distance along the full path nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistance(Vector3 point) => TrainRoad.GetClosestDistance(point);
}
