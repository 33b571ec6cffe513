using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Morvex.MathUtils;
using Transform = Hearthline.Engine.Scenes.Transform;

/// <summary>
/// One screen-edge marker: while its target is outside the target space it sits on that space's border, on the line
/// from the screen centre to the target, its arrow turned towards the target; on screen it hides. A ping shows it for
/// a while (<see cref="HideAnimation"/>); then it plays "Size Down" and goes inactive.
/// </summary>
public class PlayerAttentionMarker : Behaviour
{
    /// <summary>Seconds from "Size Down" to the marker going inactive: the length of the shrink.</summary>
    public const float ShrinkSeconds = 0.5f;

    public const string SizeDownTrigger = "Size Down";

    private const float RadToDeg = 57.29578f;
    private static readonly Vector2 ViewportCentre = new(0.5f, 0.5f);

    // A target behind the camera is placed this far from the centre, in viewport units: past any border.
    private const float BeyondScreen = 4f;
    private static readonly Vector2 BehindFallback = new(0f, -BeyondScreen);

    // Frame times summed in floats miss a round figure by a hair; a wait that near its end has ended.
    private const float TimeTolerance = 1e-4f;

    /// <summary>The visible marker, moved to the border point and shown or hidden.</summary>
    public RectTransform _canvasAttentionMarker = null!;

    /// <summary>The arrow, turned towards the target.</summary>
    public RectTransform _rotatePart = null!;

    public Transform? _worldAttentionMarker;

    /// <summary>Its anchors, as viewport fractions, are the region inside which a target counts as on screen.</summary>
    public RectTransform _canvasTargetSpace = null!;

    public Image? mainIcon;

    public Animator? animator;

    [NonSerialized]
    public Camera? _targetCamera;

    // The pending hide sequence, counted down in scaled time on this marker: no routine, so a ping allocates nothing.
    private float secondsToSizeDown = -1f;
    private float secondsToHide = -1f;

    // The marker's own rectangle, whose place on screen the arrow turns about.
    private RectTransform? ownRect;

    public Transform? WorldAttentionMarker
    {
        get => _worldAttentionMarker;
        set => _worldAttentionMarker = value;
    }

    /// <summary>Whether the marker is between "Size Down" and going inactive: what its shrink plays over.</summary>
    public bool IsSizingDown => secondsToHide >= 0f;

    /// <summary>Restarts the hide sequence: "Size Down" after <paramref name="delay"/> seconds, the marker inactive <see cref="ShrinkSeconds"/> later.</summary>
    public void HideAnimation(float delay)
    {
        secondsToSizeDown = Math.Max(0f, delay);
        secondsToHide = -1f;
        animator?.ResetTrigger(SizeDownTrigger);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (mainIcon is not null)
        {
            mainIcon.Sprite = sprite;
        }
    }

    /// <summary>
    /// Whether the target is inside the target space, and the point of that space's border on the line from the
    /// viewport centre to the target ((0, 0) when the line meets no edge). Without a target it counts as inside.
    /// </summary>
    public (bool Inside, Vector2 Point) WorldMarkerState()
    {
        if (!IsAlive(_worldAttentionMarker) || _targetCamera is null)
        {
            return (true, Vector2.Zero);
        }

        var viewport = _targetCamera.WorldToViewportPoint(_worldAttentionMarker.Position);
        return WorldMarkerState(viewport, _canvasTargetSpace.AnchorMin, _canvasTargetSpace.AnchorMax);
    }

    /// <summary>
    /// <see cref="WorldMarkerState()"/> for a viewport point (z: depth in front of the camera) and a target space. A point
    /// behind the camera is projected through the eye, so it lands mirrored about the centre: it is mirrored back and
    /// pushed out along its direction beyond the screen, so the marker sits on the border the way the player would turn
    /// (straight down for a target right behind), and such a target never counts as on screen.
    /// </summary>
    public static (bool Inside, Vector2 Point) WorldMarkerState(Vector3 viewport, Vector2 min, Vector2 max)
    {
        var v = new Vector2(viewport.X, viewport.Y);
        var behind = viewport.Z < 0f;
        if (behind)
        {
            var away = ViewportCentre - v;
            v = ViewportCentre + (away.LengthSquared() < 1e-12f ? BehindFallback : Vector2.Normalize(away) * BeyondScreen);
        }

        var inside = !behind && min.X <= v.X && v.X <= max.X && min.Y <= v.Y && v.Y <= max.Y;
        return RectCross((min, max), (ViewportCentre, v), out var point) ? (inside, point) : (inside, Vector2.Zero);
    }

