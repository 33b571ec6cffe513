/*
 * Drives a player rig in a small world of sources, by setting the joystick or placing sources near
 * him, and then stepping frames. Movement is checked against exact distances, while attacks are
 * followed through the strike event, the axe's state and the items carried or sent to another
 * owner. The last tests cover what is saved and how held items are released. Each test builds its
 * own rig, and the world is disposed after it.
 */
using System.Numerics;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using ResourceManipulation;

namespace Hearthline.Game.Tests.world.player;

/// <summary>The player moving, choosing and striking sources, and saving; 0.02 s physics steps, the player at the origin facing +z.</summary>
public sealed class PlayerControllerTests : IDisposable
{
    private readonly SourcesWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, -0.5f)]
    public void The_player_moves_along_the_joystick_at_its_tilt_times_the_upgraded_speed_and_faces_that_way(float x, float y)
    {
        var rig = new PlayerRig(world);
        rig.Joystick.input = new Vector2(x, y);
        world.Step();

        // Speed 4 for one 0.02 s step.
        var direction = new Vector3(x, 0f, y);
        // Full tilt covers 4 * 0.02 = 0.08 units and half tilt 0.04. The expected facing is
        // normalized because tilt changes the speed only, not the direction.
        Near.Equal(direction * 0.08f, rig.Player.Transform.Position);
        Near.Equal(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, rig.Player.Transform.Rotation));
        Assert.True(rig.Player.IsRunning);
        Assert.True(rig.Animator.GetBool("Run"));
        Assert.Equal(new Vector2(x, y).Length(), rig.Player.CurrentSpeed01, 5);
    }

    [Fact]
    public void At_rest_before_init_or_held_by_a_stop_reason_the_player_stands_still()
    {
        // Without Init even a fully tilted joystick must not move the player.
        var early = new PlayerRig(world, init: false);
        early.Joystick.input = Vector2.UnitX;
        world.Step();
        Assert.Equal(Vector3.Zero, early.Player.Transform.Position);

        var rig = new PlayerRig(world, at: new Vector3(0f, 0f, 20f));
        rig.Joystick.input = Vector2.UnitX;
        // One running step first, so that the checks below see the run flag being cleared and not
        // merely never set.
        world.Step();
        rig.Joystick.input = Vector2.Zero;
        world.Step();
        Assert.False(rig.Player.IsRunning);
        Assert.False(rig.Animator.GetBool("Run"));

        // This reason does not run out by itself, so the hold surely covers the step below.
        var hold = StopReason.CreateInfinityStopReason();
        rig.Player.MoveStopReasons.AddReason(hold);
        rig.Joystick.input = Vector2.UnitX;
        var before = rig.Player.Transform.Position;
        world.Step();
        Assert.False(rig.Player.CanMove);
        Assert.Equal(before, rig.Player.Transform.Position);
        Assert.False(rig.Animator.GetBool("Run"));
    }

    [Theory]
    [InlineData(TypeOfResource.Wood, "Chop", 1f, 1)]
    [InlineData(TypeOfResource.Stone, "Attack", 1f, 2)]
    [InlineData(TypeOfResource.Wood, "Chop", 1.45f, 1)]
    public void The_player_swings_the_fitting_tool_at_a_source_in_range_and_strikes_it_once_a_swing_every_cooldown(TypeOfResource type, string swing, float distance, int itemsPerStrike)
    {
        var rig = new PlayerRig(world, capacity: 100);
        // Doubled damage makes a stone strike yield two items, while a log strike keeps the axe's
        // own damage and yields one. Three strikes therefore carry 6 stones or 3 logs.
        rig.Upgrades.PickaxexeDamage.Value = 20f;
        var source = world.Source<ResourceCore>(new Vector3(0f, 0f, distance), type, radius: 0.1f);
        var strikes = new List<float>();
        rig.Player.AttackedSomething += s =>
        {
            Assert.Same(source, s);
            strikes.Add(Time.TimeSinceStart);
        };

        world.Step(2);
        Assert.Equal(swing, rig.Animator.CurrentState!.Name);
        Assert.Same(rig.Axe.GetObjectOfWeapon(type), rig.Axe.currentWeaponModel!.SceneObject);
        world.Run(2f);

        // With gaps of 0.7 to 0.8 s, the run has room for the first strike and two more. Zipping
        // the list with itself shifted by one yields those two gaps.
        Assert.Equal(3, strikes.Count);
        Assert.All(strikes.Zip(strikes.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 0.7f, 0.8f));
        Assert.Equal(3 * itemsPerStrike, rig.Carried);
    }

    [Fact]
    public void With_two_sources_in_range_the_player_turns_to_the_nearer_and_strikes_it_alone()
    {
        var rig = new PlayerRig(world);
        // Both stand beyond the blade, so each strike is the closing one of a swing.
        var nearer = world.Source<ResourceCore>(new Vector3(1.45f, 0f, 0f), radius: 0.1f);
        var farther = world.Source<ResourceCore>(new Vector3(0f, 0f, -1.55f), radius: 0.1f);
        var struck = new List<ResourceCore>();
        rig.Player.AttackedSomething += struck.Add;

        world.Step();
        // The rig starts facing +z, so facing +x after one step shows that it turned to the source
        // at 1.45 and not to the one at 1.55.
        Near.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, rig.Player.Transform.Rotation));
        Assert.Same(nearer, rig.Axe.PrimaryTarget);
        world.Run(1.5f);
        // Two strikes fit into the 1.5 s, and both must land on the same source.
        Assert.Equal([nearer, nearer], struck);
        Assert.Equal(0f, farther.currentDamage);
    }

    [Theory]
    [InlineData(false, 5, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 5, false)]
    public void A_full_stack_still_attacks_a_source_whose_alternate_owner_has_room_but_never_a_destroyable_one(bool destroyable, int alternateRoom, bool attacks)
    {
        // A capacity of 0 makes the stack full from the start, so only the alternate owner can
        // take what a strike yields.
        var rig = new PlayerRig(world, capacity: 0);
        var at = new Vector3(0f, 0f, 1f);
        ResourceCore source = destroyable ? world.Source<DestroyableResourceCore>(at) : world.Source<ResourceCore>(at);
        var alternate = world.Owner(alternateRoom);
        source.AlternateOwner = alternate;

        world.Step();
        // The axe holds a stop reason while it attacks, so this tells after a single frame whether
        // the source was accepted.
        Assert.Equal(attacks, rig.Axe.StopReasonsExist());
        world.Run(0.5f);
        // Half a second leaves time for one strike, whose item is counted by the alternate owner's
        // storager.
        Assert.Equal(attacks ? 1 : 0, alternate.Storager.EngagedCount);
    }

    [Theory]
    [InlineData(TypeOfResource.Wood)]
    [InlineData(TypeOfResource.Stone)]
    public void A_too_weak_tool_still_offers_its_damage_but_makes_nothing_shows_the_popup_and_pings_the_tool(TypeOfResource type)
    {
        var popup = SourcesWorld.Popup();
        var rig = new PlayerRig(world);
        var tree = world.Tree(new Vector3(0f, 0f, 1f));
        tree.resourceToThrow = world.Template(type);
        // The required tier is set above that of the rig's tools, which makes each of them too
        // weak.
        tree.minTierToTakeDamage = 1;
        int axePings = 0, pickaxePings = 0;
        rig.Player.AxeTierPing += () => axePings++;
        rig.Player.PickaxeTierPing += () => pickaxePings++;

        world.Run(0.5f);
        // The one strike in this half second adds its 10 to the total offered, but nothing to the
        // damage that counts towards items and falling parts.
        Assert.Equal(10f, tree.totalDamage);
        Assert.Equal(0f, tree.currentDamage);
        Assert.Equal(0, rig.Carried);
        Assert.All(tree.treeParts, p => Assert.True(p.transform!.SceneObject.ActiveSelf));
        var rock = type == TypeOfResource.Stone;
        Assert.Equal(rock ? TypeOfTool.Pickaxe : TypeOfTool.Axe, Assert.Single(popup.activePopups!).toolType);
        // Only the tool that struck may ping: (1, 0) for wood and (0, 1) for stone.
        Assert.Equal((rock ? 0 : 1, rock ? 1 : 0), (axePings, pickaxePings));
    }

    /// <summary>
    /// Halves go to the even neighbour: 1.5 and 2.5 both give 2, 0.5 gives 0 and 3.5 gives 4.
    /// Rounding halves up would give 3 for 2.5 and 1 for 0.5.
    /// </summary>
    [Theory]
    [InlineData(TypeOfResource.Gold, 1.5f, 2)]
    [InlineData(TypeOfResource.GoldOre, 2.5f, 2)]
    [InlineData(TypeOfResource.Wood, 0.5f, 0)]
    [InlineData(TypeOfResource.StoneBlock, 3.5f, 4)]
    public void The_tool_tier_for_a_source_is_the_pickaxe_tier_for_rocks_else_the_axe_tier_rounded_to_even(TypeOfResource type, float tier, int expected)
    {
        var rig = new PlayerRig(world);
        var source = world.Source<ResourceCore>(new Vector3(9f, 0f, 9f), type);
        // The tool that does not apply gets tier 9 below, a result no case expects, so reading the
        // wrong tier cannot pass.
        var rock = rig.Player.IsRock(source);
        (rock ? rig.Upgrades.PickaxeTier : rig.Upgrades.AxeTier).Value = tier;
        (rock ? rig.Upgrades.AxeTier : rig.Upgrades.PickaxeTier).Value = 9f;
        Assert.Equal(expected, rig.Player.TierOfWeaponFor(source));
    }

    [Fact]
    public void Saving_writes_the_position_rounded_to_a_decimal_or_while_seated_the_ride_destination_and_the_carried_types()
    {
        var rig = new PlayerRig(world, at: new Vector3(1.25f, 0f, 3.75f));
        rig.Hold(2);
        rig.Hold(1, TypeOfResource.Stone);
        rig.Player.SaveValues(rig.Loader);
        // Halves round to the even digit here too: 1.25 becomes 1.2 and 3.75 becomes 3.8.
        Assert.Equal(new Vector3(1.2f, 0f, 3.8f), SaveUtils.Load<Vector3>(PlayerController.PositionKey));
        // The types are saved one entry per item and in the order they were taken up, not as
        // counts.
        Assert.Equal([TypeOfResource.Wood, TypeOfResource.Wood, TypeOfResource.Stone], SaveUtils.LoadList<TypeOfResource>(PlayerController.StackItemsKey));

        var seat = new SceneObject("Seat").AddComponent<Railway.Transport>();
        rig.Passenger.PlaceIn(seat, new Vector3(7.25f, 0.04f, -1.35f));
        rig.Player.SaveValues(rig.Loader);
        // While seated, the destination replaces the body's own position, rounded the same way on
        // each axis: 0.04 becomes 0 and -1.35 becomes -1.4.
        Assert.Equal(new Vector3(7.2f, 0f, -1.4f), SaveUtils.Load<Vector3>(PlayerController.PositionKey));
    }

    [Fact]
    public void Disposing_the_items_in_hands_releases_all_three_and_leaves_the_list_empty()
    {
        var rig = new PlayerRig(world);
        var items = rig.Hold(3);
        rig.Player.DisposeItemsInHands();
        // The list and the owners are cleared at once, but the items themselves are only gone
        // after the next step.
        Assert.Empty(rig.Player.resources.DBGCollection);
        Assert.All(items, i => Assert.Null(i.ownerData));
        world.Step();
        Assert.All(items, i => Assert.False(EngineObject.IsAlive(i)));
        Assert.Equal(0, rig.Carried);
    }
}
