/*
 * Exercises timed item transfer between a player's stack and a storage, in both directions, plus
 * feeding from the global bank and a storage that sells what it gets. The constructor builds one
 * storage wired to a put and a take detector; each test then makes a player, calls enter or exit
 * on a detector and steps the world by a number of frames. Results are read from three places: the
 * player's resources, the storage's resources and the static GlobalItemsCounter. Frame counts
 * matter, since they are chosen to fall between one move and the next.
 */
using System.Numerics;
using DefaultNamespace.Refactoring.Items;
using Detectors;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;
using StorageAndDelivery;
using Utilities;

namespace Hearthline.Game.Tests.world.storages;

/// <summary>
/// A wood storage with a put and a take zone, and a player beside it, stepped at 0.02 s a frame; the zones are entered
/// and left by hand, so the times are exact. A move takes the item off its holder at once and it lands 0.1 s later.
/// </summary>
public sealed class TransmitterTests : IDisposable
{
    /// <summary>
    /// Created by a field initialiser, so the world is in place before the constructor makes its
    /// first scene object.
    /// </summary>
    private readonly ItemsWorld world = new();
    private readonly Storage storage;
    private readonly PlayerDetector put;
    private readonly PlayerDetector take;

    public TransmitterTests()
    {
        var obj = new SceneObject("Wood storage");
        obj.Transform.Position = new Vector3(0.5f, 0f, 0f);
        var pile = obj.AddComponent<PileStorager>();
        (pile.baseX, pile.baseZ) = (5, 5);
        storage = obj.AddComponent<Storage>();
        storage.storager = pile;
        put = new SceneObject("Put zone").AddComponent<PlayerDetector>();
        take = new SceneObject("Take zone").AddComponent<PlayerDetector>();
        storage.transmitterPlayer = new PlayerResourcesTransmitter
        {
            putResourcesButton = put,
            takeResourcesButton = take,
            resourceToStore = TypeOfResource.Wood,
            resourceExample = world.Item(new Vector3(0f, -10f, 0f)),
        };
        // Init comes last, once the storager and the transmitter with both zones are assigned; the
        // selling storage below follows the same order.
        storage.Init(new Reference<int>(25));
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds a player whose stack holds at most the given capacity. The carried items change owner
    /// immediately, without the 0.1 s flight, so their order in the arguments is their order in
    /// player.resources before any frame is stepped.
    /// </summary>
    private PlayerController Player(int capacity, params TypeOfResource[] carried)
    {
        var obj = new SceneObject("player");
        var player = obj.AddComponent<PlayerController>();
        player.storager = obj.AddComponent<PileStorager>();
        ((PileStorager)player.storager).baseX = 4;
        ((PileStorager)player.storager).baseZ = 4;
        player.storager.Init(player.resources, new Reference<int>(capacity));
        foreach (var type in carried)
        {
            world.Item(type: type).ChangeOwnerImmediate(player.MyOwnerData);
        }

        return player;
    }

    /// <summary>
    /// Each call makes a new bridge, so the enter and the exit of one visit are handed different
    /// objects that share only the player.
    /// </summary>
    private static ItemsOwnerPlayerBridge Bridge(PlayerController player) => new() { PlayerController = player };

    /// <summary>
    /// Lists the types in stack order and leaves out items whose engine object has been destroyed.
    /// </summary>
    private static TypeOfResource[] Held(ResourceOwner owner) => [.. owner.resources.DBGCollection.Where(EngineObject.IsAlive).Select(static r => r.type)];

    /// <summary>
    /// At 0.02 s a frame the rows check 0.10, 0.16, 0.28 and 0.40 s after entry, so the first move
    /// falls after 0.10 s and no later than 0.16 s. Entering alone moves nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(8, 1)]
    [InlineData(14, 2)]
    [InlineData(20, 3)]
    public void The_first_move_comes_one_period_after_the_arrival_and_one_follows_every_period(int frames, int moved)
    {
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Wood);
        put.CallEnterManually(Bridge(player));
        world.Step(frames);
        Assert.Equal(4 - moved, player.resources.Count);
    }