    /// <summary>The crossing of <paramref name="line"/> with the rect's border nearest the line's end; false when it crosses no edge.</summary>
    public static bool RectCross((Vector2 Min, Vector2 Max) rect, (Vector2 Start, Vector2 End) line, out Vector2 point)
    {
        var (x0, y0) = (rect.Min.X, rect.Min.Y);
        var (x1, y1) = (rect.Max.X, rect.Max.Y);
        Span<(Vector2, Vector2)> edges =
        [
            (new Vector2(x0, y0), new Vector2(x0, y1)), // left
            (new Vector2(x0, y0), new Vector2(x1, y0)), // bottom
            (new Vector2(x1, y1), new Vector2(x0, y1)), // top
            (new Vector2(x1, y1), new Vector2(x1, y0)), // right
        ];
        var found = false;
        var best = float.MaxValue;
        point = Vector2.Zero;
        foreach (var edge in edges)
        {
            // Strictly nearer only: among equal distances the earlier edge stays.
            if (LineCross(line, edge, out var crossing) && Vector2.DistanceSquared(crossing, line.End) < best)
            {
                best = Vector2.DistanceSquared(crossing, line.End);
                point = crossing;
                found = true;
            }
        }

        return found;
    }

    /// <summary>The crossing of two segments, counted only when it lies within <paramref name="lineB"/>'s length of both its ends.</summary>
    public static bool LineCross((Vector2 Start, Vector2 End) lineA, (Vector2 Start, Vector2 End) lineB, out Vector2 point)
    {
        point = Vector2.Zero;
        if (!MathUtils.LinesIntersection(lineA.Start, lineA.End, lineB.Start, lineB.End, ref point))
        {
            point = Vector2.Zero;
            return false;
        }

        var reach = Math.Max(Vector2.DistanceSquared(point, lineB.Start), Vector2.DistanceSquared(point, lineB.End));
        return reach <= Vector2.DistanceSquared(lineB.Start, lineB.End);
    }

    /// <summary>The arrow's angle in degrees for a screen-plane direction: from the screen's right, negative below.</summary>
    public static float ArrowAngle(Vector2 d)
    {
        var lengths = d.Length();
        if (lengths < 1e-15f)
        {
            return 0f;
        }

        var angle = MathF.Acos(Math.Clamp(d.X / lengths, -1f, 1f)) * RadToDeg;
        return d.Y < 0f ? -angle : angle;
    }

    protected override void Awake()
    {
        _targetCamera ??= Camera.Main;
        ownRect = GetComponent<RectTransform>();
    }

    protected override void LateUpdate()
    {
        StepHideSequence(Time.DeltaTime);
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        var (inside, point) = WorldMarkerState();
        var shown = !inside && IsAlive(_worldAttentionMarker) && _worldAttentionMarker.SceneObject.ActiveInHierarchy;
        if (_canvasAttentionMarker.SceneObject.ActiveSelf != shown)
        {
            _canvasAttentionMarker.SceneObject.SetActive(shown);
        }

        if (!shown)
        {
            return;
        }

        // The marker's rectangle is stretched over the screen, so anchors at the viewport point put it there.
        _canvasAttentionMarker.AnchorMin = point;
        _canvasAttentionMarker.AnchorMax = point;
        _canvasAttentionMarker.AnchoredPosition = Vector2.Zero;
        var screen = Camera.ViewportToScreenPoint(new Vector3(point, 0f));
        ownRect?.ForceUpdate();
        var own = Transform.Position;
        var angle = ArrowAngle(new Vector2(screen.X - own.X, screen.Y - own.Y));
        _rotatePart.Transform.LocalRotation = Rotation.AngleAxis(angle, Vector3.UnitZ);
    }

    private void StepHideSequence(float delta)
    {
        if (secondsToSizeDown >= 0f)
        {
            secondsToSizeDown -= delta;
            if (secondsToSizeDown <= TimeTolerance)
            {
                animator?.SetTrigger(SizeDownTrigger);
                secondsToHide = ShrinkSeconds + secondsToSizeDown;
                secondsToSizeDown = -1f;
            }
        }
        else if (secondsToHide >= 0f)
        {
            secondsToHide -= delta;
            if (secondsToHide <= TimeTolerance)
            {
                secondsToHide = -1f;
                SceneObject.SetActive(false);
            }
        }
    }
}
