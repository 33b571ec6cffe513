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
}
