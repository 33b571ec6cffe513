/*
 * Checks the balancer's item costs and its loading and round times on assets built in memory, with
 * no level loaded.
 */
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;

namespace Hearthline.Game.Tests.railway.upgrades;

public sealed class GlobalBalancerTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The table holds wood alone, so gold stands for a missing type; a null type is likewise worth
    /// 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(TypeOfResource.Wood, 3f)]
    [InlineData(TypeOfResource.Gold, 0f)]
    public void An_item_is_worth_its_table_entry_and_a_type_missing_from_the_table_nothing(TypeOfResource type, float worth)
    {
        var balancer = DataAsset.Create<GlobalBalancer>("Balance", b => b.costs = [new() { type = TypeOfResource.Wood, cost = 3 }]);
        Assert.Equal(worth, balancer.GetCostOf(type));
        Assert.Equal(0f, balancer.GetCostOf(null));
    }

    [Fact]
    public void Five_items_a_wagon_at_012_s_take_06_s_to_load_and_12_s_of_a_round()
    {
        var balancer = DataAsset.Create<GlobalBalancer>("Balance");
        var station = new SceneObject("Station").AddComponent<RailwayStation>();
        // 5 items × 0.12 s = 0.6 s.
        Assert.Equal(0.6f, balancer.IntoTrainReceiveItemsDelay, 5);
        // A bare station adds no time of its own here, so the round is twice the loading delay: 2
        // × 0.6 = 1.2 s.
        Assert.Equal(1.2f, balancer.RoundTime(station, 8f), 5);
    }
}
