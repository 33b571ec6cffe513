/*
 * Checks the rule that every kind of resource an exit road asks for must be obtainable in its own
 * level. The theory builds a small level template, adds processing points and trade offers named
 * in a string, gives the road a single priced stage and passes the level to
 * LevelTemplates.Validate. The second test applies the rule to the shipped meadow and quarry, then
 * breaks the meadow to see it refused. The host is never booted: only the assets are registered,
 * and the checks run on templates.
 */
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Content.Levels;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;
using Settings;

namespace Hearthline.Game.Tests.Content;

/// <summary>A level whose exit road asks for what the level never yields cannot be left, and its template is refused.</summary>
public sealed class ExitRoadPricesTests
{
    /// <summary>
    /// A one-rock level (it yields stone) whose road asks for <paramref name="pay"/>; <paramref name="extras"/> adds a
    /// stonecutter (stone to blocks), a trade of stone for money, one of money for gold, one of wood for coal.
    /// </summary>
    [Theory]
    [InlineData(TypeOfResource.Stone, "", true)]
    [InlineData(TypeOfResource.StoneBlock, "", false)]
    [InlineData(TypeOfResource.StoneBlock, "cutter", true)]
    [InlineData(TypeOfResource.Gold, "stone-for-money money-for-gold", true)] // two trades chained through money
    [InlineData(TypeOfResource.Gold, "money-for-gold", false)] // nothing earns the money it asks
    [InlineData(TypeOfResource.Coal, "wood-for-coal", false)] // nothing yields the wood it asks
    public void A_road_is_refused_unless_a_source_a_processing_point_or_a_trade_of_the_level_yields_its_price(TypeOfResource pay, string extras, bool accepted)
    {
        // Each row expects a verdict on kinds alone, as the price is 10 in all of them.
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        var level = TestLevels.Make(1)[0];
        var info = GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);
        // Extras are names separated by spaces, so one row can combine several; the gold row that
        // passes needs both of its offers, stone to money and then money to gold.
        foreach (var extra in extras.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (extra)
            {
                case "cutter":
                    // A processing point is described by two examples, what it takes and what it
                    // gives. Stone comes from the level's rock, so the cutter makes blocks
                    // obtainable.
                    var cutter = Child(level, "Stonecutter").AddComponent<ResourcesTransformPoint>();
                    (cutter.transformExample, cutter.resultExample) = (info.GetResource(TypeOfResource.Stone), info.GetResource(TypeOfResource.StoneBlock));
                    break;
                case "stone-for-money":
                    Offer(level, TypeOfResource.Stone, TypeOfResource.Money);
                    break;
                case "money-for-gold":
                    Offer(level, TypeOfResource.Money, TypeOfResource.Gold);
                    break;
                case "wood-for-coal":
                    Offer(level, TypeOfResource.Wood, TypeOfResource.Coal);
                    break;
            }
        }

        var road = Child(level, "Exit road").AddComponent<RoadFromLevel>();
        var stage = Child(road, "ROAD I pad").AddComponent<RoadFromLevelBuild>();
        stage.buildStageData = new RoadFromLevelBuild.BuildStage { howToPay = pay, cost = 10, nextRoadValue = 1f };
        // The stage must be listed in the road and the road set on the level, as these references
        // are how the level leads to the price.
        road.buildTargets.Add(stage);
        level.roadFrom = road;

        if (accepted)
        {
            // Acceptance has no result to compare: an exception here would fail the test.
            LevelTemplates.Validate(level);
            return;
        }

        var error = Assert.Throws<InvalidContentException>(() => LevelTemplates.Validate(level));
        // The error has to lead a content author to the spot: it names the template by index and
        // the pad by its object name, and the message names the missing resource.
        Assert.Equal("Template 0: ROAD I pad", error.Asset);
        Assert.Contains(pay.ToString(), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shipped_roads_are_paid_in_what_their_levels_yield_and_the_meadow_planks_come_only_from_its_sawmill()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAssets();
        var meadow = LevelTemplates.BuildMeadow();
        Assert.Contains(TypeOfResource.WoodPlank, ExitRoadPrices.Yielded(meadow));
        Assert.Contains(TypeOfResource.StoneBlock, ExitRoadPrices.Yielded(LevelTemplates.BuildQuarry()));

        // Without a result the processing points yield nothing. Inactive objects are searched as
        // well, because a mill left untouched could still supply planks and hide the failure
        // expected below.
        foreach (var mill in meadow.GetComponentsInChildren<ResourcesTransformPoint>(includeInactive: true))
        {
            mill.resultExample = null;
        }

        Assert.Throws<InvalidContentException>(() => ExitRoadPrices.Validate(meadow));
    }

    private static SceneObject Child(Component parent, string name) => Child(parent.SceneObject, name);

    private static SceneObject Child(SceneObject parent, string name)
    {
        // Children are made as templates, like the level they join, and are parented before the
        // caller adds a component.
        var child = SceneObject.CreateTemplate(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static void Offer(GameLevel level, TypeOfResource asked, TypeOfResource paid)
    {
        // Every offer takes 10 and pays 5, so the rows differ only in which resources are traded.
        var offer = Child(level, "Trade offer").AddComponent<TradeOffer>();
        (offer.whatToTrade, offer.tradeAmount, offer.typeOfRevenue, offer.revenue) = (asked, 10, paid, 5);
    }
}
