/*
 * Checks where vertical and horizontal layout groups put their children and how large they make
 * them. Column builds a panel with known padding, spacing and preferred row heights; a test
 * changes some settings, lets a frame or a direct Rebuild do the layout, and reads the rows back
 * through FromColumnCorner. Positions have y pointing up, while the expected tops count downwards
 * from the column's upper edge.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.UI;

namespace Hearthline.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public LayoutGroupTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A 200×300 column centred on the canvas (left 540, top 510), padding 10 left and right and 20 top and bottom, 5 apart.</summary>
    private static (VerticalLayoutGroup Group, RectTransform[] Rows) Column(params float[] rowHeights)
    {
        var panel = Ui.Centred(Ui.Canvas(), "column", new(200f, 300f));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 20f, 20f);
        group.Spacing = 5f;
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ChildForceExpandWidth = false;
        group.ChildForceExpandHeight = false;
        var rows = new RectTransform[rowHeights.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The rows start at 30×30, which differs from their preferred sizes, so a test can
            // tell whether the group resized them.
            rows[i] = Ui.Centred(panel, $"row {i}", new(30f, 30f));
            var element = rows[i].SceneObject.AddComponent<LayoutElement>();
            element.PreferredWidth = 100f;
            element.PreferredHeight = rowHeights[i];
        }

        return (group, rows);
    }

    /// <summary>A row's left and top, measured from the column's left and top edges.</summary>
    private static (float Left, float Top) FromColumnCorner(RectTransform row)
    {
        var r = Ui.WorldRect(row);
        // The upper edge of a row is Y + Height, and taking it from 510 gives the distance down
        // from the top of the column.
        return (r.X - 540f, 510f - (r.Y + r.Height));
    }

    /// <summary>
    /// Inside the padding there is room for 180×260. The rows need 100×190 with spacing, which
    /// leaves 80 and 70 spare. Centred adds half of each (10 + 40, 20 + 35), lower right adds all
    /// of it (10 + 80, 20 + 70).
    /// </summary>
    [Theory]
    [InlineData(Alignment.UpperLeft, 10f, 20f)]
    [InlineData(Alignment.MiddleCenter, 50f, 55f)]
    [InlineData(Alignment.LowerRight, 90f, 90f)]
    public void A_column_stacks_its_children_top_down_inside_the_padding_spacing_apart(Alignment alignment, float left, float top)
    {
        var (group, rows) = Column(50f, 60f, 70f);
        group.ChildAlignment = alignment;

        host.Step();

        // The frame has done the pending layout, so nothing is left marked for a rebuild.
        Assert.False(group.IsDirty);
        float[] heights = [50f, 60f, 70f];
        var expectedTop = top;
        for (var i = 0; i < rows.Length; i++)
        {
            Assert.Equal((left, expectedTop), FromColumnCorner(rows[i]));
            Assert.Equal(new Vector2(100f, heights[i]), rows[i].Rect.Size);
            expectedTop += heights[i] + 5f;
        }

        // The content of 100×190 plus the padding of 20 and 40.
        Assert.Equal(new Vector2(120f, 230f), group.PreferredSize);
    }

    [Fact]
    public void Force_expand_shares_the_spare_room_between_the_children()
    {
        var (group, rows) = Column(50f, 60f, 70f);
        group.ChildForceExpandHeight = true;
        group.ChildForceExpandWidth = true;

        // Lays out at once, without waiting for a frame.
        group.Rebuild();

        // 300 - 40 padding - 10 spacing - 180 preferred leaves 70, a third each.
        var share = 70f / 3f;
        Assert.Equal(50f + share, rows[0].Rect.Height, 3);
        Assert.Equal(70f + share, rows[2].Rect.Height, 3);
        // The width grows from the preferred 100 to all the room inside the padding, 200 - 20.
        Assert.Equal(180f, rows[0].Rect.Width, 3);
        Assert.Equal(20f + 50f + share + 5f + 60f + share + 5f, FromColumnCorner(rows[2]).Top, 3);
    }

    [Fact]
    public void A_column_that_does_not_control_sizes_keeps_them_and_only_places_the_children()
    {
        var (group, rows) = Column(50f, 60f, 70f);
        group.ControlChildWidth = false;
        group.ControlChildHeight = false;

        host.Step();

        Assert.All(rows, row => Assert.Equal(new Vector2(30f, 30f), row.Rect.Size));
        // The rows keep their own height of 30, so each top is 35 below the last. The preferred
        // heights have no say here.
        Assert.Equal([20f, 55f, 90f], rows.Select(row => FromColumnCorner(row).Top));
    }

    [Fact]
    public void A_new_or_deactivated_child_is_laid_out_at_the_next_frame()
    {
        var (group, rows) = Column(50f, 60f);
        host.Step();

        // Neither adding a child nor switching one off is followed by a call to the group: the
        // next frame has to notice by itself.
        var third = Ui.Centred(group, "row 2", new(30f, 30f));
        host.Step();
        Assert.Equal(20f + 50f + 5f + 60f + 5f, FromColumnCorner(third).Top, 3);

        rows[1].SceneObject.SetActive(false);
        host.Step();
        // The inactive row gives up both its height of 60 and its spacing of 5, so the top moves
        // from 140 to 75.
        Assert.Equal(20f + 50f + 5f, FromColumnCorner(third).Top, 3);
    }

    [Fact]
    public void A_row_lays_its_children_out_left_to_right_with_flexible_sizes()
    {
        var panel = Ui.Centred(Ui.Canvas(), "row", new(300f, 50f));
        var group = panel.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ChildForceExpandWidth = false;
        group.Spacing = 10f;
        var fixedCell = Ui.Centred(panel, "fixed", new(10f, 10f)).SceneObject.AddComponent<LayoutElement>();
        fixedCell.PreferredWidth = 80f;
        var stretchCell = Ui.Centred(panel, "stretch", new(10f, 10f)).SceneObject.AddComponent<LayoutElement>();
        stretchCell.FlexibleWidth = 1f;

        host.Step();

        // The 300×50 panel starts at (490, 335). The fixed cell takes 80, then comes a gap of 10,
        // and the flexible cell gets the remaining 300 - 80 - 10 = 210 from x = 580. Both are
        // expected to fill the height of 50.
        Ui.AssertNear(new Rect(490f, 335f, 80f, 50f), Ui.WorldRect(fixedCell.GetComponent<RectTransform>()!));
        Ui.AssertNear(new Rect(580f, 335f, 210f, 50f), Ui.WorldRect(stretchCell.GetComponent<RectTransform>()!));
    }
}
