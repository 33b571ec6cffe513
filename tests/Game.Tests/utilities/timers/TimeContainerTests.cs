/*
 * Checks how Timer.TimeContainer turns a float number of seconds into text, parts and totals. The
 * fraction is rounded up before anything else is derived, so a countdown shows zero only when
 * nothing is left.
 */
using Hearthline.Game.Tests.Support;

using Timer = Utilities.Timer;

namespace Hearthline.Game.Tests.utilities.timers;

public sealed class TimeContainerTests
{
    /// <summary>
    /// For example 3725 is 1 h, 2 min and 5 s. All leaves out the hours when there are none, and
    /// Adaptive shows the largest unit only, so 125 gives 2m. Rounding comes before the unit is
    /// chosen: 59.5 becomes 60 and shows as 1m.
    /// </summary>
    [Theory]
    [InlineData(59f, Timer.OutputType.All, "00:59")]
    [InlineData(3725f, Timer.OutputType.All, "01:02:05")]
    [InlineData(9f, Timer.OutputType.All, "00:09")]
    [InlineData(600f, Timer.OutputType.All, "10:00")]
    [InlineData(0.2f, Timer.OutputType.All, "00:01")]
    [InlineData(0f, Timer.OutputType.All, "00:00")]
    [InlineData(360000f, Timer.OutputType.All, "100:00:00")]
    [InlineData(59.2f, Timer.OutputType.Seconds, "60")]
    [InlineData(3725f, Timer.OutputType.Seconds, "3725")]
    [InlineData(3725f, Timer.OutputType.Adaptive, "1h")]
    [InlineData(125f, Timer.OutputType.Adaptive, "2m")]
    [InlineData(59.5f, Timer.OutputType.Adaptive, "1m")]
    [InlineData(7f, Timer.OutputType.Adaptive, "7s")]
    [InlineData(0f, Timer.OutputType.Adaptive, "0s")]
    public void The_time_shows_in_its_format_with_the_seconds_rounded_up(float seconds, Timer.OutputType type, string expected)
    {
        using var culture = CultureScope.DecimalComma();
        Assert.Equal(expected, new Timer.TimeContainer(seconds, type).ToString());
    }

    [Fact]
    public void The_parts_and_totals_count_whole_seconds_rounded_up()
    {
        // 3724.1 rounds up to 3725, and the milliseconds follow from that whole number: 3725000,
        // not 3724100.
        var time = new Timer.TimeContainer(3724.1f, Timer.OutputType.All);
        Assert.Equal((1, 2, 5), (time.Hours, time.Minutes, time.Seconds));
        Assert.Equal(3725, time.ToSeconds());
        Assert.Equal(3_725_000L, time.ToMilliseconds());
    }

    [Fact]
    public void An_unknown_format_is_refused()
        => Assert.Throws<ArgumentOutOfRangeException>(() => new Timer.TimeContainer(1f, (Timer.OutputType)3).ToString());
}
