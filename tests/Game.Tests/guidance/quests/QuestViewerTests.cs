/*
 * Builds quests, panels, a level queue and an exit road in code and checks how progress travels
 * from an agent through its QuestContainer to the QuestViewer. The constructor wires one inactive
 * panel template; Show duplicates it for a quest and records the end of its completion phase in
 * the shared list ended. Tests then change the road or the gate behind an agent and step the host,
 * since agents report in frames. The queue test needs no panel and looks only at the returned
 * quests and the stored index.
 */
using System.Numerics;
using Game.QuestsCore;
using Game.QuestsCore.QuestVariants;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using Hearthline.Engine.UI;
using Hearthline.Game.Tests.Support;
using Level;
using Refactoring.Trains;

namespace Hearthline.Game.Tests.guidance.quests;

/// <summary>A quest on its panel: its agents' progress, its completion once, and the queue's stored index; frames of 0.1 s.</summary>
public sealed class QuestViewerTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.1f);
    private readonly QuestViewer template;
    /// <summary>
    /// Filled by the handler that Show attaches. Comparing it with [panel] proves both which panel
    /// ended and that it ended just once.
    /// </summary>
    private readonly List<QuestViewer> ended = [];

    public QuestViewerTests()
    {
        game.Step();
        // The template stays inactive and only serves as a source for Duplicate; the tests read
        // the widgets of the copy.
        template = new SceneObject("Quest panel", active: false).AddComponent<QuestViewer>();
        template._label = new SceneObject("Text").AddComponent<Label>();
        template._label.Transform.SetParent(template.Transform);
        template._progressCounter = new SceneObject("Counter").AddComponent<Label>();
        template._progressCounter.Transform.SetParent(template.Transform);
        template._progressFill = new SceneObject("Fill").AddComponent<Image>();
        template._progressFill.Transform.SetParent(template.Transform);
        var reward = new SceneObject("Reward").AddComponent<Label>();
        reward.Transform.SetParent(template.Transform);
        template._rewards.Add(reward);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_road_quest_shows_the_stages_built_and_completes_once_with_the_last_one()
    {
        // Two of five stages built give the counter 2/5 and the fill 2 / 5 = 0.4, while the reward
        // of 1500 is shortened to 1.5K.
        var road = ExitRoad(stages: 5, built: 2);
        var quest = Quest("Build the road", 1500f, AgentOver(road));
        game.Step();
        var panel = Show(quest);
        game.Step();

        Assert.Equal(("2/5", 0.4f, "Build the road", "1.5K"), (panel._progressCounter!.Text, panel._progressFill!.FillAmount, panel._label!.Text, panel._rewards[0].Text));
        // Stages 0 and 1 come paid from the save, so paying starts at stage 2 and ends with stage
        // 4.
        for (var stage = 2; stage < 5; stage++)
        {
            Pay(road, stage);
            game.Step(10);
        }

        Assert.Equal("5/5", panel._progressCounter.Text);
        Assert.Equal(QuestViewer.State.CompleteProcess, panel.CurrentState);
        // The panel stays in CompleteProcess for about a second before it reports its end, so the
        // event is expected only after this run.
        game.RunFor(1.05);
        Assert.Equal([panel], ended);

        // Writes the final stage once more after the quest is over; the panel must not report a
        // second end.
        road.data.currentStage = 5;
        game.RunFor(2);
        Assert.Equal([panel], ended);
    }

    [Fact]
    public void A_quest_without_agents_is_full_at_once_and_ends_after_the_completion_time()
    {
        var quest = Quest("Nothing to do", 10f);
        // Without agents there is nothing to sum, and the panel shows 1/1 and a full bar instead
        // of 0/0, before any frame has run.
        var panel = Show(quest);
        Assert.Equal(("1/1", 1f), (panel._progressCounter!.Text, panel._progressFill!.FillAmount));

        game.Step();
        Assert.Equal(QuestViewer.State.CompleteProcess, panel.CurrentState);
        // Together with the next run this brackets the completion time: still nothing after 0.85
        // s, ended by 1.05 s.
        game.RunFor(0.85);
        Assert.Empty(ended);
        game.RunFor(0.2);
        Assert.Equal([panel], ended);
    }

    [Fact]
    public void An_unlock_agent_completes_at_every_unlock_but_its_panel_ends_once()
    {
        var gate = new Gate { IsLocked = false };
        var agent = new SceneObject("Agent").AddComponent<UnlockQuestVariant>();
        agent.target = gate;
        var quest = Quest("Open the gate", 100f, agent);
        var completions = 0;
        quest.Completed += _ => completions++;
        var panel = Show(quest);

        // Already open at the agent's first frame: it reports 1 and the quest completes in that frame (at both of
        // the agent's reports, progress and completion).
        game.Step();
        Assert.Equal((2, "1/1"), (completions, panel._progressCounter!.Text));

        // Locking takes the progress back to 0, so the next unlock raises Completed twice again: 2
        // + 2 = 4. The panel ignores the repeat and ends once.
        gate.Lock();
        game.Step();
        Assert.Equal(0f, quest.TotalProgress);
        gate.Unlock();
        game.Step();
        game.RunFor(2);

        Assert.Equal(4, completions);
        Assert.Equal([panel], ended);
    }

    [Fact]
    public void A_queue_stores_its_index_at_the_first_look_and_is_finished_past_its_last_quest()
    {
        var queue = new SceneObject("Queue").AddComponent<LevelQuestQueue>();
        queue._levelId = 3;
        queue._queue = [Quest("First", 1f), Quest("Second", 1f)];
        Assert.False(SettingsStore.HasKey("QuestProgress_level3"));

        // Reading CurrentQuest has a side effect: with no key stored it writes index 0, which the
        // next assert sees.
        Assert.Equal("First", queue.CurrentQuest!.TargetText);
        Assert.Equal(0, SettingsStore.GetInt("QuestProgress_level3", -1));
        Assert.Equal("Second", queue.NextQuest()!.TargetText);
        // Stepping past the last quest returns null but still stores the index, here 2, which
        // marks the queue as finished.
        Assert.Null(queue.NextQuest());
        Assert.Equal(2, SettingsStore.GetInt("QuestProgress_level3"));

        // Read back at every look: an index stored meanwhile is what counts.
        SettingsStore.SetInt("QuestProgress_level3", 1);
        Assert.Equal("Second", queue.CurrentQuest!.TargetText);
    }

    /// <summary>
    /// Subscribes right after duplicating and before any step, so an end reported in a later frame
    /// cannot be missed.
    /// </summary>
    private QuestViewer Show(QuestContainer quest)
    {
        var panel = template.Duplicate(new SceneObject("Quests").Transform, quest);
        panel.CompleteProcessEnded += ended.Add;
        return panel;
    }

    /// <summary>
    /// Called without agents it yields a quest that counts as complete from the start.
    /// </summary>
    private static QuestContainer Quest(string text, float reward, params IQuestAgent[] agents)
    {
        var quest = new SceneObject("Quest").AddComponent<QuestContainer>();
        quest._targetText = text;
        quest.reward = reward;
        quest._agents.AddRange(agents);
        return quest;
    }

    private static RoadFromLevelQuestVariant AgentOver(RoadFromLevel road)
    {
        var agent = new SceneObject("Road agent").AddComponent<RoadFromLevelQuestVariant>();
        agent._targetRoad = road;
        return agent;
    }

    /// <summary>An exit road of <paramref name="stages"/> equal stages, of which a former run built <paramref name="built"/>.</summary>
    private static RoadFromLevel ExitRoad(int stages, int built)
    {
        // The root stays inactive until everything is wired, so that its components do not start
        // with missing references.
        var root = new SceneObject("Exit road", active: false);
        var placer = root.AddComponent<PathPlacer>();
        placer.points = [Vector3.Zero, new Vector3(0f, 0f, -30f)];
        var road = root.AddComponent<RoadFromLevel>();
        road.pathPlacer = placer;
        road.info = TrainYard.Info;
        for (var i = 0; i < stages; i++)
        {
            var stage = new SceneObject("Stage " + i, active: false);
            stage.Transform.SetParent(root.Transform);
            new SceneObject("Cost").AddComponent<Hearthline.Engine.Rendering.WorldLabel>().Transform.SetParent(stage.Transform);
            var build = stage.AddComponent<RoadFromLevelBuild>();
            build.worldUpgradeButton = stage.AddComponent<WorldUpgradeButton>();
            // The stages split the road evenly and without gaps: with five stages, stage 2 covers
            // 0.4 to 0.6. The casts matter, as integer division would give 0.
            build.buildStageData = new RoadFromLevelBuild.BuildStage { currentRoadValue = (float)i / stages, nextRoadValue = (float)(i + 1) / stages, howToPay = TypeOfResource.Wood, cost = 1 };
            road.buildTargets.Add(build);
            stage.SetActive(true);
        }

        root.SetActive(true);
        // The save has to exist before Init, which loads the state stored for level 7. It holds
        // one fully paid button, 1 of 1, for each built stage.
        Addons.Scripting.Scripting_Utilities.SaveUtils.Save(string.Format(RoadFromLevel.SaveKeyFormat, 7), new RoadFromLevelData
        {
            currentStage = built,
            buttonsData = [.. Enumerable.Range(0, built).Select(_ => new WorldUpgradeButtonData { howToPay = TypeOfResource.Wood, requestAmount = 1, alreadySentAmount = 1 })],
        });
        road.Init(levelId: 7);
        return road;
    }

    /// <summary>
    /// Stands in for the player's delivery: the sent amount is raised to the cost of 1 first, then
    /// the pad is told it is full, so the handler finds matching data.
    /// </summary>
    private static void Pay(RoadFromLevel road, int stage)
    {
        var pad = road.buildTargets[stage].worldUpgradeButton!;
        pad.data!.alreadySentAmount = 1;
        pad.OnResourcesFull();
    }

    /// <summary>
    /// A bare lock that only keeps its flag, so a test decides exactly when the agent sees a
    /// change.
    /// </summary>
    private sealed class Gate : ILockableByGrid
    {
        public bool IsLocked { get; set; }

        public void Lock() => IsLocked = true;

        public void Unlock() => IsLocked = false;
    }
}
