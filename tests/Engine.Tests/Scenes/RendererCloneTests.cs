/*
 * Clones a mesh renderer and a behaviour with a dictionary, to show which state is shared with the
 * template and which the clone holds for itself.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class RendererCloneTests
{
    [Fact]
    public void A_cloned_renderer_keeps_its_shape_and_shares_the_material_until_it_takes_its_own()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("block");
        var renderer = template.AddComponent<MeshRenderer>();
        renderer.Shape = PrimitiveShape.Sphere;
        renderer.SharedMaterial = new Material(Color.Red);

        var clone = EngineObject.Instantiate(renderer, new Vector3(1f, 2f, 3f), Quaternion.Identity);
        Assert.Equal(PrimitiveShape.Sphere, clone.Shape);
        Assert.Same(renderer.SharedMaterial, clone.SharedMaterial);

        // Setting the colour gives the clone its own material, so the template's must still be red
        // afterwards.
        clone.Color = Color.Blue;
        Assert.Equal(Color.Red, renderer.SharedMaterial.Color);
        Assert.Equal(Color.Blue, clone.Color);
    }

    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// The unusual comparer marks the dictionary as one built by this initializer, so the test
        /// can tell that the clone kept its own.
        /// </summary>
        public Dictionary<string, int> counts = new(StringComparer.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_framework_dictionary_is_not_carried_into_a_clone_which_keeps_its_own()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("holder").AddComponent<Holder>();
        template.counts["a"] = 1;

        var clone = EngineObject.Instantiate(template);
        // The template's entry "a" must not appear, because the dictionary is left out of the
        // copy.
        Assert.Empty(clone.counts);
        Assert.NotSame(template.counts, clone.counts);
        Assert.Equal(StringComparer.OrdinalIgnoreCase, clone.counts.Comparer);
    }
}
