/*
 * Checks a line's colours, its points and when it draws. The constructor boots a host and gives
 * each test a fresh line, whose starting state of two points and white colour some tests rely on.
 * The colour tests treat the start and end colours as views of the gradient's outer keys, and
 * check that gradients are copied both when read and when set.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class LineRendererTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly LineRenderer line;

    public LineRendererTests()
    {
        host.Boot();
        line = new SceneObject("line").AddComponent<LineRenderer>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Reading_the_gradient_gives_a_copy_that_does_not_touch_the_line()
    {
        var gradient = line.ColorGradient;
        gradient.SetKeys([new(Color.Red, 0f)], [new(0.5f, 0f)]);
        Assert.NotSame(gradient, line.ColorGradient);
        Assert.Equal(Color.White, line.StartColor);

        // Setting copies as well: turning the gradient blue afterwards must leave the line at the
        // red it was given.
        line.ColorGradient = gradient;
        gradient.SetKeys([new(Color.Blue, 0f)], [new(1f, 0f)]);
        Assert.Equal(Color.Red.WithAlpha(0.5f), line.StartColor);
    }

    [Fact]
    public void Start_and_end_colours_set_the_first_and_last_keys_and_keep_the_middle()
    {
        line.ColorGradient = new Gradient([new(Color.White, 0f), new(Color.Green, 0.5f), new(Color.White, 1f)], [new(1f, 0f), new(1f, 1f)]);
        line.StartColor = Color.Red;
        // Alpha has keys at both ends, so clearing the end leaves the start opaque.
        line.EndColor = Color.Blue.WithAlpha(0f);

        Assert.Equal(Color.Red, line.StartColor);
        Assert.Equal(Color.Blue.WithAlpha(0f), line.EndColor);
        Assert.Equal(Color.Green, line.ColorGradient.ColorKeys[1].Color);
    }

    [Fact]
    public void Setting_positions_makes_the_line_those_points()
    {
        Assert.Equal(2, line.PositionCount);
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(Vector3.UnitY, line.GetPosition(2));

        line.SetPosition(0, Vector3.One);
        Assert.Equal(Vector3.One, line.GetPosition(0));

        // Shrinking drops the last two points, and growing again fills with zero, so the old UnitY
        // does not come back.
        line.PositionCount = 1;
        line.PositionCount = 3;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
    }

    [Fact]
    public void A_line_of_fewer_than_two_points_draws_nothing()
    {
        Assert.True(line.IsVisible);
        // One point has no segment to draw, though the component itself stays enabled.
        line.PositionCount = 1;
        Assert.False(line.IsVisible);
    }

    /// <summary>
    /// A new line has two points, so index 2 is the first one past the end.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_point_outside_the_count_is_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => line.GetPosition(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => line.SetPosition(index, Vector3.One));
    }
}
