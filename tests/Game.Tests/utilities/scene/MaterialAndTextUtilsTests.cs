/*
 * Checks helpers for materials, renderers, strings and tags, which share little beyond the host.
 * The renderer tests build small scenes and look at which material instance or visibility results.
 * The string tests create no scene objects and compare text, one of them under a culture with a
 * decimal comma.
 */
using System.Numerics;
using Addons.Scripting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

public sealed class MaterialAndTextUtilsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_texture_setter_replaces_one_component_and_keeps_the_other()
    {
        // Four different starting numbers make a swapped axis, or an offset mixed up with a scale,
        // visible in the result.
        var material = new Material(Color.White) { MainTextureOffset = new Vector2(1f, 2f), MainTextureScale = new Vector2(3f, 4f) };
        material.SetTextureOffsetX(5f);
        material.SetTextureOffsetY(6f);
        material.SetTextureScaleX(7f);
        Assert.Equal(new Vector2(5f, 6f), material.MainTextureOffset);
        // Y is still 4 here, since SetTextureScaleY has not been called yet.
        Assert.Equal(new Vector2(7f, 4f), material.MainTextureScale);
        material.SetTextureScaleY(8f);
        Assert.Equal(new Vector2(7f, 8f), material.MainTextureScale);
    }

    [Fact]
    public void ChangeMaterial_gives_every_mesh_renderer_of_the_active_hierarchy_the_shared_material()
    {
        var root = new SceneObject("root");
        var own = root.AddComponent<MeshRenderer>();
        var activeChild = new SceneObject("active").AddComponent<MeshRenderer>();
        activeChild.Transform.SetParent(root.Transform);
        var hiddenChild = new SceneObject("hidden").AddComponent<MeshRenderer>();
        hiddenChild.Transform.SetParent(root.Transform);
        // This child is hidden before the change, and its material is noted so that the test can
        // prove it was skipped.
        hiddenChild.SceneObject.SetActive(false);
        var before = hiddenChild.SharedMaterial;

        var material = new Material(Color.Red);
        // The call returns the object it was given, so it can be chained. The checks below compare
        // references, so a copied material would fail.
        Assert.Same(root, root.ChangeMaterial(material));
        Assert.Same(material, own.SharedMaterial);
        Assert.Same(material, activeChild.SharedMaterial);
        Assert.Same(before, hiddenChild.SharedMaterial);
    }

    [Fact]
    public void A_renderer_is_visible_while_enabled_on_an_active_object()
    {
        var renderer = new SceneObject("box").AddComponent<MeshRenderer>();
        Assert.True(renderer.IsVisibleEditor());
        renderer.Enabled = false;
        Assert.False(renderer.IsVisibleEditor());
        // Enabled is restored first, so the last result depends on the inactive object alone.
        renderer.Enabled = true;
        renderer.SceneObject.SetActive(false);
        Assert.False(renderer.IsVisibleEditor());
    }

    /// <summary>
    /// A space goes before a capital that follows a small letter, and before the last capital of a
    /// run when a small letter comes next. "myHTMLPage" is therefore parted before H and before P,
    /// while "ABC" has no such place.
    /// </summary>
    [Theory]
    [InlineData("ObjectPoolInstance", "Object Pool Instance")]
    [InlineData("HTMLParser", "HTML Parser")]
    [InlineData("myHTMLPage", "my HTML Page")]
    [InlineData("Smooth", "Smooth")]
    [InlineData("ABC", "ABC")]
    [InlineData("", "")]
    public void AddSpaces_parts_words_but_never_before_the_first_character_or_inside_a_run_of_capitals(string input, string expected)
        => Assert.Equal(expected, input.AddSpaces());

    [Fact]
    public void Format_fills_the_placeholders_in_the_invariant_culture()
    {
        // Under this culture 1.5 would be written "1,5" if Format used the current culture.
        using var culture = CultureScope.DecimalComma();
        Assert.Equal("1.5 of 2", "{0} of {1}".Format(1.5, 2));
        // The placeholder {1} asks for a second argument, but one is given.
        Assert.Throws<FormatException>(() => "{1}".Format(1));
    }

    [Fact]
    public void The_default_tag_is_the_engines()
    {
        Assert.Equal("Untagged", Tag.Untagged);
        Assert.Equal(Tag.Untagged, new SceneObject("obj").Tag);
        // The permitted targets are read by reflection from the attribute's own AttributeUsage.
        var usage = (AttributeUsageAttribute)Attribute.GetCustomAttribute(typeof(GenerateListFromEnumAttribute), typeof(AttributeUsageAttribute))!;
        Assert.Equal(AttributeTargets.Field | AttributeTargets.Property, usage.ValidOn);
    }
}
