using System.Numerics;
using System.Runtime.InteropServices;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.LinqUtils;
using Morvex.MathUtils;
using Morvex.TransformUtils;
using EngineColor = Hearthline.Engine.Mathematics.Color;

namespace Morvex.VisualObjectsTransfer.Trail;

/// <summary>
/// A trail drawn behind a moving object: its object follows a target through a position constraint, and after every
/// frame's updates it records its world position, smooths the recent positions towards last frame's points (per axis,
/// by age), passes them through a Catmull-Rom spline, simplifies the result and hands it to its line renderer.
/// It records and redraws only while <see cref="IsTrailActive"/>; otherwise the line keeps its last points.
/// Disabling it (as the pool does) forgets the history, so a pulled trail starts empty.
/// </summary>
public class SmoothTrail : TransformBehaviour
{
    /// <summary>Work lists shared by every trail; each late-frame pass is done with them before the next trail runs.</summary>
    private static readonly List<Vector3> temp1 = new(150);
    private static readonly List<Vector3> temp2 = new(150);

    /// <summary>Keeps the trail's object at its target plus an offset.</summary>
    [SerializeField]
    internal PositionConstraint? positionConstraint;

    /// <summary>Kept for the editor; not read at run time.</summary>
    [SerializeField]
    internal float trailMaxLength;

    /// <summary>How many recent positions are kept.</summary>
    [SerializeField]
    internal int prevPointsAmount;

    /// <summary>The tolerance of the line simplification.</summary>
    [SerializeField]
    internal float trailSimplifyValue;

    /// <summary>Per-axis smoothing weight by age: time 1 is the newest point, towards 0 the oldest.</summary>
    [SerializeField]
    internal AnimationCurve lerpMaskX = new();

    [SerializeField]
    internal AnimationCurve lerpMaskY = new();

    [SerializeField]
    internal AnimationCurve lerpMaskZ = new();

    /// <summary>The spacing of the spline's samples.</summary>
    [SerializeField]
    internal float distBetweenPoints;

    /// <summary>The value of <see cref="IsTrailActive"/> whenever the behaviour is enabled.</summary>
    [SerializeField]
    internal bool isTrailActiveByDefault = true;

    [SerializeField]
    internal LineRenderer? trailRenderer;

    /// <summary>Recent world positions, oldest first.</summary>
    private readonly List<Vector3> lastPositions = [];

    /// <summary>Last frame's smoothed points, newest first.</summary>
    private readonly List<Vector3> prevTrailPositions = [];

    /// <summary>The points drawn.</summary>
    private readonly List<Vector3> trailPositions = [];

    /// <summary>Whether the trail records positions and redraws its line.</summary>
    public bool IsTrailActive { get; set; } = true;

    /// <summary>The line renderer's colour gradient (a copy; setting replaces it).</summary>
    public Gradient Color
    {
        get => Line.ColorGradient;
        set => Line.ColorGradient = value;
    }

    public EngineColor StartColor
    {
        get => Line.StartColor;
        set => Line.StartColor = value;
    }

    public EngineColor EndColor
    {
        get => Line.EndColor;
        set => Line.EndColor = value;
    }

    private LineRenderer Line => trailRenderer ?? throw new InvalidOperationException($"The trail '{Name}' has no line renderer.");

    private PositionConstraint Constraint => positionConstraint ?? throw new InvalidOperationException($"The trail '{Name}' has no position constraint.");

    /// <summary>Follows <paramref name="target"/> exactly; none stops following, the trail staying where it is.</summary>
    public void SetTarget(Transform? target) => SetTarget(target, Vector3.Zero);

    /// <summary>Follows <paramref name="target"/> plus <paramref name="offset"/> as the constraint's only source; none removes the source.</summary>
    public void SetTarget(Transform? target, Vector3 offset)
    {
        var constraint = Constraint;
        if (target is null)
        {
            if (constraint.SourceCount > 0)
            {
                constraint.RemoveSource(0);
            }

            return;
        }

        constraint.TranslationOffset = offset;
        var source = new ConstraintSource(target, 1f);
        if (constraint.SourceCount == 0)
        {
            constraint.AddSource(source);
        }
        else
        {
            constraint.SetSource(0, source);
        }
    }

    protected override void OnEnable() => IsTrailActive = isTrailActiveByDefault;

    protected override void OnDisable()
    {
        lastPositions.Clear();
        prevTrailPositions.Clear();
        trailPositions.Clear();
        if (trailRenderer is not null)
        {
            trailRenderer.PositionCount = 0;
        }
    }

    protected override void LateUpdate()
    {
        if (!IsTrailActive)
        {
            return;
        }

        lastPositions.Add(Position);
        if (lastPositions.Count > prevPointsAmount)
        {
            lastPositions.RemoveAt(0);
        }

        // Newest first, into the shared list, without the allocation of a reversed sequence.
        temp1.Clear();
        for (var i = lastPositions.Count - 1; i >= 0; i--)
        {
            temp1.Add(lastPositions[i]);
        }

        var n = temp1.Count;
        if (n == prevTrailPositions.Count && n > 0)
        {
            for (var i = 0; i < n; i++)
            {
                var age = 1f - ((float)i / n);
                var weight = new Vector3(Weight(lerpMaskX, age), Weight(lerpMaskY, age), Weight(lerpMaskZ, age));
                var previous = prevTrailPositions[i];
                temp1[i] = previous + ((temp1[i] - previous) * weight);
            }
        }

        prevTrailPositions.Clear();
        prevTrailPositions.AddRange(temp1);

        Spline.Interpolated(temp1, distBetweenPoints, 0.0001f, 1f).ToList(temp2);
        PolylineSimplifier.Simplify(temp2, trailSimplifyValue, trailPositions);
        if (trailPositions.Count == 2)
        {
            trailPositions.Insert(1, (trailPositions[0] + trailPositions[1]) * 0.5f);
        }

        Line.SetPositions(CollectionsMarshal.AsSpan(trailPositions));
    }

    private static float Weight(AnimationCurve mask, float age) => Math.Clamp(mask.Evaluate(age), 0f, 1f);
}
