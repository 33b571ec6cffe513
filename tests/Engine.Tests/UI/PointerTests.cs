/*
 * Drives the UI with a simulated pointer and checks which element gets the press, drag, release or
 * click. A test sets the pointer state with Ui.Pointer and then steps the host, since handlers run
 * during a frame. Tap wraps a whole press and release for the button and toggle tests. Recorder
 * writes down the raw events where their order and numbers matter.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Tests.UI;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The middle of a 1280×720 screen, where Ui.Centred and Ui.Button put elements that have no
    /// offset.
    /// </summary>
    private static readonly Vector2 Centre = new(640f, 360f);
    private static readonly Vector2 Outside = new(100f, 100f);
    private readonly HeadlessHost host = new();

    public PointerTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns each event into a line of text, so one comparison covers order, target and
    /// coordinates.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add($"down {eventData.Position.X} {eventData.Position.Y}");

        public void OnPointerUp(PointerEventData eventData) => Events.Add($"up {eventData.Position.X} {eventData.Position.Y}");

        public void OnDrag(PointerEventData eventData) => Events.Add($"drag {eventData.Delta.X} {eventData.Delta.Y} from {eventData.PressPosition.X}");
    }

    /// <summary>Presses at <paramref name="press"/>, holds a frame, and releases at <paramref name="release"/>, one frame each.</summary>
    private void Tap(Vector2 press, Vector2 release)
    {
        // The state must be set before the step that is to see it. Setting press and release
        // without a step between them would leave no frame in which the pointer is down.
        Ui.Pointer(press, down: true);
        host.Step();
        host.Step();
        Ui.Pointer(release, down: false);
        host.Step();
    }

    /// <summary>
    /// The button covers x 540 to 740 and y 310 to 410. The release at (735, 405) is still inside,
    /// so moving within the button keeps the click, while a press or a release at (100, 100) loses
    /// it.
    /// </summary>
    [Theory]
    [InlineData(640f, 360f, 640f, 360f, 1)]
    [InlineData(640f, 360f, 735f, 405f, 1)]
    [InlineData(640f, 360f, 100f, 100f, 0)]
    [InlineData(100f, 100f, 640f, 360f, 0)]
    public void A_button_clicks_once_when_pressed_and_released_over_it(float pressX, float pressY, float releaseX, float releaseY, int expected)
    {
        var button = Ui.Button(Ui.Canvas(), "button", new(200f, 100f));
        var clicks = 0;
        button.Clicked += () => clicks++;

        Tap(new(pressX, pressY), new(releaseX, releaseY));
        // Further frames after the release must not repeat the click.
        host.Step(3);

        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_or_is_disabled_does_not_click()
    {
        var button = Ui.Button(Ui.Canvas(), "button", new(200f, 100f));
        var clicks = 0;
        button.Clicked += () => clicks++;

        button.Interactable = false;
        // Each of the two switches is tried alone, with the other one on. The last tap shows that
        // the button works again once both are back.
        Tap(Centre, Centre);
        button.Interactable = true;
        button.Enabled = false;
        Tap(Centre, Centre);
        Assert.Equal(0, clicks);

        button.Enabled = true;
        Tap(Centre, Centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_on_a_label_inside_a_button_clicks_the_button()
    {
        var button = Ui.Button(Ui.Canvas(), "button", new(200f, 100f));
        // The label lies over the middle of the button, so the press lands there first and has to
        // find its way up to the parent.
        Ui.Centred(button, "caption", new(100f, 40f)).SceneObject.AddComponent<Label>().Text = "Go";
        var clicks = 0;
        button.Clicked += () => clicks++;

        Tap(Centre, Centre);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, "second")]
    [InlineData(false, "first")]
    public void The_later_sibling_is_hit_first_unless_it_is_no_raycast_target(bool secondIsTarget, string expected)
    {
        var canvas = Ui.Canvas();
        var first = Ui.Button(canvas, "first", new(200f, 100f));
        // Shifted by 50, it spans x 590 to 790, so the tap at 640 lies on both buttons.
        var second = Ui.Button(canvas, "second", new(200f, 100f), new(50f, 0f));
        second.GetComponent<Image>()!.RaycastTarget = secondIsTarget;
        var clicked = new List<string>();
        first.Clicked += () => clicked.Add("first");
        second.Clicked += () => clicked.Add("second");

        Tap(Centre, Centre);

        Assert.Equal([expected], clicked);
    }

    /// <summary>
    /// With equal orders the canvas made later wins. A higher order beats that, as the case 5
    /// against 0 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "second")]
    [InlineData(5, 0, "first")]
    [InlineData(0, 5, "second")]
    public void A_canvas_with_a_higher_sorting_order_is_hit_first(int firstOrder, int secondOrder, string expected)
    {
        var first = Ui.Button(Ui.Canvas(firstOrder), "first", new(200f, 100f));
        var second = Ui.Button(Ui.Canvas(secondOrder), "second", new(200f, 100f));
        var clicked = new List<string>();
        first.Clicked += () => clicked.Add("first");
        second.Clicked += () => clicked.Add("second");

        Tap(Centre, Centre);

        Assert.Equal([expected], clicked);
    }

    [Fact]
    public void Down_drag_and_up_go_to_the_pressed_element_in_bottom_left_pixels()
    {
        var panel = Ui.Centred(Ui.Canvas(), "pad", new(200f, 200f));
        // A graphic that draws nothing still takes the pointer, which the recorder needs to be hit
        // at all.
        panel.SceneObject.AddComponent<InvisibleGraphic>();
        var recorder = panel.SceneObject.AddComponent<Recorder>();

        Ui.Pointer(Centre, down: true);
        host.Step();
        Ui.Pointer(Centre + new Vector2(30f, -20f), down: true);
        host.Step();
        // The pointer rests during this second step, and no drag is expected for it.
        host.Step();
        Ui.Pointer(Outside, down: true);
        host.Step();
        Ui.Pointer(Outside, down: false);
        host.Step();

        // Deltas count from the previous position: from (670, 340) to (100, 100) is -570 and -240,
        // while the press position stays 640. The pressed element keeps getting events after the
        // pointer has left it.
        Assert.Equal(["down 640 360", "drag 30 -20 from 640", "drag -570 -240 from 640", "up 100 100"], recorder.Events);
    }

    [Fact]
    public void The_pointer_is_over_the_UI_only_above_a_raycast_target()
    {
        var canvas = Ui.Canvas();
        Ui.Centred(canvas, "touch area", new(200f, 200f)).SceneObject.AddComponent<InvisibleGraphic>();
        Ui.Centred(canvas, "picture", new(200f, 200f), new(400f, 0f)).SceneObject.AddComponent<Image>().RaycastTarget = false;

        // No frame is stepped in this test: the property has to answer for the pointer state as
        // just set.
        Ui.Pointer(Centre, down: false);
        Assert.True(EventSystem.IsPointerOverUI);
        Ui.Pointer(Centre + new Vector2(400f, 0f), down: false);
        Assert.False(EventSystem.IsPointerOverUI);

        // The touch area was hit at this same point above, so the change comes from the inactive
        // canvas.
        canvas.SceneObject.SetActive(false);
        Ui.Pointer(Centre, down: false);
        Assert.False(EventSystem.IsPointerOverUI);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_reports_each_change()
    {
        var rect = Ui.Centred(Ui.Canvas(), "toggle", new(100f, 100f));
        rect.SceneObject.AddComponent<Image>();
        var toggle = rect.SceneObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.ValueChanged += values.Add;

        Tap(Centre, Centre);
        Tap(Centre, Centre);
        // Switches the toggle on without an event. The assignment after it then changes nothing
        // and reports nothing, so the list ends with the two taps.
        toggle.SetIsOnWithoutNotify(true);
        toggle.IsOn = true;

        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
    }
}
