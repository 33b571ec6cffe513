/*
 * Checks that the safe area tracks the screen size until one is set explicitly, that a new host
 * starts from the defaults again, and that a rejected rectangle leaves the old area in force.
 * Screen is static, so each test creates a HeadlessHost before touching it.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class ScreenTests
{
    [Fact]
    public void The_safe_area_is_the_whole_screen_and_follows_its_size_until_a_host_sets_one()
    {
        using (new HeadlessHost())
        {
            Assert.Equal((0f, 0f, 1280f, 720f), Screen.SafeArea);
            Screen.SetSize(1080, 2400);
            Assert.Equal((0f, 0f, 1080f, 2400f), Screen.SafeArea);

            Screen.SetSafeArea(0f, 80f, 1080f, 2220f);
            // The height drops below the earlier 2400, yet the area set above must not move with
            // it.
            Screen.SetSize(1080, 2300);
            Assert.Equal((0f, 80f, 1080f, 2220f), Screen.SafeArea);
        }

        using var next = new HeadlessHost();
        Assert.Equal((0f, 0f, 1280f, 720f), Screen.SafeArea);
    }

    [Theory]
    [InlineData(0f, 0f, -1f, 10f)]
    [InlineData(0f, 0f, 10f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f, 10f, 10f)]
    public void A_safe_area_is_a_finite_rectangle_of_non_negative_size(float x, float y, float width, float height)
    {
        using var host = new HeadlessHost();
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.SetSafeArea(x, y, width, height));
        Assert.Equal((0f, 0f, 1280f, 720f), Screen.SafeArea);
    }
}
