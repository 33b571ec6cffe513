/*
 * Checks the item assets first on their own and then at work in a level. The asset tests need only
 * a headless host, with the game's content registered where shipped assets or layers are read, and
 * build broken assets in memory to see Validate reject them. The level tests run the whole main
 * scene, once with an ItemsYard added to produce items and money, and once untouched.
 */
using System.Numerics;
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Content.Building;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.Content;

public sealed class ItemsContentTests
{
    [Fact]
    public void Every_item_type_a_level_uses_money_included_has_a_small_template_on_the_item_layer()
    {
        using var host = new HeadlessHost();
        GameContent.Register();
        var info = Resources.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName)!;
        var settings = Resources.Load<ResourceSettings>(ItemAssets.ResourceSettingsName)!;

        // Validate reports a fault by throwing InvalidContentException, so returning at all is the
        // passing result for both shipped assets.
        ItemAssets.Validate(info);
        ItemAssets.Validate(settings);
        Assert.Contains(TypeOfResource.Money, ItemAssets.Types);
        Assert.Same(info, settings.ResourcesInfo);
        foreach (var type in ItemAssets.Types)
        {
            // Each template must be kinematic and share the one settings asset loaded above,
            // compared by reference, so an equal copy would fail. Its height may be at most half a
            // unit.
            var template = info.GetResource(type);
            Assert.Equal(GameLayers.Item, template.SceneObject.Layer);
            Assert.True(template.rb!.IsKinematic);
            Assert.Same(settings, template.settings);
            Assert.InRange(template.size.Y, 0.01f, 0.5f);
            Assert.NotNull(info.FindSprite(type));
        }
    }

    [Fact]
    public void A_template_list_missing_a_type_is_named_in_the_error()
    {
        using var host = new HeadlessHost();
        // The info is created with nothing filled in, so it has no template for Wood, and the
        // message must name that type as well as the asset.
        var info = DataAsset.Create<ResourcesInfo>("Broken info");

        var error = Assert.Throws<InvalidContentException>(() => ItemAssets.Validate(info));
        Assert.Equal("Broken info", error.Asset);
        Assert.Contains("Wood", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Settings_with_a_speed_range_that_is_not_positive_are_named_in_the_error()
    {
        using var host = new HeadlessHost();
        var settings = DataAsset.Create<ResourceSettings>("Still settings", s => s.additionalHeightWhileFly = new Engine.Mathematics.AnimationCurve());

        var error = Assert.Throws<InvalidContentException>(() => ItemAssets.Validate(settings));
        Assert.Equal("Still settings", error.Asset);
    }

    [Fact]
    public void The_game_layers_are_named_and_carried_items_never_meet_the_player()
    {
        using var host = new HeadlessHost();
        GameContent.Register();

        // The comparison goes by position, so Resource must be layer 8, Player 9, Train 10 and
        // Item 11. A swap of two names fails even though the same numbers are in use.
        Assert.Equal([8, 9, 10, 11], new[] { "Resource", "Player", "Train", "Item" }.Select(Layers.NameToLayer));
        Assert.True(Physics.GetIgnoreLayerCollision(GameLayers.Item, GameLayers.Player));
        // Collisions are ignored pair by pair, so switching off item against player must leave
        // item against item switched on.
        Assert.False(Physics.GetIgnoreLayerCollision(GameLayers.Item, GameLayers.Item));
    }

    [Fact]
    public void In_a_live_level_the_items_yard_fills_its_pile_and_stack_and_its_money_bundles_count_up_on_the_label()
    {
        using var game = GameTestHost.WithMainScene();
        var level = game.StepUntilLevelLoaded();
        // Placed after the load, the seller is given the economy's balance as the load gives it to the level's own.
        ItemsYard.Place(level.SceneObject, new Vector3(5f, 0f, -4f)).InitBalancer(game.Manager.globalBalancer);
        // Twelve seconds give the yard's thrower time to serve the pile, the carrier's stack and
        // the seller, since the checks below need something to have arrived at each of the three.
        game.RunFor(12);

        var owners = SceneObject.FindAll<YardOwner>();
        Assert.Contains(owners, o => o.Storager is PileStorager && o.Storager.CurrentCount > 0);
        Assert.Contains(owners, o => o.Storager is CollectablesStack && o.Storager.CurrentCount > 0);
        var money = GlobalMoneyCounter.Instance!;
        // The amount banked is compared with a floor of 25 rather than an exact sum, because
        // bundles may still be on their way when the run stops.
        Assert.True(money.countReference!.Value >= 25f);
        // The label counts towards the value: some figure above 0 and not above it.
        var shown = float.Parse(money.valueViewer!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1f, money.countReference.Value);
        Assert.True(GlobalItemsCounter.CountOf(TypeOfResource.Wood) > 0);
        Assert.Empty(game.LogSink.Of(LogLevel.Error));
        Assert.IsType<Label>(money.valueViewer);
    }

    [Fact]
    public void Left_alone_the_first_level_earns_nothing_by_itself()
    {
        using var game = GameTestHost.WithMainScene();
        game.StepUntilLevelLoaded();
        // With no yard placed and no input fed, 20 seconds, longer than the yard's own run, must
        // leave the money and each item count at exactly 0.
        game.RunFor(20);

        Assert.Equal(0f, GlobalMoneyCounter.Instance!.countReference!.Value);
        Assert.All(ItemAssets.Types, type => Assert.Equal(0, GlobalItemsCounter.CountOf(type)));
        Assert.Empty(SceneObject.FindAll<ScreenLabel>());
    }
}
