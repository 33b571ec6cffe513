/*
 * Checks which renderers an outline goes around and how its width decides whether it shows. The
 * renderers are looked up on each call through the hierarchy, so objects attached later are found
 * without telling the outline.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class OutlineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public OutlineTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_outline_goes_around_the_visible_renderers_of_its_hierarchy_also_those_added_later()
    {
        var root = new SceneObject("tool");
        var outline = root.AddComponent<Outline>();
        var own = root.AddComponent<MeshRenderer>();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<MeshRenderer>();
        hidden.Transform.SetParent(root.Transform);
        // Two ways of being invisible are covered: an inactive object here, and a disabled
        // renderer on an active object below.
        hidden.SetActive(false);
        var disabled = new SceneObject("disabled").AddComponent<MeshRenderer>();
        disabled.Enabled = false;
        disabled.Transform.SetParent(root.Transform);

        var found = new List<MeshRenderer>();
        outline.GetRenderers(found);
        Assert.Equal([own], found);

        var later = new SceneObject("blade").AddComponent<MeshRenderer>();
        later.Transform.SetParent(root.Transform);
        // The same list is passed again without being emptied, so the call must replace its
        // contents or the first renderer would appear twice.
        outline.GetRenderers(found);
        Assert.Equal([own, later], found);
    }

    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(4f, 4f)]
    public void A_width_below_zero_reads_as_zero_and_draws_nothing(float width, float expected)
    {
        var outline = new SceneObject("zone").AddComponent<Outline>();
        outline.Width = width;
        Assert.Equal(expected, outline.Width);
        // Visibility follows the width as stored, so NaN, which reads as zero, hides the outline
        // too.
        Assert.Equal(expected > 0f, outline.IsVisible);
    }
}
