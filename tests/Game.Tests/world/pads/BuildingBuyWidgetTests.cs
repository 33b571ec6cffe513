/*
 * Checks a building pad in two settings. The first test boots the main scene twice over one data
 * folder to show that a purchase outlives a restart. The others use PadWorld, which wires a bare
 * pad to a money counter, and call OnEnter directly instead of walking a player onto it. The pad
 * draws on the counter that the Money property reads and sets, so each test follows a purchase
 * through the balance and the building's active state.
 */
using Detectors;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Game.Tests.Support;
using Level;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.pads;

/// <summary>The building pad: paying with money, waiting for it, and keeping the purchase.</summary>
public sealed class BuildingBuyWidgetTests
{
    [Fact]
    public void A_bought_building_still_stands_after_a_restart_and_is_forgotten_when_the_level_is_passed()
    {
        // Both runs use this folder, so the second can only know of the purchase from what the
        // first stored there. The first host is disposed before the second opens.
        using var folder = new TempFolder();
        using (var first = GameTestHost.WithMainScene(dataDirectory: folder.Path))
        {
            var level = first.StepUntilLevelLoaded();
            first.Step();
            first.Manager.globalMoney.countReference!.Value = 60f;
            var pad = Pad(level);
            Assert.False(pad.subLevel!.SceneObject.ActiveSelf);

            // Standing on the pad for half a second is enough to buy. The balance falls from 60 to
            // 10, so this pad costs 50.
            first.Manager.player.Transform.Position = pad.Transform.Position;
            first.RunFor(0.5);

            Assert.True(pad.subLevel.SceneObject.ActiveSelf);
            Assert.False(pad.SceneObject.ActiveSelf);
            Assert.Equal(10f, first.Manager.globalMoney.countReference!.Value);
        }

        using (var second = GameTestHost.WithMainScene(dataDirectory: folder.Path))
        {
            var level = second.StepUntilLevelLoaded();
            second.Step();
            var pad = Pad(level);

            Assert.True(pad.subLevel!.SceneObject.ActiveSelf);
            Assert.False(pad.SceneObject.ActiveSelf);
            // The balance is still 10: loading a bought building does not charge for it again.
            Assert.Equal(10f, second.Manager.globalMoney.countReference!.Value);

            second.Manager.NextLevel();
            Assert.False(SettingsStore.HasKey(string.Format(BuildingBuyWidget.BoughtKeyFormat, 0)));
        }
    }

    [Fact]
    public void A_player_waiting_on_the_pad_buys_within_a_quarter_second_of_the_money_arriving_and_only_once()
    {
        using var pads = new PadWorld();
        var (pad, building) = pads.Pad(cost: 5f);
        var bought = 0;
        pad.Bought += () => bought++;

        // The second entry must not add a second recheck, or the waiting player could be charged
        // twice once the money arrives.
        pad.OnEnter(pads.Owner);
        pad.OnEnter(pads.Owner);
        Assert.Single(pad.recheckMoneyDictionary);
        pads.Step(10);
        pads.Money = 7f;
        // 13 frames of 0.02 s are 0.26 s, just over the quarter second. 7 - 5 leaves 2, and a
        // second purchase would show in the event count.
        pads.Step(13);

        Assert.Equal(1, bought);
        Assert.Equal(2f, pads.Money);
        Assert.True(building.ActiveSelf);
        Assert.Empty(pad.recheckMoneyDictionary);
    }

    [Fact]
    public void A_pad_destroyed_under_a_waiting_player_charges_nothing_more()
    {
        using var pads = new PadWorld();
        var (pad, building) = pads.Pad(cost: 5f);
        pad.OnEnter(pads.Owner);
        pads.Step(3);

        EngineObject.Destroy(pad.SceneObject);
        pads.Step();
        // The balance now covers the price, and 100 frames are 2 s, so a recheck that outlived the
        // pad would have time to charge 5.
        pads.Money = 100f;
        pads.Step(100);

        Assert.Equal(100f, pads.Money);
        Assert.False(building.ActiveSelf);
    }

    [Fact]
    public void With_exactly_the_price_entering_buys_at_once_and_leaves_nothing()
    {
        using var pads = new PadWorld();
        var (pad, building) = pads.Pad(cost: 5f);
        pads.Money = 5f;

        // No frame is stepped after this call, so the purchase has to happen inside OnEnter, with
        // a balance equal to the price counting as enough.
        pad.OnEnter(pads.Owner);

        Assert.Equal(0f, pads.Money);
        Assert.True(building.ActiveSelf);
        Assert.Equal("Gold 5$", pad.costText!.Text);
    }

    /// <summary>
    /// A bought pad is inactive, so the search must include inactive objects or Single would throw
    /// in the second run.
    /// </summary>
    private static BuildingBuyWidget Pad(GameLevel level)
        => level.GetComponentsInChildren<BuildingBuyWidget>(includeInactive: true).Single();

    /// <summary>A money counter, an owner who stands on the pads, and pads of a building each, stepped in frames of 0.02 s.</summary>
    private sealed class PadWorld : IDisposable
    {
        private readonly ItemsWorld world = new();
        private readonly GlobalMoneyCounter counter;

        public PadWorld()
        {
            counter = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
            counter.Init();
            Owner = world.Owner<LayerStorager>(10).Owner;
        }

        public TestOwner Owner { get; }

        public float Money
        {
            get => counter.countReference!.Value;
            set => counter.countReference!.Value = value;
        }

        public (BuildingBuyWidget Pad, SceneObject Building) Pad(float cost)
        {
            var building = new SceneObject("Building");
            // The building starts hidden, so finding it active later proves the purchase.
            building.SetActive(false);
            var obj = new SceneObject("Pad");
            obj.AddComponent<Hearthline.Engine.Physics.BoxCollider>();
            var pad = obj.AddComponent<BuildingBuyWidget>();
            pad.detector = obj.AddComponent<PlayerDetector>();
            pad.costText = obj.AddComponent<Hearthline.Engine.Rendering.WorldLabel>();
            pad.cost = cost;
            pad.subLevel = building.Transform;
            // The fields are all set before this first frame, so nothing the pad does in it meets
            // a missing label, detector or building.
            world.Step();
            return (pad, building);
        }

        public void Step(int frames = 1) => world.Step(frames);

        public void Dispose() => world.Dispose();
    }
}
