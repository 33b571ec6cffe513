using System.Collections;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Game.Tests.guidance.tutor;

/// <summary>A tutor of three test goals on a panel with its labels, and a toggle per stage; it starts when <see cref="Start"/> activates it.</summary>
internal sealed class TutorRig
{
    public TutorRig(int stages = 3)
    {
        var panel = new SceneObject("Panel");
        View = panel.AddComponent<TutorQuestView>();
        View._mainMessageText = new SceneObject("Message").AddComponent<Label>();
        View._progressCounter = new SceneObject("Counter").AddComponent<Label>();
        View._progressFill = new SceneObject("Fill").AddComponent<Image>();
        View._rewardRoot = new SceneObject("Reward");
        View._rewardTexts.Add(new SceneObject("Amount").AddComponent<Label>());

        var root = new SceneObject("Tutor", active: false);
        Controller = root.AddComponent<TutorController>();
        Controller.tutorView = View;
        Controller.enablesController = root.AddComponent<TutorEnablesController>();
        for (var i = 0; i < stages; i++)
        {
            var stage = new SceneObject("Goal " + i).AddComponent<GoalStage>();
            stage.Transform.SetParent(root.Transform);
            stage.questMessage = "Goal " + i;
            stage.Reward = new StageReward { amount = 10 * (i + 1), rewardType = TypeOfResource.Wood };
            Controller.stages.Add(stage);
            var toggled = new SceneObject("Shown at " + i, active: false);
            Toggled.Add(toggled);
            Controller.enablesController.targets.Add(new WhatToEnable { target = toggled, stage = i, state = true });
        }
    }

    public TutorController Controller { get; }

    public TutorQuestView View { get; }

    /// <summary>One object per stage, made active by that stage's toggle.</summary>
    public List<SceneObject> Toggled { get; } = [];

    public GoalStage Stage(int i) => (GoalStage)Controller.stages[i];

    public void Start() => Controller.SceneObject.SetActive(true);

    /// <summary>A goal that shows itself and waits until the test says it is met.</summary>
    public sealed class GoalStage : TutorStage
    {
        public bool started;

        public bool met;

        public override IEnumerator StageStart(TutorQuestView tutorView)
        {
            started = true;
            tutorView.OnNewStage(questMessage, true, Reward);
            tutorView.UpdateProgress(1, 0);
            while (!met)
            {
                yield return null;
            }
        }
    }
}
