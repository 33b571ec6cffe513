/*
 * Checks when a camera's PreRender and PostRender events fire around the drawing callback passed
 * to Runtime.Tick. Listeners and the callback append to one list, so its order is the order of
 * events.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class CameraRenderEventTests : IDisposable
{
    /// <summary>
    /// Lets a listener's exception end up in the log sink, where the last test looks for it,
    /// instead of stopping the tick.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessHostOptions { RethrowExceptions = false });
    private readonly List<string> calls = [];

    public CameraRenderEventTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The tag is what makes the camera the main one; its listeners record their calls under the
    /// given name.
    /// </summary>
    private Camera Tagged(string name)
    {
        var camera = new SceneObject(name) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.PreRender += () => calls.Add($"{name} pre");
        camera.PostRender += () => calls.Add($"{name} post");
        return camera;
    }

    [Fact]
    public void The_main_camera_hears_just_before_and_after_the_host_draws()
    {
        Tagged("main");
        host.Runtime.Tick(0.1f, () => calls.Add("draw"));
        Assert.Equal(["main pre", "draw", "main post"], calls);
    }

    [Fact]
    public void Without_a_drawing_callback_or_a_main_camera_nothing_is_raised()
    {
        var other = new SceneObject("other").AddComponent<Camera>();
        other.PreRender += () => calls.Add("other pre");
        // Three frames, each lacking something: no drawing and no main camera, drawing without a
        // main camera, and a main camera without drawing. Only the middle frame's "draw" remains.
        host.Step();
        host.Runtime.Tick(0.1f, () => calls.Add("draw"));
        Tagged("main");
        host.Step();
        Assert.Equal(["draw"], calls);
    }

    [Fact]
    public void A_failing_drawing_still_raises_post_render_and_a_failing_listener_is_logged()
    {
        var camera = Tagged("main");
        camera.PreRender += () => throw new InvalidOperationException("listener");
        // Two failures in one tick are treated differently: the listener's is logged and the frame
        // goes on, while the drawing's reaches the caller, after PostRender has been raised.
        Assert.Throws<InvalidOperationException>(() => host.Runtime.Tick(0.1f, () => throw new InvalidOperationException("draw")));
        Assert.Equal(["main pre", "main post"], calls);
        Assert.Contains(host.LogSink.Entries, e => e.Exception?.Message == "listener");
    }
}
