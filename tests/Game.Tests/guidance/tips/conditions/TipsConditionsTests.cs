/*
 * Checks when each tutorial condition counts as met. A condition gets the shared player data
 * through Init, and ConditionCheck returns a routine that ends once the goal holds. Tests that
 * need time start the routine and step the world between changes; tests of goals that already hold
 * use PassesAtOnce, which fails on the first wait. What matters throughout is the moment from
 * which a condition counts, at Init or at the start of its check.
 */
using System.Collections;
using Hearthline.Content.Interface;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Railway;
using ResourceManipulation;
using TipsController;
using Utilities;

namespace Hearthline.Game.Tests.guidance.tips.conditions;

public sealed class TipsConditionsTests : IDisposable
{
    private readonly ItemsWorld world = new();
    private readonly PlayerController player;
    private readonly TestOwner stack;
    private readonly ConditionData data;

    public TipsConditionsTests()
    {
        player = new SceneObject("Player").AddComponent<PlayerController>();
        (stack, var storager) = world.Owner<LayerStorager>(20);
        player.storager = storager;
        data = new ConditionData { player = player };
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_tree_cut_ends_with_the_first_wood_in_the_stack_not_with_stone()
    {
        var condition = new TreeCutCondition();
        condition.Init(data);
        var check = RoutineUtils.Start(condition.ConditionCheck());
        // Stone arrives first and the check outlasts 20 steps, which shows that the type of the
        // item matters and not just a fuller stack.
        stack.resources.Add(world.Item(type: TypeOfResource.Stone));
        world.Step(20);
        Assert.False(check.IsDone);

        stack.resources.Add(world.Item(type: TypeOfResource.Wood));
        world.Step(10);
        Assert.True(check.IsDone);
    }

    [Fact]
    public void Wood_banked_and_money_spent_while_an_earlier_stage_played_already_meet_their_goals()
    {
        var money = new SceneObject("Money").AddComponent<GlobalMoneyCounter>();
        money.Init();
        money.countReference!.QuietSetValue(100f);
        var cut = new TreeCutCondition();
        var sale = new MoneyGainCondition();
        // Both conditions are initialised before the wood and the purchase arrive. This mirrors a
        // tutorial in which a player may reach a later goal while an earlier stage is still being
        // played.
        cut.Init(data);
        sale.Init(data);

        // Long before their stage: a log into the stack, and a purchase.
        stack.resources.Add(world.Item(type: TypeOfResource.Wood));
        // Falling from 100 to 40 is spending, and it satisfies MoneyGainCondition although the
        // balance never rose.
        money.countReference.Value = 40f;
        world.Step(30);

        // The checks begin only now, long after the changes, so they can pass at once only if the
        // progress since Init was kept.
        Assert.True(PassesAtOnce(cut.ConditionCheck()));
        Assert.True(PassesAtOnce(sale.ConditionCheck()));
    }

    /// <summary>
    /// The amounts inside the entries are added up: 2 and 2 make 4, too few for the pointer, while
    /// 2 and 3 make 5 and turn it on. Both cases hold two entries, so the number of entries cannot
    /// be what decides.
    /// </summary>
    [Theory]
    [InlineData(2, 2, false)]
    [InlineData(2, 3, true)]
    public void A_road_build_points_at_the_build_pad_only_while_five_items_are_carried_then_hides_for_good_after_two_segments(int first, int second, bool pointed)
    {
        var (road, pad, line) = Road(maxSegments: 3);
        var condition = new RoadBuildCondition { road = road, line = line, resourceOwner = stack };
        condition.Init(data);
        stack.resources.Add(world.Item(amount: first));
        stack.resources.Add(world.Item(amount: second));

        // Shown by an earlier stage, so that hiding it shows.
        line.SetPointers(player.Transform, useWorldArrow: false);
        var check = RoutineUtils.Start(condition.ConditionCheck());
        world.Step();
        Assert.Equal(pointed, line.SceneObject.ActiveSelf);
        if (pointed)
        {
            Assert.Same(pad.Transform, line.pointer1);
            Assert.True(line.worldArrow!.SceneObject.ActiveSelf);
        }

        // Two built segments end the pointing phase but not the condition, which still waits for
        // all 3 that the road allows.
        road.upgrades!.railwayData.currentRoadSegments = 2;
        world.Step(10);
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.False(check.IsDone);

        // Phase two never points again, whatever is carried.
        stack.resources.Add(world.Item(amount: 5));
        world.Step(10);
        Assert.False(line.SceneObject.ActiveSelf);

        road.upgrades.railwayData.currentRoadSegments = 3;
        world.Step(10);
        Assert.True(check.IsDone);
    }

    /// <summary>
    /// The names select the arms of the switch in the test below, and the last one falls to its
    /// default arm, so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> AtOnce => ["entries counted", "own flag set under a hidden parent", "lock authored open", "nothing to upgrade"];

    [Theory]
    [MemberData(nameof(AtOnce))]
    public void Goals_that_already_hold_pass_at_the_first_test_without_waiting(string goal)
    {
        // Each arm builds a goal that is met from the start: one wood entry for a minimum of one,
        // an object whose own flag is on, a lock whose flag is already false, and an upgrade wait
        // with nothing assigned to it.
        TutorialCondition condition = goal switch
        {
            "entries counted" => new WaitResourceGain { targetResourceOwner = Holding(world.Item(amount: 10)), resType = TypeOfResource.Wood, minAmount = 1 },
            "own flag set under a hidden parent" => new WaitObjectEnable { target = UnderHiddenParent() },
            "lock authored open" => new ManualLockCondition { flag = new Reference<bool>(false) },
            _ => new WaitEpUpgrades(),
        };
        condition.Init(data);
        Assert.True(PassesAtOnce(condition.ConditionCheck()));
    }

    [Fact]
    public void One_entry_carrying_ten_items_counts_as_one_entry()
    {
        // The single entry carries 10 items, but the minimum of 2 is compared with the number of
        // entries, so 1 is not enough. In the road test above it is the amounts that count.
        var condition = new WaitResourceGain { targetResourceOwner = Holding(world.Item(amount: 10)), resType = TypeOfResource.Wood, minAmount = 2 };
        Assert.False(PassesAtOnce(condition.ConditionCheck()));
    }

    [Fact]
    public void A_resource_decrease_counts_only_removals_after_its_check_began()
    {
        var item = world.Item();
        var owner = Holding(item, world.Item());
        // This removal comes before the check starts and must not count. The item left over is
        // kept for the removal that does.
        owner.resources.Remove(item);
        var condition = new WaitResourceDecrease { targetResourceOwner = owner };
        var check = RoutineUtils.Start(condition.ConditionCheck());
        world.Step(20);
        Assert.False(check.IsDone);

        owner.resources.Remove(owner.resources[0]);
        world.Step(10);
        Assert.True(check.IsDone);
    }

    /// <summary>Whether the routine ends without a single wait.</summary>
    private static bool PassesAtOnce(IEnumerator check) => RoutineUtils.RunRoutineWithoutYields(check, 1);

    /// <summary>
    /// Builds an owner of its own, apart from the player's stack, so its contents are exactly the
    /// given items.
    /// </summary>
    private TestOwner Holding(params Resource[] items)
    {
        var (owner, _) = world.Owner<LayerStorager>(20);
        foreach (var item in items)
        {
            owner.resources.Add(item);
        }

        return owner;
    }

    /// <summary>
    /// Hiding the parent leaves the child's own active flag on while the child is inactive in the
    /// hierarchy, which separates the two readings of "enabled".
    /// </summary>
    private static SceneObject UnderHiddenParent()
    {
        var parent = new SceneObject("Hidden parent");
        var child = new SceneObject("Child");
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        parent.SetActive(false);
        return child;
    }

    /// <summary>
    /// Gives the road fresh upgrade data, whose currentRoadSegments the test raises to play the
    /// building, and a pad whose transform the guide line should point at.
    /// </summary>
    private (Road Road, BuildRoadWidget Pad, LineController Line) Road(int maxSegments)
    {
        var road = new SceneObject("Road").AddComponent<Road>();
        road.upgrades = DataAsset.Create<RailwayUpgrades>("Road upgrades", _ => { });
        road.maxRoadSegments = maxSegments;
        var pad = new SceneObject("Build pad").AddComponent<BuildRoadWidget>();
        pad.visual = new SceneObject("Pad visual");
        road.buyRoadWidget = pad;
        return (road, pad, GuideLine.Build(player));
    }
}
