using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

/// <summary>
/// The on-screen joystick: an element of the head-up canvas that turns a finger's drag into a direction. The raw
/// <see cref="input"/> is the finger's offset from the ring's centre in ring radii (length at most 1, none inside the
/// dead zone); <see cref="Direction"/> scales it by <see cref="curve"/> at the seconds dragged since the last release,
/// so the player speeds up from a standstill. Idle (knob centred) → dragging → released (reset); muting is separate.
/// </summary>
public class Joystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float AngleEpsilon = 1e-15f;
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public float handleRange = 1f;

    public float deadZone;

    public AxisOptions axisOptions = AxisOptions.Both;

    public bool snapX;

    public bool snapY;

    /// <summary>The ring.</summary>
    public RectTransform? background;

    /// <summary>The knob, a child of the ring.</summary>
    public RectTransform? handle;

    /// <summary>A finger marker; the dynamic variant does not use it.</summary>
    public RectTransform? fingerPosition;

    public bool showVisualJoystick = true;

    public bool showFingerPosition;

    /// <summary>The acceleration factor by seconds dragged; required.</summary>
    public AnimationCurve? curve;

    /// <summary>The joystick's own rectangle, taken at its first frame.</summary>
    public RectTransform? baseRect;

    /// <summary>The canvas among its parents, taken at its first frame.</summary>
    public Canvas? canvas;

    /// <summary>The canvas's camera for camera-space canvases; always none, as the engine's canvases are overlays or in the world.</summary>
    public Camera? cam;

    /// <summary>The raw input, each axis in [−1, 1], length at most 1.</summary>
    public Vector2 input;

    /// <summary>While true the joystick reports no direction.</summary>
    public bool muteState;

    /// <summary>Seconds of dragging since the last release.</summary>
    public float accelerateTime;

    /// <summary>Zero while muted; otherwise the (snapped) input scaled by the curve at the seconds dragged.</summary>
    public Vector2 Direction => muteState ? Vector2.Zero : new Vector2(Horizontal, Vertical) * (curve?.Evaluate(accelerateTime) ?? 1f);

    public float Horizontal => snapX ? SnapFloat(input.X, AxisOptions.Horizontal) : input.X;

    public float Vertical => snapY ? SnapFloat(input.Y, AxisOptions.Vertical) : input.Y;

    /// <summary>How far the knob travels, in ring radii; stored as its absolute value.</summary>
    public float HandleRange
    {
        get => handleRange;
        set => handleRange = MathF.Abs(value);
    }

    /// <summary>Input lengths up to this give no input; stored as its absolute value.</summary>
    public float DeadZone
    {
        get => deadZone;
        set => deadZone = MathF.Abs(value);
    }

    public AxisOptions AxisOptions
    {
        get => axisOptions;
        set => axisOptions = value;
    }

    public bool SnapX
    {
        get => snapX;
        set => snapX = value;
    }

    public bool SnapY
    {
        get => snapY;
        set => snapY = value;
    }

    /// <summary>Lets go as if the finger were lifted; the game manager calls it on every pause and resume.</summary>
    public void ResetInput() => Release();

    /// <summary>Mutes or unmutes the direction.</summary>
    public void MuteInput(bool value) => muteState = value;

    /// <summary>A press does nothing: the hold time starts with the first drag.</summary>
    public virtual void OnPointerDown(PointerEventData eventData)
    {
    }

    /// <summary>Follows the finger at <see cref="PointerEventData.Position"/>: input from the ring's centre, clamped and dead-zoned, and the knob placed on it.</summary>
    public virtual void OnDrag(PointerEventData eventData) => Drag(eventData.Position, Time.DeltaTime);

    public virtual void OnPointerUp(PointerEventData eventData) => Release();

    /// <summary>
    /// One drag to the screen point <paramref name="position"/> (pixels from the bottom left), <paramref name="deltaTime"/>
    /// seconds after the previous one; also how a test drives it.
    /// </summary>
    public void Drag(Vector2 position, float deltaTime)
    {
        if (background is null || handle is null || canvas is null)
        {
            return;
        }

        BeginDrag(position);
        accelerateTime += deltaTime;
        background.ForceUpdate();
        var centre = new Vector2(background.Transform.Position.X, background.Transform.Position.Y);
        var radius = background.SizeDelta / 2f;
        input = (position - centre) / (radius * canvas.ScaleFactor);
        FormatInput();
        var magnitude = input.Length();
        var normalised = magnitude < 1e-5f ? Vector2.Zero : input / magnitude;
        HandleInput(magnitude, normalised, radius);
        handle.AnchoredPosition = input * radius * handleRange;
    }

    /// <summary>Takes the rectangles and the canvas and centres the knob; at its first frame.</summary>
    protected override void Start()
    {
        handleRange = MathF.Abs(handleRange);
        deadZone = MathF.Abs(deadZone);
        baseRect = GetComponent<RectTransform>();
        canvas = GetComponentInParent<Canvas>(includeInactive: true);
        if (canvas is null)
        {
            Log.Error("The Joystick is not placed inside a canvas", this);
        }

        if (background is not null)
        {
            background.Pivot = Centre;
        }

        if (handle is not null)
        {
            handle.AnchorMin = Centre;
            handle.AnchorMax = Centre;
            handle.Pivot = Centre;
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info(paused ? "Joystick released: the application paused." : "Joystick released: the application resumed.", this);
        Release();
    }

    /// <summary>Before a drag's input is worked out; the dynamic variant moves the ring under the finger at the first drag.</summary>
    protected virtual void BeginDrag(Vector2 position)
    {
    }

    /// <summary>Clamps the input to length 1 and drops it inside the dead zone.</summary>
    protected virtual void HandleInput(float magnitude, Vector2 normalised, Vector2 radius)
    {
        if (magnitude > deadZone)
        {
            if (magnitude > 1f)
            {
                input = normalised;
            }
        }
        else
        {
            input = Vector2.Zero;
        }
    }

    /// <summary>Lets go: no hold time, no input, the knob centred.</summary>
    protected virtual void Release()
    {
        accelerateTime = 0f;
        input = Vector2.Zero;
        if (handle is not null)
        {
            handle.AnchoredPosition = Vector2.Zero;
        }
    }

    /// <summary>The offset of <paramref name="screenPosition"/> from the ring's anchor in the joystick's rectangle.</summary>
    protected Vector2 ScreenPointToAnchoredPosition(Vector2 screenPosition)
    {
        if (baseRect is null || background is null || !baseRect.TryScreenPointToLocalPoint(screenPosition, out var local))
        {
            return Vector2.Zero;
        }

        var rect = baseRect.Rect;
        return local - (rect.Min + (background.AnchorMin * rect.Size));
    }

    private void FormatInput()
    {
        if (axisOptions == AxisOptions.Horizontal)
        {
            input = input with { Y = 0f };
        }
        else if (axisOptions == AxisOptions.Vertical)
        {
            input = input with { X = 0f };
        }
    }

    /// <summary>
    /// Snaps one axis to −1, 0 or 1. With both axes kept, the angle from straight up decides: the horizontal axis is 0
    /// within 22.5° of the vertical, the vertical axis 0 within 22.5° of the horizontal; otherwise the value's sign.
    /// </summary>
    private float SnapFloat(float value, AxisOptions snapAxis)
    {
        if (value == 0f)
        {
            return value;
        }

        if (axisOptions == AxisOptions.Both)
        {
            var angle = AngleFromUp(input);
            if (snapAxis == AxisOptions.Horizontal)
            {
                return angle is < 22.5f or > 157.5f ? 0f : MathF.Sign(value);
            }

            return angle is > 67.5f and < 112.5f ? 0f : MathF.Sign(value);
        }

        return MathF.Sign(value);
    }

    private static float AngleFromUp(Vector2 v)
    {
        var length = v.Length();
        if (length < AngleEpsilon)
        {
            return 0f;
        }

        var cos = Math.Clamp(v.Y / length, -1f, 1f);
        return MathF.Acos(cos) * Rotation.Rad2Deg;
    }
}
