/*
 * Tests how the exit road resumes from saved data: how many stages stand, how far the rail
 * reaches, which stage pad shows and where the train is. Road.Loaded may first store a
 * RoadFromLevelData, then builds the scene and calls Init, which reads the save for that level.
 * After that the frames run by ItemsWorld carry out what is due, such as building a stage that was
 * already paid or sending the train. The nested Road counts the two events of interest, so a test
 * can tell a stage built now from one merely restored. Save keys end in the level number.
 */
using System.Numerics;
using Addons.Scripting.Scripting_Utilities;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Level;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.world.level;

/// <summary>The exit road loaded from what a former run stored: its stage, its rail, its stage pads and its train.</summary>
public sealed class RoadFromLevelTests
{
    /// <summary>
    /// Becomes the suffix of "road_from_Level_Data_4", the key the tests read and write directly.
    /// </summary>
    private const int Level = 4;

    /// <summary>
    /// From and To are fractions of the rail, each stage starting where the one before ends: on 30
    /// units, 0.3 is 9 units and 0.6 is 18.
    /// </summary>
    private static readonly (float From, float To, int Cost)[] Stages = [(0f, 0.3f, 20), (0.3f, 0.6f, 15), (0.6f, 1f, 10)];

    private static readonly Vector3 TrainStart = new(0f, 0f, 10f);

