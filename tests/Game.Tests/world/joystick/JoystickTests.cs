/*
 * Drives an on-screen joystick from raw offsets up to real pointer and key events. Make builds the
 * canvas, the touch area, the ring and the knob, and the first host.Step lets the joystick set
 * itself up before a test drags it. A drag becomes an input measured in ring radii; Direction then
 * scales this by a curve over the time the drag has lasted, while Horizontal and Vertical give the
 * snapped axes. Releasing, pausing or letting go of the keys brings the input back to zero. The
 * dynamic variant also hides its ring between drags and places it where the next one starts.
 */
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Tests.world.joystick;

/// <summary>A 1280 × 720 overlay canvas at scale 1; the ring has a radius of 80 pixels and sits at the screen's centre until a dynamic joystick moves it.</summary>
public sealed class JoystickTests : IDisposable
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// Half of 1280 × 720, the point from which the fixed joystick measures its offsets.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(640f, 360f);

    private readonly HeadlessHost host = new();

    public JoystickTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a joystick that has not yet run a frame, so callers can still change its settings
    /// before host.Step.
    /// </summary>
    private static T Make<T>(float deadZone = 0f, bool snap = false)
        where T : Joystick, new()
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<Canvas>();
        var area = Rect(canvas, "joystick", Vector2.Zero, Vector2.Zero);
        // Anchors from corner to corner with a zero size delta stretch the touch area over the
        // whole canvas.
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = Vector2.One;
        var joystick = area.SceneObject.AddComponent<T>();
        joystick.background = Rect(area.SceneObject, "ring", new Vector2(160f, 160f), Vector2.Zero);
        // The knob starts off centre on purpose; otherwise the test that it gets centred would
        // pass without any work done.
        joystick.handle = Rect(joystick.background.SceneObject, "knob", new Vector2(70f, 70f), new Vector2(12f, 3f));
        // Half speed at the first frames of a drag, full speed after 0.4 s.
        joystick.curve = AnimationCurve.Linear(0f, 0.5f, 0.4f, 1f);
        // Stored negated, so that a dead zone works in these tests only if the joystick takes the
        // absolute value at its first frame.
        joystick.deadZone = -deadZone;
        joystick.snapX = snap;
        joystick.snapY = snap;
        return joystick;
    }

    private static RectTransform Rect(SceneObject parent, string name, Vector2 size, Vector2 position)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        // Keeping the local values lets the size and position set below count from the parent.
        rect.Transform.SetParent(parent.Transform, worldPositionStays: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    [Fact]
    public void At_its_first_frame_the_joystick_takes_absolute_values_and_centres_its_knob()
    {
        var joystick = Make<Joystick>(deadZone: 0.2f);
        host.Step();
        Assert.Equal(0.2f, joystick.deadZone);
        Assert.Equal(Vector2.Zero, joystick.handle!.AnchoredPosition);
        Assert.NotNull(joystick.canvas);
    }

    [Fact]
    public void A_joystick_outside_a_canvas_says_so()
    {
        var joystick = new SceneObject("loose").AddComponent<Joystick>();
        joystick.SceneObject.AddComponent<RectTransform>();
        host.Step();
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Error && e.Message == "The Joystick is not placed inside a canvas");
    }

    /// <summary>
    /// Offsets are divided by the radius of 80: 40 gives 0.5, with no rescaling for the dead zone.
    /// 16 gives exactly 0.2, which still counts as inside. (-300, 400) is 500 long and is cut to
    /// length 1 with its direction kept: (-0.6, 0.8).
    /// </summary>
    [Theory]
    [InlineData(10f, 0f, 0f, 0f)]
    [InlineData(16f, 0f, 0f, 0f)]
    [InlineData(40f, 0f, 0.5f, 0f)]
    [InlineData(0f, -60f, 0f, -0.75f)]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(-300f, 400f, -0.6f, 0.8f)]
    public void Input_is_the_offset_in_ring_radii_none_inside_the_dead_zone_and_at_most_one(float dx, float dy, float x, float y)
    {
        var joystick = Make<Joystick>(deadZone: 0.2f);
        host.Step();
        joystick.Drag(ScreenCentre + new Vector2(dx, dy), Frame);
        Assert.Equal(x, joystick.input.X, 4);
        Assert.Equal(y, joystick.input.Y, 4);
        // The knob follows the input, out to the ring's edge.
        Assert.Equal(x * 80f, joystick.handle!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Direction_grows_along_the_curve_while_the_drag_lasts_and_is_zero_after_release()
    {
        var joystick = Make<Joystick>();
        host.Step();
        joystick.Drag(ScreenCentre + new Vector2(80f, 0f), 0.1f);
        // The curve at 0.1 s gives 0.5 + 0.5 × 0.1 / 0.4 = 0.625, times an input of 1.
        Assert.Equal(0.625f, joystick.Direction.X, 4);

        // Drag times add up: 0.1 + 0.3 reaches the end of the curve at 0.4 s.
        joystick.Drag(ScreenCentre + new Vector2(80f, 0f), 0.3f);
        Assert.Equal(1f, joystick.Direction.X, 4);

        joystick.OnPointerUp(new PointerEventData());
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, joystick.accelerateTime);
        Assert.Equal(Vector2.Zero, joystick.handle!.AnchoredPosition);
    }

    [Fact]
    public void A_muted_joystick_reports_no_direction()
    {
        var joystick = Make<Joystick>();
        host.Step();
        joystick.Drag(ScreenCentre + new Vector2(80f, 0f), 0.1f);
        joystick.MuteInput(true);
        Assert.Equal(Vector2.Zero, joystick.Direction);
        joystick.MuteInput(false);
        // Muting hides the drag without ending it, so the direction is back with no new drag.
        Assert.NotEqual(Vector2.Zero, joystick.Direction);
    }

    // Angles are measured clockwise from straight up: 90° points right.
    [Theory]
    [InlineData(10f, 0f, 1f)]
    [InlineData(22f, 0f, 1f)]
    [InlineData(23f, 1f, 1f)]
    [InlineData(45f, 1f, 1f)]
    [InlineData(67f, 1f, 1f)]
    [InlineData(68f, 1f, 0f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(112f, 1f, 0f)]
    [InlineData(113f, 1f, -1f)]
    [InlineData(157f, 1f, -1f)]
    [InlineData(158f, 0f, -1f)]
    [InlineData(-45f, -1f, 1f)]
    [InlineData(-135f, -1f, -1f)]
    public void Snapping_turns_each_axis_into_minus_one_zero_or_one_by_its_sector(float degrees, float horizontal, float vertical)
    {
        var joystick = Make<Joystick>(snap: true);
        host.Step();
        var radians = degrees * Rotation.Deg2Rad;
        // Sine for x and cosine for y give the clockwise angle from straight up. The steps lie
        // between the tested pairs: x is zero up to 22 degrees and set from 23, y is set up to 67
        // and zero from 68 to 112.
        joystick.Drag(ScreenCentre + (new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * 50f), Frame);
        Assert.Equal(horizontal, joystick.Horizontal);
        Assert.Equal(vertical, joystick.Vertical);
    }

    [Theory]
    [InlineData(AxisOptions.Horizontal, 0.3f, 0f)]
    [InlineData(AxisOptions.Vertical, 0f, -1f)]
    public void One_kept_axis_snaps_to_its_sign_and_the_other_is_dropped(AxisOptions options, float x, float y)
    {
        var joystick = Make<Joystick>(snap: true);
        joystick.axisOptions = options;
        host.Step();
        joystick.Drag(ScreenCentre + new Vector2(24f, -40f), Frame);
        // The drag is (24, -40) / 80 = (0.3, -0.5). The 0.3 in the data merely marks the axis as
        // kept; its snapped value is 1, just as -0.5 becomes -1.
        Assert.Equal(x == 0f ? 0f : 1f, joystick.Horizontal);
        Assert.Equal(y, joystick.Vertical);
    }

    [Fact]
    public void The_dynamic_ring_is_hidden_until_a_drag_and_then_appears_under_the_finger()
    {
        var joystick = Make<DynamicJoystick>();
        host.Step();
        Assert.False(joystick.background!.SceneObject.ActiveSelf);

        var start = new Vector2(300f, 200f);
        joystick.Drag(start, Frame);
        Assert.True(joystick.background.SceneObject.ActiveSelf);
        // The first drag only places the ring under the finger, so its offset is zero; the next
        // one, 40 pixels up, gives 40 / 80 = 0.5.
        Assert.Equal(Vector2.Zero, joystick.input);
        Assert.False(joystick.firstDrag);

        joystick.Drag(start + new Vector2(0f, 40f), Frame);
        Assert.Equal(new Vector2(0f, 0.5f), joystick.input);
    }

    [Fact]
    public void A_release_anywhere_lets_go_of_the_dynamic_joystick()
    {
        var joystick = Make<DynamicJoystick>();
        host.Step();
        joystick.Drag(new Vector2(300f, 200f), Frame);
        joystick.Drag(new Vector2(340f, 200f), Frame);
        // Press and release are fed in separate frames, far from the ring, so the release is seen
        // as a change of the pointer's state and not as an event on the joystick.
        Input.Feed.Pointer(new Vector2(900f, 100f), true);
        host.Step();
        Input.Feed.Pointer(new Vector2(900f, 100f), false);
        host.Step();
        Assert.Equal(Vector2.Zero, joystick.input);
        Assert.True(joystick.firstDrag);
        Assert.False(joystick.background!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_mouse_drag_on_the_screen_reaches_the_joystick_through_the_pointer_events()
    {
        var joystick = Make<DynamicJoystick>();
        // Needed here because the events come in through the screen; the other tests call Drag
        // themselves.
        joystick.SceneObject.AddComponent<InvisibleGraphic>();
        host.Step();
        // Input counts y down from the top; the ring appears at the press and the drag pulls it right.
        Input.Feed.Pointer(new Vector2(400f, 300f), true);
        host.Step();
        Input.Feed.Pointer(new Vector2(410f, 300f), true);
        host.Step();
        Input.Feed.Pointer(new Vector2(450f, 300f), true);
        host.Step();
        // From the press at 400 to 450 is 50 / 80 = 0.625; even counted from 410 it would be 0.5,
        // so the bound holds either way.
        Assert.True(joystick.input.X > 0.4f);
        Assert.Equal(0f, joystick.input.Y, 4);
    }

    [Fact]
    public void A_pause_lets_go_and_is_logged()
    {
        var joystick = Make<Joystick>();
        host.Step();
        joystick.Drag(ScreenCentre + new Vector2(80f, 0f), 0.1f);
        host.Pause(true);
        // The pause itself releases the joystick; no further frame is run.
        Assert.Equal(Vector2.Zero, joystick.input);
        Assert.Contains(host.LogSink.Entries, e => e.Level == LogLevel.Information && e.Message.Contains("Joystick released"));
    }

    [Fact]
    public void Keys_steer_the_joystick_and_letting_go_of_them_releases_it()
    {
        var joystick = Make<DynamicJoystick>();
        var keys = new SceneObject("keys").AddComponent<JoystickKeys>();
        keys.joystick = joystick;
        host.Step();
        Input.Feed.Key(Key.W, true);
        Input.Feed.Key(Key.Right, true);
        host.Step(6);
        // Up and right together make (1, 1), which is normalized so that a diagonal is no faster
        // than a single direction.
        Assert.Equal(Vector2.Normalize(Vector2.One), joystick.input);
        // Held keys count as a lasting drag: six frames of 1/60 s add up to 0.1 s on the curve.
        Assert.Equal(6f / 60f, joystick.accelerateTime, 4);

        Input.Feed.Key(Key.W, false);
        Input.Feed.Key(Key.Right, false);
        host.Step();
        Assert.Equal(Vector2.Zero, joystick.Direction);
        Assert.Equal(0f, joystick.accelerateTime);
    }
}
