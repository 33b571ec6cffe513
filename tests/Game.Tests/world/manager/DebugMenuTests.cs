/*
 * Exercises the debug menu's resource buttons and the dropdown that picks their item type. The
 * constructor wires one money counter, one dropdown and one menu together, and the tests pick an
 * option and read the counter. The last test builds its own dropdown to follow the caption through
 * a full round of selections.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Refactoring;
using UI;

namespace Hearthline.Game.Tests.world.manager;

public sealed class DebugMenuTests : IDisposable
{
    private readonly GameTestHost host = new();
    private readonly GlobalMoneyCounter money;
    private readonly DebugMenu menu;
    private readonly Dropdown dropdown;

    public DebugMenuTests()
    {
        money = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        money.Init();
        dropdown = new SceneObject("Item type").AddComponent<Dropdown>();
        // The menu is given only this dropdown, so the selected entry decides which item type is
        // added.
        dropdown.options.AddRange(["Wood", "Stone", "Planks", "Blocks", "Platinum", "Money", "Coal"]);
        menu = new SceneObject("Debug menu").AddComponent<DebugMenu>();
        menu.dropdownResType = dropdown;
    }

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("Money", 25f)]
    [InlineData("Wood", 0f)]
    [InlineData("Coal", 0f)]
    public void Only_the_money_option_adds_to_the_money_counter(string option, float added)
    {
        // The value is an index into the options, so Money selects 5.
        dropdown.value = dropdown.options.IndexOf(option);
        menu.AddResources(25);
        Assert.Equal(added, money.countReference!.Value);
    }

    [Fact]
    public void An_option_outside_the_list_adds_nothing()
    {
        // Seven options give valid indexes 0 to 6, so 40 selects none of them. The call must
        // neither throw nor change the counter.
        dropdown.value = 40;
        menu.AddResource(25);
        Assert.Equal(0f, money.countReference!.Value);
    }

    [Fact]
    public void Each_tap_of_the_dropdown_selects_the_next_option_and_wraps_round()
    {
        var caption = new SceneObject("Caption").AddComponent<Label>();
        // The object stays inactive until its options and caption are set, so that its activation
        // finds both and writes the first option, Wood, to the caption.
        var choice = new SceneObject("Choice", active: false).AddComponent<Dropdown>();
        choice.options.AddRange(["Wood", "Stone"]);
        choice.captionText = caption;
        choice.SceneObject.SetActive(true);
        Assert.Equal("Wood", caption.Text);

        choice.SelectNext();
        Assert.Equal("Stone", caption.Text);
        // With two options, index 1 is followed by 0 again.
        choice.SelectNext();
        Assert.Equal("Wood", choice.SelectedText);
        Assert.Equal("Wood", caption.Text);
    }
}
