/*
 * Exercises a timed booster that moves a player's carried items into the bank one after another.
 * StartStash adds seconds to a shared countdown, frames run by the world drain it, and while time
 * is left the carried stack empties into GlobalItemsCounter. PlayerRig supplies the player and the
 * items in hand, and the booster must be given that player before it starts.
 */
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Player;
using StorageAndDelivery;

namespace Hearthline.Game.Tests.world.joystick;

/// <summary>The auto-stash booster beside a readied player; 0.02 s frames.</summary>
public sealed class AutoStashItemsTests : IDisposable
{
    private const float Frame = 0.02f;
    private readonly SourcesWorld world = new();
    private readonly PlayerRig rig;
    private readonly AutoStashItems booster;

    public AutoStashItemsTests()
    {
        rig = new PlayerRig(world);
        booster = new SceneObject("Booster").AddComponent<AutoStashItems>();
        booster.player = rig.Player;
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// First case: 1 - 101 = -100 counts as 0, so 30 s remain. Second case: 20 - 8 = 12, plus 30
    /// gives 42.
    /// </summary>
    [Theory]
    [InlineData(1f, 101f, 30f)]
    [InlineData(20f, 8f, 42f)]
    public void Starting_adds_the_seconds_to_what_is_left_counting_a_run_out_booster_as_zero(float first, float waited, float expected)
    {
        Assert.Same(booster, AutoStashItems.Instance);
        booster.StartStash(first);
        world.Run(waited);
        booster.StartStash(30f);
        Assert.Equal(expected, AutoStashItems.BusterTimeLeft, 0.05f);
    }

    [Fact]
    public void With_time_but_an_empty_stack_it_banks_nothing_and_its_time_keeps_draining_below_zero()
    {
        booster.StartStash(1f);
        world.Run(3f);
        Assert.Equal(-2f, AutoStashItems.BusterTimeLeft, 0.05f);
        Assert.Equal(0, GlobalItemsCounter.CountOf(TypeOfResource.Wood));
    }

    [Fact]
    public void While_it_runs_the_carried_items_go_to_the_bank_one_about_every_delay_plus_a_frame()
    {
        var items = rig.Hold(4);
        rig.Hold(1, TypeOfResource.Stone);
        var banked = new List<(float At, int Wood)>();
        GlobalItemsCounter.ResourcesCountChanged += () => banked.Add((Time.TimeSinceStart, GlobalItemsCounter.CountOf(TypeOfResource.Wood)));

        // Half a second with items in hand but no booster time shows that carrying alone banks
        // nothing.
        world.Run(0.5f);
        Assert.Empty(banked);

        booster.StartStash(10f);
        var start = AutoStashItems.BusterTimeLeft;
        world.Run(1f);

        // Wood goes first, as it was picked up first; the fifth change is the stone, which leaves
        // wood at 4.
        Assert.Equal([1, 2, 3, 4, 4], banked.Select(b => b.Wood));
        Assert.Equal(1, GlobalItemsCounter.CountOf(TypeOfResource.Stone));
        Assert.All(banked.Zip(banked.Skip(1)), pair => Assert.InRange(pair.Second.At - pair.First.At, 0.09f, 0.09f + (2 * Frame) + 1e-4f));
        Assert.Empty(rig.Player.resources.DBGCollection);
        Assert.All(items, i => Assert.False(EngineObject.IsAlive(i)));
        // About real time: each item's delay stands for the frames of its wait (five here), the other frames count themselves.
        Assert.Equal(start - 1f + (5 * (0.1f - 0.09f)), AutoStashItems.BusterTimeLeft, 0.005f);
    }
}
