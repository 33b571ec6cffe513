/*
 * Checks the layer helpers on plain numbers, scene objects and transforms. Cases that use names go
 * through the engine's layer table, to which the host adds "Resource" as layer 8 before it boots.
 * The mask tests cover single bits first and then a search through a small hierarchy that collects
 * matching children into a list owned by the caller.
 */
using Addons.Internal.ScriptingExtensions;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

public sealed class LayerUtilsTests : IDisposable
{
    /// <summary>
    /// The name has to be defined before boot, because the name cases below expect "Resource" to
    /// resolve to 8.
    /// </summary>
    private readonly GameTestHost game = new(beforeBoot: () => Layers.Define(8, "Resource"));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// An empty list matches nothing, and layer 0 counts as a layer like the others.
    /// </summary>
    [Theory]
    [InlineData(8, new int[0], false)]
    [InlineData(8, new[] { 3, 8 }, true)]
    [InlineData(8, new[] { 3, 9 }, false)]
    [InlineData(0, new[] { 0 }, true)]
    public void IsLayerAny_with_numbers_is_whether_the_layer_is_listed(int layer, int[] layers, bool expected)
    {
        var obj = new SceneObject("obj") { Layer = layer };
        Assert.Equal(expected, obj.IsLayerAny(layers));
        Assert.Equal(expected, obj.Transform.IsLayerAny(layers));
        Assert.Equal(expected, layer.IsLayerAny(layers));
    }

    /// <summary>
    /// The unknown names are paired with layers 0 and 31 on purpose. A failed lookup read as 0
    /// would match the default layer, and one read as -1 and used as a shift count would hit bit
    /// 31.
    /// </summary>
    [Theory]
    [InlineData(8, new string[0], false)]
    [InlineData(8, new[] { "Default", "Resource" }, true)]
    [InlineData(0, new[] { "Default" }, true)]
    [InlineData(0, new[] { "Nowhere" }, false)]
    [InlineData(31, new[] { "", "Nowhere" }, false)]
    public void IsLayerAny_with_names_never_matches_a_name_the_engine_does_not_know(int layer, string[] layers, bool expected)
    {
        var obj = new SceneObject("obj") { Layer = layer };
        Assert.Equal(expected, obj.IsLayerAny(layers));
        Assert.Equal(expected, obj.Transform.IsLayerAny(layers));
    }

    [Fact]
    public void SetLayer_sets_the_objects_own_layer_by_number_or_name_and_its_children_keep_theirs()
    {
        var parent = new SceneObject("parent").Transform;
        // The child starts on layer 3, different from the parent's old and new layers, so an
        // inherited change would show.
        var child = new SceneObject("child") { Layer = 3 };
        child.Transform.SetParent(parent);

        parent.SetLayer("Resource");
        Assert.Equal(8, parent.GetLayer());
        Assert.Equal(3, child.Transform.GetLayer());

        parent.SetLayer(4);
        Assert.Equal(4, parent.GetLayer());
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.SetLayer("Nowhere"));
    }

    /// <summary>
    /// C# uses the lowest five bits of an int's shift count, so layer 33 tests bit 1 and layer 32
    /// tests bit 0. The mask int.MinValue has just bit 31 set, and -1 has all 32.
    /// </summary>
    [Theory]
    [InlineData(0b10, 1, true)]
    [InlineData(0b10, 33, true)]
    [InlineData(0b10, 0, false)]
    [InlineData(0b10, 32, false)]
    [InlineData(int.MinValue, 31, true)]
    [InlineData(-1, 17, true)]
    [InlineData(0, 0, false)]
    public void IsInMask_tests_the_bit_of_the_layer_modulo_32(int mask, int layer, bool expected) => Assert.Equal(expected, mask.IsInMask(layer));

    [Theory]
    [InlineData(false, new[] { "kept", "a", "d" })]
    [InlineData(true, new[] { "kept", "a", "c", "d" })]
    public void FindChildrenByLayerMask_appends_the_matching_children_in_depth_first_order_when_nested(bool findNested, string[] expected)
    {
        var root = new SceneObject("root").Transform;
        // Children are attached in call order, which the expected names follow.
        Transform Child(Transform parent, string name, int layer)
        {
            var child = new SceneObject(name) { Layer = layer }.Transform;
            child.SetParent(parent);
            return child;
        }

        Child(root, "a", 1);
        // The parent b is not in the mask but its child c is, so the nested search has to go on
        // below a child that does not match.
        var b = Child(root, "b", 0);
        Child(b, "c", 1);
        Child(root, "d", 1);

        // The list starts with an entry that must survive, which shows that results are appended
        // and the list is not cleared.
        var found = new List<Transform> { new SceneObject("kept").Transform };
        root.FindChildrenByLayerMask(Layers.GetMask("TransparentFX"), found, findNested);
        Assert.Equal(expected, found.Select(t => t.Name));
    }
}
