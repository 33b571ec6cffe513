/*
 * Converts between the float colour and its 8-bit form in both directions: floats are clamped and
 * rounded going in, and bytes must survive the trip out and back.
 */
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class Color32Tests
{
    /// <summary>
    /// 0.5 × 255 is 127.5 and gives 128, while 0.499 × 255 is about 127.2 and gives 127, so
    /// truncation would fail.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(0.499f, 127)]
    [InlineData(-0.2f, 0)]
    [InlineData(3f, 255)]
    public void A_float_channel_clamps_and_rounds_to_the_nearest_8_bit_step(float channel, byte expected)
    {
        var color = (Color32)new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), color);
    }

    [Fact]
    public void Every_8_bit_colour_reads_back_exactly()
    {
        for (var value = 0; value < 256; value++)
        {
            // Green runs against the other channels, so mixing it up with one of them shows.
            var original = new Color32((byte)value, (byte)(255 - value), (byte)value, (byte)value);
            Assert.Equal(original, (Color32)(Color)original);
        }
    }
}
