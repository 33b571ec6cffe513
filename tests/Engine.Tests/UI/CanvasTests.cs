/*
 * Checks how a canvas turns the screen size into its scale and its size in canvas units. Each test
 * boots a headless host, sets Screen and reads the canvas, stepping a frame where the applied
 * transform matters.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.UI;

public sealed class CanvasTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public CanvasTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The ratios are taken against 1280×720. At 1280×1440 they are 1 and 2, and halfway on a log
    /// scale is √2 = 1.41421, not 1.5. At 2560×360 they are 2 and 0.5, which cancel to 1.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 0.5f, 1f)]
    [InlineData(2560, 1440, 0.5f, 2f)]
    [InlineData(640, 360, 0.5f, 0.5f)]
    [InlineData(1280, 1440, 0.5f, 1.41421f)]
    [InlineData(2560, 720, 0f, 2f)]
    [InlineData(2560, 720, 1f, 1f)]
    [InlineData(2560, 360, 0.5f, 1f)]
    public void The_scale_factor_blends_the_width_and_height_ratios_on_a_log_scale(int width, int height, float match, float expected)
    {
        Screen.SetSize(width, height);
        var canvas = Ui.Canvas();
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFactor, 0.0001);
        Assert.Equal(width / expected, canvas.Size.X, 0.01);
        Assert.Equal(height / expected, canvas.Size.Y, 0.01);
    }

    [Fact]
    public void A_resized_window_rescales_the_canvas_at_the_next_frame()
    {
        var canvas = Ui.Canvas();
        host.Step();
        Assert.Equal(Vector3.One, canvas.Transform.LocalScale);

        // Both ratios become 1.5, so the canvas keeps its 1280×720 units. The transform takes the
        // new scale during the step.
        Screen.SetSize(1920, 1080);
        host.Step();

        Assert.Equal(1.5f, canvas.Transform.LocalScale.X, 0.0001);
        Assert.Equal(1280f, canvas.Size.X, 0.01);
        Assert.Equal(720f, canvas.Size.Y, 0.01);
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void The_match_is_clamped_to_between_width_and_height(float value, float expected)
    {
        var canvas = Ui.Canvas();
        canvas.MatchWidthOrHeight = value;
        Assert.Equal(expected, canvas.MatchWidthOrHeight);
    }

    [Fact]
    public void A_reference_resolution_must_be_positive()
    {
        var canvas = Ui.Canvas();
        // One zero side is enough to be refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ReferenceResolution = new Vector2(0f, 720f));
    }
}
