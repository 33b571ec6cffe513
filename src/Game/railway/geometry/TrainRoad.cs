using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Utilities;

namespace Refactoring.Trains;

/// <summary>
/// The geometry of one rail line: the anchors a designer placed, the chain of curves through them (the own chain, along
/// which the meshes, the sleepers and the ghost split are measured) and the path trains follow (the full path). A line that
/// branches off another is spliced into that line's full path between the two anchors nearest its ends.
/// The chains are built on the first frame, or earlier on the first question asked of them, so that a road that
/// initialises at level load, or a line connected to this one, finds them built.
/// </summary>
public partial class TrainRoad : Behaviour
{
    public TrainRoadsCreationSettings? settings;

    /// <summary>The anchors, in the order of travel; markers only, hidden once the line is live.</summary>
    public List<Transform> bezierPoints = [];

    /// <summary>A designer's probe distance along the full path.</summary>
    public float roadDistance;

    /// <summary>The distance along the own chain where the finished rail ends and the ghost begins.</summary>
    public float ghostRoadStartDistance;

    public TrainRoadMeshGenerator? meshGenerator;

    /// <summary>The length of the own chain.</summary>
    public float meshRoadDistance;

    /// <summary>The length of the full path, computed when the line is connected to another; otherwise as the template carries it.</summary>
    public float totalRoadDistance;

    public float endOfMeshDistance;

    /// <summary>Rebuild the meshes and sleepers every frame and after every rebuild of the curves.</summary>
    public bool regenerateMeshRuntime;

    /// <summary>Rebuild the curves whenever the line is drawn for a designer.</summary>
    public bool regenerateCurvesRuntime;

    /// <summary>The line this one branches off, or none.</summary>
    public TrainRoad? connectedTo;

    public SceneObject? sleepersTemplate;

    public float sleepersSpacing = 0.6f;

    public Transform? sleepersRoot;

    /// <summary>The own chain.</summary>
    public List<CubicBezierCurve> cbcs = [];

    /// <summary>The anchors of the full path; none until the chains are built.</summary>
    public List<Vector3>? fullBezierPoints;

    /// <summary>The full path.</summary>
    public List<CubicBezierCurve> fullCurvesList = [];

    /// <summary>The sleepers and their distances along the own chain.</summary>
    public List<(SceneObject Sleeper, float Distance)> sleepersList = [];

    private CurvesCreator? curvesCreator;
    private bool curvesBuilt;

    public float TotalDistance
    {
        get
        {
            EnsureCurves();
            return totalRoadDistance;
        }
    }

    public float MeshRoadDistance
    {
        get
        {
            EnsureCurves();
            return meshRoadDistance;
        }
    }

    public float GhostRoadStartDistance => ghostRoadStartDistance;

    /// <summary>The length of the full path up to and including its first curve shared with the own chain, plus the own chain's length.</summary>
    public float EndOfMeshDistance
    {
        get
        {
            EnsureCurves();
            return endOfMeshDistance;
        }
    }

    public CurvesCreator CurvesCreator => curvesCreator ??= new CurvesCreator();

    /// <summary>Whether the own chain closes on itself: exactly when the line branches off no other.</summary>
    public virtual bool IsRoadLooped => connectedTo is null;

    /// <summary>The pose at <paramref name="dst"/> along the full path; a point that is not a number is asked again 0.01 further on.</summary>
    public (Vector3 Position, Quaternion Rotation) AtDistance(float dst)
    {
        EnsureCurves();
        return PoseOn(fullCurvesList, dst);
    }

    /// <summary>The pose at <paramref name="dst"/> along the own chain; a point that is not a number is asked again 0.01 further on.</summary>
    public (Vector3 Position, Quaternion Rotation) AtMeshDistance(float dst)
    {
        EnsureCurves();
        return PoseOn(cbcs, dst);
    }

    /// <summary>The distance along the full path nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistance(Vector3 point)
    {
        EnsureCurves();
        return CurvesCreator.FindNearestPosition(point, fullCurvesList).GlobalDistance;
    }

    /// <summary>The full-path anchor nearest to <paramref name="transform"/> (the first of equals) and its neighbours, wrapping round.</summary>
    public (Vector3 Previous, Vector3 Nearest, Vector3 Next) FindNearestAnchors(Transform transform)
    {
        EnsureCurves();
        var anchors = fullBezierPoints ?? [];
        var i = NearestIndex(anchors, transform.Position, static p => p);
        return (ListUtils.Loop(anchors, i - 1), anchors[i], ListUtils.Loop(anchors, i + 1));
    }

    /// <summary>The anchor transform nearest to <paramref name="transform"/> (the first of equals) and its neighbours, wrapping round.</summary>
    public (Transform Previous, Transform Nearest, Transform Next) FindNearestControls(Transform transform)
    {
        var i = NearestIndex(bezierPoints, transform.Position, static t => t.Position);
        return (ListUtils.Loop(bezierPoints, i - 1), bezierPoints[i], ListUtils.Loop(bezierPoints, i + 1));
    }

