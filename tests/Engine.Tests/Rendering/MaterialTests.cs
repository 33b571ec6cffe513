/*
 * Checks where a material's main texture is placed, at the start and after a renderer takes its
 * own copy. The placement must travel with the copy, and later changes to the copy must not reach
 * the shared material.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void A_material_starts_with_its_main_texture_unmoved_and_unscaled()
    {
        var material = new Material(Color.White);
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);
        Assert.Equal(Vector2.One, material.MainTextureScale);
    }

    [Fact]
    public void A_renderers_own_material_copies_the_texture_placement_and_leaves_the_shared_one_alone()
    {
        using var host = new HeadlessHost();
        var shared = new Material(Color.Red) { MainTextureOffset = new Vector2(0.25f, 0.5f), MainTextureScale = new Vector2(2f, 3f) };
        var renderer = new SceneObject("block").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = shared;

        // Reading Material is what gives the renderer its own instance; SharedMaterial was only
        // assigned.
        var own = renderer.Material;
        Assert.NotSame(shared, own);
        Assert.Equal(new Vector2(0.25f, 0.5f), own.MainTextureOffset);
        Assert.Equal(new Vector2(2f, 3f), own.MainTextureScale);

        // Other renderers could use the shared material, so this change must stay in the copy.
        own.MainTextureOffset = Vector2.One;
        Assert.Equal(new Vector2(0.25f, 0.5f), shared.MainTextureOffset);
    }
}
