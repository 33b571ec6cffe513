/*
 * Checks the pop-ups and the bank row that follow a sale in the running main scene. Each test
 * loads a level, hands items straight to its first seller through StorageResource, and steps a
 * frame before reading the active OnResourceSold objects. Run time then decides whether sales are
 * summed, shown apart or gone.
 */
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

public sealed class HeadUpWidgetsContentTests
{
    [Fact]
    public void A_sale_on_the_loaded_level_pops_up_its_amount_and_the_items_row_shows_the_bank()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        var item = EngineObject.Instantiate(game.Manager.resourcesInfo.GetResource(TypeOfResource.Wood));
        item.AmountOf = 4;

        level.Sellers[0].StorageResource(item);
        game.Step();

        var popUp = Assert.Single(SceneObject.FindAll<OnResourceSold>(), p => p.SceneObject.ActiveInHierarchy);
        Assert.Equal("4", popUp.text!.Text);
        var row = Assert.Single(SceneObject.FindFirst<ResourcesDisplay>()!.items, r => r.TypeOfResource == TypeOfResource.Wood);
        Assert.True(row.SceneObject.ActiveInHierarchy);
        Assert.Equal("4", row.textValue!.Text);
        Assert.Equal(4, GlobalItemsCounter.CountOf(TypeOfResource.Wood));

        game.RunFor(2);
        Assert.DoesNotContain(SceneObject.FindAll<OnResourceSold>(), p => p.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_burst_of_sales_of_one_kind_sums_into_one_pop_up_while_another_kind_or_a_later_sale_pops_up_anew()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        var seller = level.Sellers[0];

        // Five sales of 2, one frame apart, must read as a single "10", while the 3 stones get a
        // pop-up of their own.
        for (var i = 0; i < 5; i++)
        {
            Sell(TypeOfResource.Wood, 2);
            game.Step();
        }

        Sell(TypeOfResource.Stone, 3);
        game.Step();
        Assert.Equal(["10", "3"], ActiveTexts());

        // After 0.6 seconds without a wood sale the sum is closed, so 1 more wood opens a new "1"
        // instead of turning "10" into "11". The older pop-ups must still be showing at that
        // moment.
        game.RunFor(0.6f);
        Sell(TypeOfResource.Wood, 1);
        game.Step();
        Assert.Equal(["1", "10", "3"], ActiveTexts());

        game.RunFor(2);
        Assert.Empty(ActiveTexts());

        void Sell(TypeOfResource type, int amount)
        {
            var item = EngineObject.Instantiate(game.Manager.resourcesInfo.GetResource(type));
            item.AmountOf = amount;
            seller.StorageResource(item);
        }

        // Sorting makes the result independent of the order in which objects are found. The order
        // is by text, not by number, which is why "10" comes before "3".
        static string[] ActiveTexts() =>
            [.. SceneObject.FindAll<OnResourceSold>().Where(p => p.SceneObject.ActiveInHierarchy).Select(p => p.text!.Text).Order(StringComparer.Ordinal)];
    }
}
