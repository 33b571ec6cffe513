/*
 * Pins two colour helpers: SetAlpha changes alpha while leaving red, green and blue, and ToArray
 * lists the channels as r, g, b, a.
 */
using Hearthline.Engine.Mathematics;
using Utilities;

namespace Hearthline.Game.Tests.utilities.maths;

public sealed class ColorUtilTests
{
    [Fact]
    public void SetAlpha_replaces_only_the_alpha() => Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.1f, 0.2f, 0.3f).SetAlpha(0.5f));

    [Fact]
    public void ToArray_gives_r_g_b_a() => Assert.Equal([0.1f, 0.2f, 0.3f, 0.4f], new Color(0.1f, 0.2f, 0.3f, 0.4f).ToArray());
}
