using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Hearthline.Content;
using Hearthline.Content.Assets;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Morvex.VisualObjectsTransfer;
using ResourceManipulation;
using Settings;
using StorageAndDelivery;
using Utilities;

namespace Hearthline.Game.Tests.world.items;

/// <summary>Paying a pad with the items transmitter, stepped in frames of 0.01 s with the shipped item templates and flights.</summary>
public sealed class ItemsTransmitterTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly GameTestHost game;
    private readonly ResourcesInfo info;
    private readonly ItemsTransmitter transmitter;

    public ItemsTransmitterTests()
    {
        game = new GameTestHost(frameDelta: Frame, beforeBoot: GameLayers.Define);
        game.Step();
        info = GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);
        transmitter = new SceneObject("Items transmitter").AddComponent<ItemsTransmitter>();
        transmitter.manager = Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName);
        transmitter.resourcesInfo = info;
        transmitter.Init();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(34, 100, 100, 1)] // below the threshold: single items
    [InlineData(200, 100, 100, 10)] // the amount at stake is the capacity, 100
    [InlineData(40, 1000, 1000, 4)] // the amount at stake is what is banked
    [InlineData(100, 5, 5, 1)]
    [InlineData(1000, 500, 500, 50)]
    [InlineData(1000, 500, 2, 2)] // capped at what the pad still lacks, so nothing is overpaid
    [InlineData(1000, 500, 0.5, 1)] // a remainder that is not whole is still paid
    [InlineData(0.5, 100, 100, 0)] // less than one item banked
    [InlineData(35, 100, 0, 0)] // nothing owed
    public void A_bundle_follows_the_amount_at_stake_and_never_exceeds_what_is_owed(double banked, int capacity, double remaining, int expected)
        => Assert.Equal(expected, ItemsTransmitter.BundleSize(banked, capacity, remaining, 35, 0.1));

    [Fact]
    public void Carried_items_go_one_every_0_09_s_then_the_bank_pays_and_the_pad_is_full_only_once_the_last_flight_lands()
    {
        var (payer, carried) = Payer(3);
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 100);
        var pad = Pad(paid: 0, required: 5);
        var full = 0;
        pad.ResourcesFull += () => full++;

        ItemsTransmitter.ReceiveItems(payer, pad, out var stop, 0f);
        var sends = new List<(int Frame, bool FromBank)>();
        var lastCarried = 3;
        var lastBanked = 100;
        for (var frame = 0; frame < 200 && sends.Count < 5; frame++)
        {
            var nowCarried = carried.Storager.CurrentCount;
            var nowBanked = GlobalItemsCounter.CountOf(TypeOfResource.Wood);
            if (nowCarried < lastCarried)
            {
                sends.Add((frame, false));
            }

            if (nowBanked < lastBanked)
            {
                // The amount at stake (the pad's 5) is below 35: the bank pays single items.
                Assert.Equal(lastBanked - 1, nowBanked);
                sends.Add((frame, true));
            }

            (lastCarried, lastBanked) = (nowCarried, nowBanked);
            game.Step();
        }

        Assert.Equal([false, false, false, true, true], sends.Select(s => s.FromBank));
        for (var i = 1; i < sends.Count; i++)
        {
            // 0.09 s, give or take the frame in which the wait ends.
            Assert.InRange(sends[i].Frame - sends[i - 1].Frame, 9, 10);
        }

        Assert.Equal(0d, pad.RequiredItems[0].amount);
        Assert.NotEmpty(pad.EngagedItems);
        Assert.Equal(0, full);

        game.Host.RunFor(3);
        Assert.Equal(1, full);
        Assert.Empty(pad.EngagedItems);
        Assert.Equal(5d, pad.ItemsCount(TypeOfResource.Wood));
        Assert.Equal(98, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        stop!();
    }

    [Fact]
    public void Bank_bundles_pay_exactly_what_is_owed_and_no_item_is_lost_to_a_surplus()
    {
        var (payer, _) = Payer(0);
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 1000);
        var pad = Pad(paid: 3, required: 105);

        ItemsTransmitter.ReceiveItems(payer, pad, out var stop, 0f);
        game.Host.RunFor(5);

        // Ten bundles of 10 and a last one of 2: the 102 owed, and not one more.
        Assert.Equal(105d, pad.ItemsCount(TypeOfResource.Wood));
        Assert.Equal(898, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.Equal(new[] { 3 }.Concat(Enumerable.Repeat(10, 10)).Append(2), pad.HeldItems.Select(item => item.AmountOf));
        stop!();
    }

    [Fact]
    public void A_stopped_payment_sends_nothing_more_but_lets_its_flights_land()
    {
        var (payer, carried) = Payer(5);
        var pad = Pad(paid: 0, required: 10);
        ItemsTransmitter.ReceiveItems(payer, pad, out var stop, 0f);
        game.Step(20);
        stop!();
        var inFlight = pad.EngagedItems.Count;
        var sent = 5 - carried.Storager.CurrentCount;

        game.Host.RunFor(3);

        Assert.True(inFlight > 0);
        Assert.Equal(sent, 5 - carried.Storager.CurrentCount);
        Assert.Equal(sent, pad.ItemsCount(TypeOfResource.Wood));
        Assert.Empty(pad.EngagedItems);
    }

    [Fact]
    public void Disposing_the_manager_stops_the_flights_where_they_are_and_nothing_lands()
    {
        var (payer, _) = Payer(3);
        var pad = Pad(paid: 0, required: 3);
        ItemsTransmitter.ReceiveItems(payer, pad, out var stop, 0f);
        game.Step(3);
        stop!();
        Assert.NotEmpty(transmitter.Flights);

        transmitter.DisposeManager();
        game.Host.RunFor(2);

        Assert.Empty(transmitter.Flights);
        Assert.Equal(0d, pad.ItemsCount(TypeOfResource.Wood));
    }

    [Fact]
    public void A_payment_without_one_of_its_owners_starts_nothing()
    {
        var data = ItemsTransmitter.ReceiveItems(null, Pad(0, 5), out var stop, 0f);

        Assert.Null(stop);
        Assert.Null(data.routine);
        Assert.Contains(game.Host.LogSink.Entries, e => e.Message == "no receive items case");
    }

    /// <summary>A pad's owner asking for <paramref name="required"/> wood with <paramref name="paid"/> paid already.</summary>
    private static DefaultItemsOwnerBridge Pad(int paid, int required)
    {
        var pad = new DefaultItemsOwnerBridge();
        var point = new SceneObject("Pad");
        point.Transform.Position = new Vector3(4f, 0f, 0f);
        pad.LinkWidget(point.Transform, paid, required, TypeOfResource.Wood);
        return pad;
    }

    /// <summary>An owner of the older model carrying <paramref name="count"/> wood, seen as an items owner that may pay from the bank.</summary>
    private (OwnerBridge Payer, TestOwner Carried) Payer(int count)
    {
        var obj = new SceneObject("Payer");
        var storager = obj.AddComponent<LayerStorager>();
        var owner = obj.AddComponent<TestOwner>();
        owner.storager = storager;
        owner.Init(new Reference<int>(10));
        for (var i = 0; i < count; i++)
        {
            EngineObject.Instantiate(info.GetResource(TypeOfResource.Wood)).ChangeOwnerImmediate(owner.MyOwnerData);
        }

        return (new TestBridge { Owner = owner }, owner);
    }

    private sealed class TestBridge : OwnerBridge
    {
        public ResourceOwner? Owner;

        protected override ResourceOwner? Wrapped => Owner;
    }
}
