/*
 * Checks that the second argument of Bounds is a half-size: 0.5 around a centre of 1 spans 0.5 to
 * 1.5, and zero gives a flat box.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class BoundsTests
{
    [Fact]
    public void A_box_spans_its_extents_on_both_sides_of_its_centre()
    {
        var box = new Bounds(new Vector3(1f, 2f, 3f), new Vector3(0.5f, 1f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 0f), box.Size);
        Assert.Equal(new Vector3(0.5f, 1f, 3f), box.Min);
        Assert.Equal(new Vector3(1.5f, 3f, 3f), box.Max);
        Assert.Equal(box, new Bounds(new Vector3(1f, 2f, 3f), new Vector3(0.5f, 1f, 0f)));
    }
}