    [Fact]
    public void A_new_level_starts_at_stage_zero_with_one_new_payment_record_per_stage_and_saves_them()
    {
        using var world = new ItemsWorld();
        var road = Road.Loaded();
        world.Step(10);

        Assert.Equal(0, road.Exit.CurrentStagesBuilt);
        Assert.Equal(3, road.Exit.TotalStages);
        Assert.Equal(Stages.Select(s => s.Cost), road.Exit.data.buttonsData.Select(b => b.requestAmount));
        Assert.All(road.Exit.data.buttonsData, b => Assert.Equal(TypeOfResource.Wood, b.howToPay));
        Assert.Equal(0f, road.Placer.RoadValue);
        // Just the pad of the stage to be paid next is visible.
        Assert.Equal([true, false, false], road.Exit.buildTargets.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal("20", road.Exit.buildTargets[0].text!.Text);
        Assert.Equal(TrainStart, road.Train.Transform.Position);
        // With stages still open, the train stays at its start and does not call for the player.
        Assert.Equal(0, road.Waits);

        // Changes the live record and saves it, to show that part payments are stored too.
        road.Exit.data.buttonsData[0].alreadySentAmount = 7;
        road.Exit.SaveData();
        var stored = SaveUtils.Load<RoadFromLevelData>("road_from_Level_Data_4")!;
        Assert.Equal(7, stored.buttonsData[0].alreadySentAmount);

        road.Exit.DestroyOnPassed();
        Assert.False(SaveUtils.Exist("road_from_Level_Data_4"));
    }

    [Fact]
    public void A_stage_paid_on_its_pad_grows_the_rail_shows_the_next_stage_and_stays_paid_in_a_save_made_meanwhile()
    {
        using var world = new ItemsWorld();
        var road = Road.Loaded();
        world.Step();
        var pad = road.Exit.buildTargets[0].worldUpgradeButton!;
        // The pad holds the same record as the road's data, which is why the amount set here turns
        // up in the road's save below.
        pad.data!.alreadySentAmount = 20;

        pad.OnResourcesFull();
        road.Exit.SaveData();

        var stored = SaveUtils.Load<RoadFromLevelData>("road_from_Level_Data_4")!;
        // Right after payment the stage number is still 0, as the stage is finished in later
        // frames. The save holds the full 20 paid, so a load at this point can still build the
        // stage.
        Assert.Equal((0, 20), (stored.currentStage, stored.buttonsData[0].alreadySentAmount));
        world.Step(10);
        Assert.Equal(1, road.Exit.CurrentStagesBuilt);
        Assert.Equal(1, road.StagesBuilt);
        Assert.Equal(0.3f, road.Placer.RoadValue);
        Assert.Equal([false, true, false], road.Exit.buildTargets.Select(s => s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// Stage 1 costs 15; the amount sent is met or passed, so loading moves on from stage 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(18)] // overpaid before the save: still paid
    public void A_stage_paid_in_full_before_the_save_is_built_on_load(int alreadySent)
    {
        using var world = new ItemsWorld();
        var road = Road.Loaded(new RoadFromLevelData { currentStage = 1, buttonsData = [Paid(20, 20), Paid(15, alreadySent), Paid(10, 0)] });
        world.Step(20);

        Assert.Equal(2, road.Exit.CurrentStagesBuilt);
        // Building the paid stage raises the event once; stage 0, already counted in the save,
        // raises none.
        Assert.Equal(1, road.StagesBuilt);
        Assert.Equal(0.6f, road.Placer.RoadValue);
        Assert.Equal([false, false, true], road.Exit.buildTargets.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal(0, road.Waits);
    }

    /// <summary>
    /// The train goes from z = 10 to z = -18, the point at 0.6 of the rail: 28 units / 20 = 1.4 s,
    /// or 70 frames.
    /// </summary>
    [Theory]
    [InlineData(0, 0)] // in the first frames of a run the train is simply there
    [InlineData(10, 70)] // later it rides the 28 units at 20 units a second: 70 frames of 0.02 s
    public void With_every_stage_built_the_rail_is_whole_and_the_train_waits_at_the_last_stage_with_its_seat_open(int framesBefore, int rideFrames)
    {
        using var world = new ItemsWorld();
        world.Step(framesBefore);
        var road = Road.Loaded(new RoadFromLevelData { currentStage = 3, buttonsData = [Paid(20, 20), Paid(15, 15), Paid(10, 10)] });

        if (rideFrames > 0)
        {
            // Two frames short of arrival the train must not have reported that it waits.
            world.Step(rideFrames - 2);
            Assert.Equal(0, road.Waits);
        }

        // Goes past the arrival (68 + 5 = 73 frames), so the count of 1 also shows that waiting is
        // reported once.
        world.Step(5);

        Assert.Equal(1f, road.Placer.RoadValue);
        // The train stops where the last stage begins, not at the rail's end; that end, z = -30,
        // is kept as its final position.
        Assert.Equal(road.Placer.GetPointAtRoadValue(0.6f), road.Train.Transform.Position);
        Assert.Equal(new Vector3(0f, 0f, -30f), road.Train.finalPos);
        Assert.Equal(1, road.Waits);
        Assert.True(road.Seat.ActiveSelf);
        Assert.All(road.Exit.buildTargets, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_last_stage_found_paid_on_load_builds_the_rail_and_sends_the_train_once()
    {
        using var world = new ItemsWorld();
        var road = Road.Loaded(new RoadFromLevelData { currentStage = 2, buttonsData = [Paid(20, 20), Paid(15, 15), Paid(10, 10)] });
        world.Step(60);

        Assert.Equal(3, road.Exit.CurrentStagesBuilt);
        // Unlike a paid middle stage, the last one found paid on load raises no StageBuilt; its
        // completion shows in the stage count, the rail and the train.
        Assert.Equal(0, road.StagesBuilt);
        Assert.Equal(1f, road.Placer.RoadValue);
        Assert.Equal(1, road.Waits);
        Assert.Equal(road.Placer.GetPointAtRoadValue(0.6f), road.Train.Transform.Position);
    }

    [Fact]
    public void A_stored_road_with_fewer_payment_records_than_stages_built_loads_at_its_stage_with_the_records_made_up()
    {
        using var world = new ItemsWorld();
        // Two stages are built but the save lists no payments. The stage number is trusted, and
        // the three records are filled in from the stages' costs.
        var road = Road.Loaded(new RoadFromLevelData { currentStage = 2 });
        world.Step(10);

        Assert.Equal(2, road.Exit.CurrentStagesBuilt);
        Assert.Equal(Stages.Select(s => s.Cost), road.Exit.data.buttonsData.Select(b => b.requestAmount));
        Assert.Equal([false, false, true], road.Exit.buildTargets.Select(s => s.SceneObject.ActiveSelf));
        Assert.Equal("10", road.Exit.buildTargets[2].text!.Text);
    }

    /// <summary>
    /// The first text is not JSON at all; the second is valid JSON with a word where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("{\"currentStage\":\"two\"}")]
    public void A_stored_road_that_does_not_read_is_reported_and_the_road_starts_anew(string text)
    {
        using var world = new ItemsWorld();
        // Writes the raw text, since saving an object could not produce such a broken entry.
        SaveUtils.SaveString("road_from_Level_Data_4", text);
        var road = Road.Loaded();
        world.Step(10);

        Assert.Contains(world.Log.Of(LogLevel.Error), e => e.Message.Contains("road_from_Level_Data_4", StringComparison.Ordinal));
        Assert.Equal(0, road.Exit.CurrentStagesBuilt);
        Assert.Equal(3, road.Exit.data.buttonsData.Count);
        Assert.True(road.Exit.buildTargets[0].SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Makes a payment record in wood; it counts as paid once sent reaches cost.
    /// </summary>
    private static WorldUpgradeButtonData Paid(int cost, int sent)
        => new() { howToPay = TypeOfResource.Wood, requestAmount = cost, alreadySentAmount = sent };

    /// <summary>A straight road of 30 units south from the origin in three wood stages, and a train 10 units north of it.</summary>
    private sealed class Road
    {
        private Road(RoadFromLevel exit, PathPlacer placer, TrainFromLevel train, SceneObject seat)
        {
            Exit = exit;
            Placer = placer;
            Train = train;
            Seat = seat;
            // Subscribed before Init runs, so events raised during loading are counted as well.
            exit.PlayerTransportWaits += _ => Waits++;
            exit.StageBuilt += () => StagesBuilt++;
        }

        public RoadFromLevel Exit { get; }

        public PathPlacer Placer { get; }

        public TrainFromLevel Train { get; }

        /// <summary>The seat's pointer, shown while the train waits.</summary>
        public SceneObject Seat { get; }

        public int Waits { get; private set; }

        public int StagesBuilt { get; private set; }

        private static Road Build()
        {
            // Root, stages and train are created inactive, and each is switched on after its
            // fields are set, the root last, so that no component starts half wired.
            var root = new SceneObject("Exit road", active: false);
            var placer = root.AddComponent<PathPlacer>();
            placer.points = [Vector3.Zero, new Vector3(0f, 0f, -30f)];
            var exit = root.AddComponent<RoadFromLevel>();
            exit.pathPlacer = placer;
            exit.info = TrainYard.Info;
            foreach (var (from, to, cost) in Stages)
            {
                var stageObject = new SceneObject("Stage", active: false);
                stageObject.Transform.SetParent(root.Transform);
                var label = new SceneObject("Cost");
                label.Transform.SetParent(stageObject.Transform);
                label.AddComponent<Hearthline.Engine.Rendering.WorldLabel>();
                var pad = stageObject.AddComponent<WorldUpgradeButton>();
                var stage = stageObject.AddComponent<RoadFromLevelBuild>();
                stage.worldUpgradeButton = pad;
                stage.buildStageData = new RoadFromLevelBuild.BuildStage { currentRoadValue = from, nextRoadValue = to, howToPay = TypeOfResource.Wood, cost = cost };
                // The order of this list is the order of the stages, and currentStage is an index
                // into it.
                exit.buildTargets.Add(stage);
                stageObject.SetActive(true);
            }

            var trainObject = new SceneObject("Exit train", active: false);
            trainObject.Transform.SetParent(root.Transform);
            trainObject.Transform.Position = TrainStart;
            var train = trainObject.AddComponent<TrainFromLevel>();
            var pointer = new SceneObject("Pointer");
            pointer.Transform.SetParent(trainObject.Transform);
            train.waitingPlayerPointer = pointer;
            exit.trainFromLevel = train;
            trainObject.SetActive(true);
            root.SetActive(true);
            return new Road(exit, placer, train, pointer);
        }

        /// <summary>The road loaded for the level, after a former run stored <paramref name="stored"/> when given.</summary>
        public static Road Loaded(RoadFromLevelData? stored = null)
        {
            // The save has to be in place before Init, which reads it; without one the road starts
            // as a new level.
            if (stored is not null)
            {
                SaveUtils.Save("road_from_Level_Data_4", stored);
            }

            var road = Build();
            road.Exit.Init(Level);
            return road;
        }
    }
}
