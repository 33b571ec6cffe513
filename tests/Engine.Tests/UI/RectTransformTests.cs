/*
 * Checks how a RectTransform turns anchors, pivot, anchored position and size delta into a
 * rectangle, and how it maps a screen point back into its own space. Most tests hang a child from
 * the same inset panel, which spans (10, 20) to (1250, 680), so expected numbers can be worked out
 * by hand from those corners. Trees are built through the Ui helpers and read back as world
 * corners, which on an overlay canvas are screen pixels counted from the bottom left. The host
 * must be booted before a canvas is made, and the constructor does that.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one, theory rows
    /// included, gets its own booted host and disposes it afterwards.
    /// </summary>
    private readonly HeadlessHost host = new();

    public RectTransformTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A panel stretched over the canvas, 10 in from the left, 20 from the bottom, 30 from the right, 40 from the top: (10, 20) to (1250, 680).</summary>
    private static RectTransform Panel(Canvas canvas)
        => Ui.Element(canvas, "panel", Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-10f, -10f), new(-40f, -60f));

    /// <summary>
    /// The pivot lands at the anchor point plus the anchored position, and the size is the anchor
    /// span plus the size delta. In the last row the anchors span 620 by 660, giving a size of 620
    /// by 640; the pivot sits at the top middle (630, 680), moved down 10 to 670, so the bottom is
    /// 670 - 640 = 30 and the left is 630 - 310 = 320.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> ChildCases => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta => world rect
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100f, 50f), new Rect(580f, 325f, 100f, 50f) },
        { Vector2.One, Vector2.One, Vector2.One, new(-5f, -5f), new(100f, 50f), new Rect(1145f, 625f, 100f, 50f) },
        { new(0f, 0.5f), new(1f, 0.5f), Vector2.Zero, new(10f, 0f), new(-20f, 40f), new Rect(20f, 350f, 1220f, 40f) },
        { Vector2.Zero, Vector2.Zero, new(1f, 0f), new(200f, 10f), new(50f, 30f), new Rect(160f, 30f, 50f, 30f) },
        { new(0.25f, 0f), new(0.75f, 1f), new(0.5f, 1f), new(0f, -10f), new(0f, -20f), new Rect(320f, 30f, 620f, 640f) },
    };

    [Theory]
    [MemberData(nameof(ChildCases))]
    public void A_child_is_placed_by_its_anchors_pivot_and_size_inside_its_parent(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        var panel = Panel(Ui.Canvas());
        var child = Ui.Element(panel, "child", anchorMin, anchorMax, pivot, position, size);

        // The panel is checked first, so a wrong parent is not mistaken for a wrong child.
        Ui.AssertNear(new Rect(10f, 20f, 1240f, 660f), Ui.WorldRect(panel));
        Ui.AssertNear(expected, Ui.WorldRect(child));
        // The local rectangle has the pivot as its origin: with pivot (1, 1) and size 100 by 50 it
        // starts at (-100, -50).
        Ui.AssertNear(new Rect(-pivot.X * expected.Width, -pivot.Y * expected.Height, expected.Width, expected.Height), child.Rect);
    }

    [Fact]
    public void The_transform_follows_the_rectangle_and_an_overlay_canvas_is_in_screen_pixels()
    {
        // Twice the 1280×720 reference resolution, which gives the scale factor of 2 that the
        // expected values below rely on.
        Screen.SetSize(2560, 1440);
        var panel = Panel(Ui.Canvas());
        var child = Ui.Element(panel, "child", Vector2.One, Vector2.One, Vector2.One, new(-5f, -5f), new(100f, 50f));
        host.Step();

        // Everything doubles with the canvas's scale factor of 2.
        Ui.AssertNear(new Rect(2290f, 1250f, 200f, 100f), Ui.WorldRect(child));
        // The transform sits at the pivot, here the top right corner: (1250 - 5, 680 - 5) = (1245,
        // 675), doubled.
        Assert.Equal(new Vector3(2490f, 1350f, 0f), child.Transform.Position);
        Assert.Equal(new Vector3(1280f, 720f, 0f), panel.Canvas!.Transform.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), panel.Canvas.Transform.LocalScale);
    }

    [Fact]
    public void Setting_an_offset_moves_that_corner_only()
    {
        var panel = Panel(Ui.Canvas());
        // Offsets are measured from the matching anchor corner: the panel's top right is (1250,
        // 680) and its anchor there is (1280, 720), hence (-30, -40).
        Assert.Equal(new Vector2(10f, 20f), panel.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), panel.OffsetMax);

        // The top right corner must stay at (1250, 680), so the size grows to 1250 by 680 as the
        // other corner reaches the origin.
        panel.OffsetMin = new Vector2(0f, 0f);
        Ui.AssertNear(new Rect(0f, 0f, 1250f, 680f), Ui.WorldRect(panel));

        panel.OffsetMax = new Vector2(-80f, 0f);
        Ui.AssertNear(new Rect(0f, 0f, 1200f, 720f), Ui.WorldRect(panel));
    }

    [Theory]
    [InlineData(RectEdge.Left, 10f, 10f + 10f, 0f)]
    [InlineData(RectEdge.Right, 10f, 1250f - 10f - 100f, 0f)]
    [InlineData(RectEdge.Bottom, 10f, 0f, 20f + 10f)]
    [InlineData(RectEdge.Top, 10f, 0f, 680f - 10f - 100f)]
    public void An_inset_from_an_edge_anchors_to_that_edge(RectEdge edge, float inset, float expectedX, float expectedY)
    {
        var panel = Panel(Ui.Canvas());
        // The lopsided pivot matters: the inset is measured to the element's edge, so a placement
        // that ignored the pivot would miss the expected values.
        var child = Ui.Element(panel, "child", Vector2.Zero, Vector2.Zero, new(0.3f, 0.7f), Vector2.Zero, new(100f, 100f));

        child.SetInsetAndSizeFromParentEdge(edge, inset, 100f);

        var rect = Ui.WorldRect(child);
        var horizontal = edge is RectEdge.Left or RectEdge.Right;
        // Only the axis of the given edge is compared; the zero in each row fills the other axis
        // and is not read.
        Assert.Equal(horizontal ? expectedX : expectedY, horizontal ? rect.X : rect.Y, 3);
        Assert.Equal(100f, horizontal ? rect.Width : rect.Height, 3);
    }

    [Fact]
    public void A_size_with_the_current_anchors_is_the_whole_size_whatever_the_anchors_span()
    {
        var panel = Panel(Ui.Canvas());
        var child = Ui.Element(panel, "child", new(0.25f, 0f), new(0.75f, 1f), new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

        child.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100f);
        child.SetSizeWithCurrentAnchors(RectAxis.Vertical, 60f);

        Assert.Equal(new Vector2(100f, 60f), child.Rect.Size);
        // The size delta makes up the difference to the anchor span of 620 by 660, so it turns
        // negative: (-520, -600).
        Assert.Equal(new Vector2(100f - 620f, 60f - 660f), child.SizeDelta);
    }

    [Theory]
    [InlineData(1244f, 674f, -1f, -1f, true)]
    [InlineData(1245f, 675f, 0f, 0f, true)]
    [InlineData(1245.5f, 675f, 0.5f, 0f, false)]
    [InlineData(1195f, 650f, -50f, -25f, true)]
    [InlineData(1000f, 100f, -245f, -575f, false)]
    public void A_screen_point_becomes_a_point_of_the_element_space(float x, float y, float localX, float localY, bool inside)
    {
        // The pivot lies at screen point (1245, 675), so local values are the screen point minus
        // that, and the element covers (-100, -50) to (0, 0).
        var child = Ui.Element(Panel(Ui.Canvas()), "child", Vector2.One, Vector2.One, Vector2.One, new(-5f, -5f), new(100f, 50f));

        // The call succeeds for points outside the rectangle too; being inside is a separate
        // question for Rect.Contains, which counts the top right corner itself as inside.
        Assert.True(child.TryScreenPointToLocalPoint(new Vector2(x, y), out var local));
        Assert.Equal(localX, local.X, 3);
        Assert.Equal(localY, local.Y, 3);
        Assert.Equal(inside, child.Rect.Contains(local));
    }

    [Fact]
    public void A_scaled_element_maps_screen_points_through_its_scale()
    {
        var child = Ui.Centred(Ui.Canvas(), "child", new(100f, 100f));
        child.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        Ui.AssertNear(new Rect(540f, 260f, 200f, 200f), Ui.WorldRect(child));
        // The point is 100 pixels from the centre (640, 360) on both axes; divided by the scale of
        // 2 that is the local corner (50, 50).
        Assert.True(child.TryScreenPointToLocalPoint(new Vector2(740f, 460f), out var local));
        Assert.Equal(new Vector2(50f, 50f), local);
    }

    [Fact]
    public void A_world_space_canvas_keeps_the_place_its_transform_gives_it()
    {
        var canvas = Ui.Canvas();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(4f, 2f);
        canvas.Transform.Position = new Vector3(10f, 3f, 5f);
        var child = Ui.Element(canvas, "bar", Vector2.Zero, new(1f, 0f), Vector2.Zero, Vector2.Zero, new(0f, 1f));
        // The step gives the canvas a chance to update, so the asserts show that the hand-set
        // position and size survive it instead of being fitted to the screen.
        host.Step();

        Assert.Equal(new Vector3(10f, 3f, 5f), canvas.Transform.Position);
        Assert.Equal(new Vector2(4f, 2f), canvas.Size);
        Assert.Equal(1f, canvas.ScaleFactor);
        // The canvas is 4 by 2 around (10, 3), so its bottom left corner is (8, 2); the child
        // fills that width and is 1 high.
        Ui.AssertNear(new Rect(8f, 2f, 4f, 1f), Ui.WorldRect(child));
        Assert.False(child.TryScreenPointToLocalPoint(Vector2.Zero, out _));
    }
}
