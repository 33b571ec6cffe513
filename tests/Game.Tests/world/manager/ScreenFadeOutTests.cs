/*
 * Checks the screen cover's fades frame by frame through the alpha of its image and the active
 * state of one child. The constructor builds an opaque cover with a hidden title. Most tests first
 * step 20 frames, because a fade early in the run is immediate and would hide the timing they look
 * at.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using UI;

namespace Hearthline.Game.Tests.world.manager;

public sealed class ScreenFadeOutTests : IDisposable
{
    /// <summary>
    /// Length of one step in seconds, at 60 frames a second.
    /// </summary>
    private const float Frame = 1f / 60f;
    private readonly GameTestHost host = new();
    private readonly ScreenFadeOut cover;
    private readonly SceneObject title;

    public ScreenFadeOutTests()
    {
        var root = new SceneObject("Cover");
        var image = root.AddComponent<Image>();
        // The grey of 0.1 differs from black and white, so a fade that touched more than the alpha
        // would show.
        image.Color = new Color(0.1f, 0.1f, 0.1f, 1f);
        title = new SceneObject("Title", active: false);
        cover = root.AddComponent<ScreenFadeOut>();
        cover.image = image;
        cover.childs.Add(title);
    }

    private float Alpha => cover.image.Color.A;

    public void Dispose() => host.Dispose();

    [Fact]
    public void Showing_a_cover_that_is_up_already_is_done_at_once_and_shows_the_children()
    {
        host.Step(20);
        // The alpha is already 1, so there is nothing to fade and the children appear within the
        // call.
        cover.Fade(state: true, instantChange: false);

        Assert.Equal(1f, Alpha);
        Assert.True(title.ActiveSelf);
        Assert.Equal(0.1f, cover.image.Color.R);
    }

    [Fact]
    public void A_fade_in_the_first_frames_of_the_run_is_immediate()
    {
        host.Step(3);
        cover.Fade(state: false, instantChange: false);

        Assert.Equal(0f, Alpha);
        Assert.False(title.ActiveSelf);
    }

    [Fact]
    public void Later_a_fade_takes_its_time_and_hides_the_children_at_its_end()
    {
        host.Step(20);
        title.SetActive(true);
        cover.Fade(state: false, instantChange: false);
        // The call itself makes the first step: 1/60 divided by 0.24 is about 0.069, leaving an
        // alpha of about 0.931.
        Assert.Equal(1f - (Frame / 0.24f), Alpha, 4);

        var frames = 0;
        var last = Alpha;
        while (title.ActiveSelf)
        {
            host.Step();
            frames++;
            Assert.True(Alpha <= last);
            last = Alpha;
        }

        Assert.Equal(0f, Alpha);
        // 0.24 s of frames, and the children go one frame after the last alpha.
        Assert.Equal(15, frames);
    }

    [Fact]
    public void A_new_fade_stops_the_running_one_and_starts_from_its_own_end_value()
    {
        host.Step(20);
        cover.Fade(state: false, instantChange: false);
        host.Step(5);
        // Six alpha steps have run, one in the call and five here: 1 - 6 × 0.069 is about 0.58.
        Assert.InRange(Alpha, 0.5f, 0.8f);

        cover.Fade(state: true, instantChange: false);
        // The new fade starts from 0 and not from the 0.58 reached, so its first alpha is about
        // 0.069.
        Assert.Equal(Frame / 0.24f, Alpha, 4);
        host.Step(20);
        Assert.Equal(1f, Alpha);
        Assert.True(title.ActiveSelf);
    }

    [Fact]
    public void An_instant_change_stops_the_running_fade()
    {
        host.Step(20);
        cover.Fade(state: false, instantChange: false);
        host.Step(3);

        cover.Fade(state: true, instantChange: true);
        // Enough frames for the earlier fade to reach 0 and hide the title, had it kept running.
        host.Step(20);
        Assert.Equal(1f, Alpha);
        Assert.True(title.ActiveSelf);
    }
}