    /// <summary>
    /// Rebuilds the own chain and the full path from the anchors as they stand (nothing with fewer than two anchors). A line
    /// connected to another starts and ends at that line's nearest anchors, and asks it to build first when it has not.
    /// </summary>
    public void CreateCBCS()
    {
        if (bezierPoints.Count < 2)
        {
            return;
        }

        curvesBuilt = true;
        cbcs = [];
        var points = new List<Vector3>();
        var parent = ConnectedLineWithPath();
        Vector3 a = default, b = default;
        if (parent is not null)
        {
            var (ap, nearest, _) = parent.FindNearestAnchors(bezierPoints[0]);
            a = nearest;
            points.Add((ap + a) / 2f);
            points.Add(a);
        }

        foreach (var anchor in bezierPoints)
        {
            points.Add(anchor.Position);
        }

        if (parent is not null)
        {
            var (_, nearest, bn) = parent.FindNearestAnchors(bezierPoints[^1]);
            b = nearest;
            points.Add(b);
            points.Add((b + bn) / 2f);
        }

        var roundFactor = settings?.RoundFactor ?? 0.2f;
        cbcs = CurvesCreator.CreateCurves(cbcs, points, IsRoadLooped, roundFactor);
        meshRoadDistance = CurvesCreator.SummarizeDistance(cbcs);
        FillFullPointsAndDraw(parent, a, b, points, roundFactor);
        if (regenerateMeshRuntime)
        {
            GenerateMesh(RefreshSleepers);
        }

        endOfMeshDistance = LengthToFirstSharedCurve() + meshRoadDistance;
    }

    /// <summary>Draws every curve of the own chain as short upright debug lines, blue at its start to red at its end, for a second.</summary>
    public void DebugCBCS()
    {
        foreach (var curve in cbcs)
        {
            for (var f = 0f; f < 1f; f += 0.1f)
            {
                var p = curve.GetPoint(f);
                DebugDraw.Line(p, p + Vector3.UnitY, Color.Lerp(Color.Blue, Color.Red, f), 1f);
            }
        }
    }

    /// <summary>Hides the anchors: they only mark where the line runs.</summary>
    protected override void Awake()
    {
        foreach (var anchor in bezierPoints)
        {
            anchor.SetActive(false);
        }
    }

    protected override void Start()
    {
        EnsureCurves();
        GenerateMesh(null);
    }

    protected override void Update()
    {
        if (regenerateMeshRuntime)
        {
            GenerateMesh(RefreshSleepers);
        }
    }

    private static int NearestIndex<T>(IReadOnlyList<T> items, Vector3 position, Func<T, Vector3> positionOf)
    {
        var nearest = 0;
        var best = float.MaxValue;
        for (var i = 0; i < items.Count; i++)
        {
            var squared = Vector3.DistanceSquared(positionOf(items[i]), position);
            if (squared < best)
            {
                best = squared;
                nearest = i;
            }
        }

        return nearest;
    }

    private static int IndexOfExactly(List<Vector3> points, Vector3 point)
    {
        for (var i = 0; i < points.Count; i++)
        {
            if (VectorEquality.Exactly(points[i], point))
            {
                return i;
            }
        }

        return -1;
    }

    private (Vector3 Position, Quaternion Rotation) PoseOn(List<CubicBezierCurve> curves, float dst)
    {
        var pose = CurvesCreator.AtDistance(curves, dst);
        var p = pose.Position;
        return float.IsNaN(p.X) || float.IsNaN(p.Y) || float.IsNaN(p.Z) ? CurvesCreator.AtDistance(curves, dst + 0.01f) : pose;
    }

    private void EnsureCurves()
    {
        if (!curvesBuilt)
        {
            CreateCBCS();
        }
    }

    /// <summary>The line this one is connected to, built, or none; a line whose path cannot be built is logged and this line stands alone.</summary>
    private TrainRoad? ConnectedLineWithPath()
    {
        if (connectedTo is null)
        {
            return null;
        }

        connectedTo.EnsureCurves();
        if (connectedTo.fullBezierPoints is { Count: > 0 })
        {
            return connectedTo;
        }

        Log.Warning($"Rail line '{Name}' is connected to '{connectedTo.Name}', whose path is not built; it is laid on its own anchors only.", this);
        return null;
    }

    /// <summary>The full path: this line's own points, or the connected line's full path with this line spliced in between <paramref name="a"/> and <paramref name="b"/>.</summary>
    private void FillFullPointsAndDraw(TrainRoad? parent, Vector3 a, Vector3 b, List<Vector3> points, float roundFactor)
    {
        if (parent?.fullBezierPoints is not { } parentAnchors)
        {
            fullBezierPoints = points;
            fullCurvesList = cbcs;
            return;
        }

        var full = new List<Vector3>();
        var start = IndexOfExactly(parentAnchors, a);
        var end = IndexOfExactly(parentAnchors, b);
        var head = parentAnchors.Take(start < 0 ? 0 : start);
        var tail = end < 0 ? [] : parentAnchors.Skip(end);
        foreach (var point in head.Concat(points).Concat(tail))
        {
            if (IndexOfExactly(full, point) < 0)
            {
                full.Add(point);
            }
        }

        if (full.Count < 2)
        {
            return;
        }

        fullBezierPoints = full;
        fullCurvesList = CurvesCreator.CreateCurves(fullCurvesList, full, isRoadLooped: true, roundFactor);
        totalRoadDistance = CurvesCreator.SummarizeDistance(fullCurvesList);
    }

    private float LengthToFirstSharedCurve()
    {
        var sum = 0f;
        foreach (var curve in fullCurvesList)
        {
            sum += curve.Distance;
            foreach (var own in cbcs)
            {
                if (curve.IsSameAs(own))
                {
                    return sum;
                }
            }
        }

        return sum;
    }
}
