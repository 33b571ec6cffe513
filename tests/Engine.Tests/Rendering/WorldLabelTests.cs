/*
 * Checks that WorldLabel.PlainText strips tags but keeps a bracket that opens none: in "a <<b>c"
 * the first "<" stays and only "<b>" goes.
 */
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class WorldLabelTests
{
    [Theory]
    [InlineData("3/10", "3/10")]
    [InlineData("<b>3</b>/10", "3/10")]
    [InlineData("<color=#FF0000>120</color> <sprite=0>", "120 ")]
    [InlineData("a < b", "a < b")]
    [InlineData("a <<b>c", "a <c")]
    [InlineData("", "")]
    public void Plain_text_drops_the_tags_and_keeps_a_lone_angle_bracket(string rich, string plain)
        => Assert.Equal(plain, WorldLabel.PlainText(rich));
}
