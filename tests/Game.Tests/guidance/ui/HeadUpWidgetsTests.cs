/*
 * Checks the resource counter rows, the booster time text and the timer that grows and shrinks
 * with the booster. The counter tests put amounts in the static GlobalItemsCounter and build their
 * rows through Display, which switches the display on only when its icon table and placed row are
 * complete. Amounts added after that must reach the rows through the change itself, as no test
 * refreshes a row by hand.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Player;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.guidance.ui;

public sealed class HeadUpWidgetsTests : IDisposable
{
    private readonly ItemsWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Seconds are cut, not rounded, so 59.99 gives 00:59. Minutes are never folded into hours:
    /// 3700 is 61 times 60 plus 40, hence 61:40. Below zero the text stays at 00:00.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(59.99f, "00:59")]
    [InlineData(3700f, "61:40")]
    [InlineData(6000f, "100:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-4f, "00:00")]
    public void The_booster_time_shows_all_its_minutes_and_whole_seconds(float seconds, string text)
        => Assert.Equal(text, BusterTimerViewer.TimeText(seconds));

    [Fact]
    public void The_counters_show_the_rows_they_have_then_make_the_missing_ones_in_kind_order_without_money()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 5);
        GlobalItemsCounter.AddResource(TypeOfResource.Stone, 3);
        // Stone comes first and so gets the placed row. Money is left out although it has an
        // entry, and Copper comes before Wood although the table lists it later, so the order is
        // that of the kinds and not of the table.
        var (display, placed) = Display(TypeOfResource.Stone, TypeOfResource.Money, TypeOfResource.Wood, TypeOfResource.Copper);

        // The row placed in the scene got its value before the new rows were made; those wait for the next change.
        Assert.Equal(
            ["Item Stone", "Item Copper", "Item Wood"],
            display.items.Select(r => r.SceneObject.Name));
        Assert.Equal("3", placed.textValue!.Text);
        Assert.Equal("", display.items[2].textValue!.Text);

        // The bank now holds 5 + 1200 = 1205, shortened to 1.20K. This one change also writes the
        // Copper row, though Copper itself did not change.
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 1200);

        Assert.Equal("1.20K", display.items[2].textValue!.Text);
        Assert.True(display.items[2].SceneObject.ActiveSelf);
        // A kind the bank holds none of keeps its row hidden, its label still written.
        Assert.Equal("0", display.items[1].textValue!.Text);
        Assert.False(display.items[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_kind_without_an_icon_entry_gets_no_row_and_its_init_says_so()
    {
        var (display, _) = Display(TypeOfResource.Stone);
        Assert.Single(display.items);

        // Gold is missing from the table, so Init must leave the row on its old kind and only log.
        display.items[0].Init(TypeOfResource.Gold);

        Assert.Equal(TypeOfResource.Stone, display.items[0].TypeOfResource);
        Assert.Contains(world.Log.Entries, e => e.Message == "not exist");
    }

    [Fact]
    public void The_timer_pops_in_when_the_booster_starts_and_shrinks_away_when_it_ends()
    {
        var booster = new SceneObject("booster").AddComponent<AutoStashItems>();
        var timer = new SceneObject("timer").AddComponent<BusterTimerViewer>();
        timer._root = new SceneObject("root").Transform;
        timer._timerViewer = timer.SceneObject.AddComponent<Label>();
        // Kept short so that the 20 steps after each change are enough for the scale to reach its
        // end value.
        timer._showHideAnimationTime = 0.1f;
        world.Step(20);
        Assert.False(timer._isShow);
        Assert.Equal(0f, timer._root.LocalScale.X);

        booster.StartStash(75f);
        world.Step(20);

        Assert.True(timer._isShow);
        Assert.Equal(1f, timer._root.LocalScale.X);
        // Only the start of the text is compared, since the booster has already run for a few
        // frames: anything from 70 to 79 seconds fits.
        Assert.StartsWith("01:1", timer._timerViewer.Text);

        // 80 seconds outlast the 75 of the booster and the shrinking after it.
        world.Game.RunFor(80);
        Assert.False(timer._isShow);
        Assert.Equal(0f, timer._root.LocalScale.X);
    }

    /// <summary>A display whose item info has entries for <paramref name="kinds"/>, with one row of the first kind already placed.</summary>
    private (ResourcesDisplay Display, ItemsCounterItem Placed) Display(params TypeOfResource[] kinds)
    {
        var info = DataAsset.Create<ResourcesInfo>("Counter test info", info =>
        {
            foreach (var kind in kinds)
            {
                var item = world.Item(type: kind);
                item.SceneObject.SetActive(false);
                info.info.Add(new ResourcesInfo.ResourceInfo { resourceTemplate = item, resourceIcon = new Sprite(kind + " icon") });
            }
        });
        var root = new SceneObject("display");
        // The root stays inactive while rows and references are filled in, so the display first
        // wakes with all of them set. Switched on earlier, it would start without its table,
        // template and placed row.
        root.SetActive(false);
        var template = Row(root, info, "template");
        template.SceneObject.SetActive(false);
        var placed = Row(root, info, "placed");
        // At least one kind must be passed, as the first is read without a check.
        placed.typeOfResource = kinds[0];
        var display = root.AddComponent<ResourcesDisplay>();
        display.resourcesInfo = info;
        display.itemTemplate = template;
        display.items.Add(placed);
        root.SetActive(true);
        return (display, placed);
    }

    private static ItemsCounterItem Row(SceneObject parent, ResourcesInfo info, string name)
    {
        var row = new SceneObject(name).AddComponent<ItemsCounterItem>();
        row.Transform.SetParent(parent.Transform);
        // The row's own object is the one to show and hide, which is why the tests can read
        // ActiveSelf on the row.
        row.itemSceneObject = row.SceneObject;
        row.resourcesInfo = info;
        row.image = row.SceneObject.AddComponent<Image>();
        row.textValue = row.SceneObject.AddComponent<Label>();
        return row;
    }
}