    [Fact]
    public void The_put_zone_takes_only_the_stored_type_last_carried_first_and_the_storage_holds_it()
    {
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Stone, TypeOfResource.Wood, TypeOfResource.Stone);
        // The stack is wood, stone, wood, stone, so index 2 is the wood nearest the top, with a
        // stone above it that must be skipped.
        var lastWood = player.resources[2];
        put.CallEnterManually(Bridge(player));
        world.Step(8);
        // The order tells which wood went: removing index 2 leaves wood, stone, stone, while
        // removing index 0 would leave stone, wood, stone.
        Assert.Equal([TypeOfResource.Wood, TypeOfResource.Stone, TypeOfResource.Stone], Held(player));
        world.Step(30);
        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Stone], Held(player));
        Assert.Equal(2, storage.resources.Count);
        Assert.Same(lastWood, storage.resources[0]);
    }

    [Fact]
    public void Leaving_within_the_first_period_moves_nothing_and_leaving_later_stops_the_moves()
    {
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Wood);
        put.CallEnterManually(Bridge(player));
        // Four frames are 0.08 s, short of the first period; the 30 frames after the exit would be
        // enough for several moves if the wait had survived it.
        world.Step(4);
        put.CallExitManually(Bridge(player));
        world.Step(30);
        Assert.Equal(3, player.resources.Count);

        put.CallEnterManually(Bridge(player));
        world.Step(8);
        put.CallExitManually(Bridge(player));
        world.Step(30);
        Assert.Equal(2, player.resources.Count);
    }

    [Fact]
    public void The_take_zone_gives_the_storage_s_last_item_every_period_while_the_player_has_room()
    {
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Wood);
        put.CallEnterManually(Bridge(player));
        // One second is enough for all three wood to reach the storage, which the counts below
        // rely on.
        world.Step(50);
        put.CallExitManually(Bridge(player));
        var last = storage.resources[^1];

        // Capacity 2 with one stone already carried leaves room for a single item, so the storage
        // drops from 3 to 2 and stays there through the 60 further frames.
        var other = Player(2, TypeOfResource.Stone);
        take.CallEnterManually(Bridge(other));
        world.Step(8);
        Assert.Equal(2, storage.resources.Count);
        world.Step(60);
        Assert.Equal(2, other.resources.Count);
        Assert.Same(last, other.resources[^1]);
        Assert.Equal(2, storage.resources.Count);
    }

    [Fact]
    public void A_switched_off_zone_stops_its_moves()
    {
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Wood);
        put.CallEnterManually(Bridge(player));
        world.Step(8);
        // The player never exits here; disabling the detector has to end the visit by itself, with
        // two wood still left to move.
        put.Enabled = false;
        world.Step(30);
        Assert.Equal(2, player.resources.Count);
    }

    [Fact]
    public void Without_wood_the_player_is_fed_from_the_bank_even_with_a_full_stack()
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, 3);
        // Two stones fill the capacity of 2, and neither is of the stored type, so the wood that
        // arrives can only come from the bank. It is debited one per period: 3 becomes 2 after 8
        // frames, then 0.
        var player = Player(2, TypeOfResource.Stone, TypeOfResource.Stone);
        put.CallEnterManually(Bridge(player));
        world.Step(8);
        Assert.Equal(2, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        world.Step(60);

        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.Equal(3, storage.resources.Count);
        Assert.All(storage.resources.DBGCollection, r => Assert.Equal(TypeOfResource.Wood, r.type));
        Assert.Equal([TypeOfResource.Stone, TypeOfResource.Stone], Held(player));
    }

    [Theory]
    [InlineData(0, 2, "an empty bank")]
    [InlineData(3, 0, "a player with no room at all")]
    public void Bank_feeding_skips_without_touching_the_bank_when_nothing_can_move(int banked, int capacity, string why)
    {
        GlobalItemsCounter.AddResource(TypeOfResource.Wood, banked);
        var player = Player(capacity);
        put.CallEnterManually(Bridge(player));
        world.Step(60);
        // Assert.True is used because it accepts a message, so a failure names the row's case.
        Assert.True(banked == GlobalItemsCounter.CountOf(TypeOfResource.Wood), why);
        Assert.Equal(0, storage.resources.Count);
        Assert.Empty(Held(player));
    }

    [Fact]
    public void A_selling_storage_keeps_accepting_and_holds_nothing()
    {
        var obj = new SceneObject("Seller");
        var seller = obj.AddComponent<SellingStorager>();
        seller.InitBalancer(Hearthline.Engine.Assets.DataAsset.Create<GlobalBalancer>("Test balancer"));
        var selling = obj.AddComponent<SellingStorage>();
        selling.storager = seller;
        var zone = new SceneObject("Sell zone").AddComponent<PlayerDetector>();
        // With the type set to Any, wood and stone are both accepted, and no take zone is
        // assigned.
        selling.transmitterPlayer = new PlayerResourcesTransmitter { putResourcesButton = zone, resourceToStore = TypeOfResource.Any };
        selling.Init(new Reference<int>(25));
        var player = Player(10, TypeOfResource.Wood, TypeOfResource.Stone, TypeOfResource.Wood);
        zone.CallEnterManually(Bridge(player));
        world.Step(80);

        Assert.Empty(Held(player));
        // Sold items end up as bank counts instead of storage contents, so all three leave the
        // player while this stays 0.
        Assert.Equal(0, selling.resources.Count);
        Assert.Equal(2, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
        Assert.Equal(1, GlobalItemsCounter.CountOf(TypeOfResource.Stone));
    }
}
