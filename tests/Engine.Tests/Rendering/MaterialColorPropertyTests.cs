/*
 * Checks that a material's colour can be reached through a property name or its id, and that other
 * names are refused. Both routes lead to the same value as the Color property, so the tests write
 * by one and read by another.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class MaterialColorPropertyTests
{
    [Fact]
    public void The_colour_property_by_name_or_id_is_the_materials_colour()
    {
        var material = new Material(Color.White);
        var id = Material.PropertyToId(Material.ColorPropertyName);

        material.SetColor(id, Color.Red);
        Assert.Equal(Color.Red, material.Color);
        material.SetColor("_Color", Color.Blue);
        Assert.Equal(Color.Blue, material.GetColor(id));
        Assert.Equal(Color.Blue, material.GetColor("_Color"));
        // Asking again for the same name gives the same id, so callers can keep it.
        Assert.Equal(id, Material.PropertyToId("_Color"));
    }

    [Fact]
    public void Another_property_name_is_refused_naming_the_material()
    {
        var material = new Material(Color.White, "Wood");
        var error = Assert.Throws<ArgumentException>(() => material.SetColor("_EmissionColor", Color.Red));
        Assert.Contains("'Wood'", error.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => material.GetColor(Material.PropertyToId("_Tint")));
        // The refused write must leave the colour untouched.
        Assert.Equal(Color.White, material.Color);
    }
}
