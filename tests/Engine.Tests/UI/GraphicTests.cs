/*
 * Checks what graphics hand to a renderer: the filled part of an image, the plain text of a label,
 * and the draw items collected from the canvases. The first tests set properties on one graphic
 * and read the result at once. The last two build a small tree, step the host so that canvas
 * scales are applied, and compare the items from UiTree in order, place and colour.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Tests.UI;

public sealed class GraphicTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public GraphicTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// NaN passes through an ordinary clamp, so it has its own case and counts as empty.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void The_fill_amount_is_clamped_to_between_none_and_all(float value, float expected)
    {
        var image = Ui.Centred(Ui.Canvas(), "bar", new(100f, 100f)).SceneObject.AddComponent<Image>();
        image.FillAmount = value;
        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// A quarter of the 100×20 rect is 25 wide or 5 high. Origin 1 starts at the far end, so x is
    /// 100 - 25 = 75 or y is 20 - 5 = 15. With None the amount and the origin have no effect.
    /// </summary>
    [Theory]
    [InlineData(ImageFillMethod.Horizontal, 0, 0f, 0f, 25f, 20f)]
    [InlineData(ImageFillMethod.Horizontal, 1, 75f, 0f, 25f, 20f)]
    [InlineData(ImageFillMethod.Vertical, 0, 0f, 0f, 100f, 5f)]
    [InlineData(ImageFillMethod.Vertical, 1, 0f, 15f, 100f, 5f)]
    [InlineData(ImageFillMethod.None, 1, 0f, 0f, 100f, 20f)]
    public void A_linear_fill_shows_the_part_from_its_origin(ImageFillMethod method, int origin, float x, float y, float width, float height)
    {
        var image = Ui.Centred(Ui.Canvas(), "bar", new(100f, 20f)).SceneObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = 0.25f;

        Ui.AssertNear(new Rect(x, y, width, height), image.FilledRect(new Rect(0f, 0f, 100f, 20f)));
    }

    /// <summary>
    /// A quarter of the circle is 90 degrees, and the sweep is negative when clockwise. The origin
    /// picks the start angle alone.
    /// </summary>
    [Theory]
    [InlineData(0, true, -90f, -90f)]
    [InlineData(2, false, 90f, 90f)]
    [InlineData(3, true, 180f, -90f)]
    public void A_radial_fill_grows_round_from_its_origin(int origin, bool clockwise, float start, float sweep)
    {
        var image = Ui.Centred(Ui.Canvas(), "timer", new(100f, 100f)).SceneObject.AddComponent<Image>();
        image.FillMethod = ImageFillMethod.Radial360;
        image.FillOrigin = origin;
        image.FillClockwise = clockwise;
        image.FillAmount = 0.25f;

        Assert.Equal((start, sweep), image.RadialSector());
    }

    /// <summary>
    /// Known tags go whatever their case, while an unknown tag such as &lt;u&gt; and a lone &lt;
    /// stay as text.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>12</color>/<b>40</b>", "12/40")]
    [InlineData("<size=120%><i>Next</i></size>\nLevel", "Next\nLevel")]
    [InlineData("<B>loud</B> 3 < 4 <u>kept</u>", "loud 3 < 4 <u>kept</u>")]
    [InlineData("plain", "plain")]
    public void A_label_draws_its_text_without_the_rich_text_tags(string text, string plain)
    {
        var label = Ui.Centred(Ui.Canvas(), "label", new(100f, 40f)).SceneObject.AddComponent<Label>();
        label.Text = text;
        Assert.Equal(plain, label.PlainText);
    }

    [Fact]
    public void The_tree_yields_what_shows_in_draw_order_with_screen_rects_and_final_colours()
    {
        // Twice the 1280×720 reference, so one canvas unit is two pixels in the rects below.
        Screen.SetSize(2560, 1440);
        var back = Ui.Canvas(sortingOrder: 1);
        var front = Ui.Canvas(sortingOrder: 0);
        var panel = Ui.Centred(back, "panel", new(200f, 100f));
        var image = panel.SceneObject.AddComponent<Image>();
        image.Color = new Color(1f, 0.5f, 1f, 0.5f);
        image.Sprite = new Sprite("icon", new Color(0.5f, 1f, 1f));
        var label = Ui.Centred(panel, "caption", new(100f, 20f), new(0f, 10f)).SceneObject.AddComponent<Label>();
        label.Text = "<b>Sell</b>";
        // From here on come graphics that must not be yielded: a clear colour, a label without
        // text, an inactive object and an invisible graphic.
        Ui.Centred(panel, "hidden", new(10f, 10f)).SceneObject.AddComponent<Image>().Color = Color.Clear;
        Ui.Centred(panel, "empty", new(10f, 10f)).SceneObject.AddComponent<Label>();
        var off = Ui.Centred(panel, "off", new(10f, 10f));
        off.SceneObject.AddComponent<Image>();
        off.SceneObject.SetActive(false);
        Ui.Centred(front, "touch", new(10f, 10f)).SceneObject.AddComponent<InvisibleGraphic>();
        var under = Ui.Centred(front, "under", new(50f, 50f)).SceneObject.AddComponent<Image>();
        host.Step();

        var items = new List<UiDrawItem>();
        UiTree.CollectOverlay(items);

        // The canvas with the lower sorting order is drawn first although it was made later, and a
        // parent comes before its child.
        Assert.Equal([under, image, label], items.Select(item => (Graphic)item.Graphic));
        // The 200×100 panel becomes 400×200 pixels around the screen centre (1280, 720), so it
        // starts at (1080, 620).
        Ui.AssertNear(new Rect(1080f, 620f, 400f, 200f), items[1].Rect);
        // The image colour times the sprite colour, channel by channel: 1 × 0.5, 0.5 × 1, 1 × 1,
        // with alpha 0.5.
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), items[1].Color);
        // The offset of 10 units lifts the centre by 20 pixels to 740, and half the height of 40
        // brings the lower edge to 720.
        Ui.AssertNear(new Rect(1180f, 720f, 200f, 40f), items[2].Rect);
        Assert.Equal(2f, items[2].Scale, 0.0001);
    }

    [Fact]
    public void World_space_canvases_are_collected_apart_from_the_overlay_and_their_graphics_sit_in_the_canvas_units()
    {
        var overlay = Ui.Canvas();
        Ui.Centred(overlay, "hud", new(10f, 10f)).SceneObject.AddComponent<Image>();
        var world = Ui.Canvas();
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.RectTransform.SizeDelta = new(100f, 100f);
        world.Transform.Position = new(5f, 0f, 5f);
        var fill = Ui.Centred(world, "fill", new(40f, 40f), new(0f, -20f)).SceneObject.AddComponent<Image>();
        fill.FillMethod = ImageFillMethod.Radial360;
        fill.FillAmount = 0.25f;
        host.Step();

        var canvases = new List<Canvas>();
        UiTree.CollectWorld(canvases);
        var items = new List<UiDrawItem>();
        // Single also proves that the overlay canvas was not collected.
        UiTree.AppendDrawItems(canvases.Single(), items);

        Assert.Same(world, canvases[0]);
        Assert.Same(fill, items.Single().Graphic);
        // Measured from the canvas centre: -20 - 20 = -40 for y. The canvas position (5, 0, 5)
        // does not enter, and the quarter fill leaves the rect whole.
        Ui.AssertNear(new Rect(-20f, -40f, 40f, 40f), items[0].Rect);
    }
}
