/*
 * Checks that cloning a camera copies its orthographic size.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class CameraTests
{
    [Fact]
    public void A_cloned_camera_keeps_its_orthographic_size()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("view").AddComponent<Camera>();
        // Pins the default of 5, so the 12 found on the clone must come from the template.
        Assert.Equal(5f, template.OrthographicSize);
        template.OrthographicSize = 12f;

        Assert.Equal(12f, EngineObject.Instantiate(template).OrthographicSize);
    }
}
