using Hearthline.Content.Interface;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using TipsController;
using Utilities;

namespace Hearthline.Content.World;

/// <summary>
/// Starts the level's tips tutorial at the level's first frame, once the level stands in the main scene: hands the
/// tutorial the main scene's player, camera rig and guide line, which a level template cannot name, then starts it.
/// </summary>
public sealed class TipsStart : Behaviour
{
    /// <summary>The extraction point whose worker purchase ends the tutorial's held stage.</summary>
    public ResourceExtractionPoint? workerPoint;

    protected override void Start()
    {
        var tips = GetComponent<TipsController.TipsController>();
        if (tips is null)
        {
            return;
        }

        var player = SceneObject.FindFirst<PlayerController>();
        var rig = SceneObject.FindFirst<CameraRig>();
        // The tutor draws a line of its own: take the tips' line by its name.
        var line = Array.Find(SceneObject.FindAll<LineController>(includeInactive: true), static l => l.SceneObject.Name == GuideLine.Name);
        tips.doOnStageData.player = player;
        tips.doOnStageData.cameraRig = rig;
        tips.doOnStageData.cameraFollowTransform = rig?.Follow;
        tips.doOnStageData.lineController = line;
        tips.conditionData.player = player;
        foreach (var stage in tips.conditions)
        {
            if (stage.condition is RoadBuildCondition road)
            {
                road.line ??= line;
                road.resourceOwner ??= player!;
            }
            else if (stage.condition is ManualLockCondition held && workerPoint is not null)
            {
                HoldUntilWorkerBought(held, workerPoint);
            }
        }

        tips.Init(skipTutor: false);
    }

    /// <summary>Holds <paramref name="held"/> until a worker is bought for <paramref name="point"/>; at once when none is left to buy, as after a former run.</summary>
    private static void HoldUntilWorkerBought(ManualLockCondition held, ResourceExtractionPoint point)
    {
        var flag = new Reference<bool>(point.miningUpgrades?.CanAddWorker ?? false);
        held.flag = flag;
        point.Upgraded += (_, what, _, _) =>
        {
            if (what == WhatToUpgrade.Worker)
            {
                flag.Value = false;
            }
        };
    }
}
