using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Level;

/// <summary>Build the road away: shows the exit road's stages, points at the next stage to pay, and ends when the road's path is built.</summary>
public class RoadAwayStage : TutorStage
{
    /// <summary>The built share of the path at which the road counts as built.</summary>
    private const float BuiltShare = 0.99f;

    public RoadFromLevel? roadFrom;

    public TutorQuestView? tutorView;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        // The machine still pays the reward; the panel shows none for the last goal.
        tutorView.OnNewStage(questMessage, true, null);
        tutorView.UpdateProgress(roadFrom?.TotalStages ?? 0, roadFrom?.CurrentStagesBuilt ?? 0);
        if (roadFrom is not null)
        {
            roadFrom.StageBuilt += RoadFromOnStageBuilt;
        }

        yield return WaitStagesBuilt();
        if (roadFrom is not null)
        {
            roadFrom.StageBuilt -= RoadFromOnStageBuilt;
        }
    }

    /// <summary>A road stage was built: show the count.</summary>
    public void RoadFromOnStageBuilt() => tutorView?.UpdateProgress(roadFrom?.TotalStages ?? 0, roadFrom?.CurrentStagesBuilt ?? 0);

    /// <summary>Writes the built and total stages to the log.</summary>
    public void DebugProgress() => Log.InfoFormat("{0}/{1}", roadFrom?.CurrentStagesBuilt ?? 0, roadFrom?.TotalStages ?? 0);

    private IEnumerator WaitStagesBuilt()
    {
        while ((roadFrom?.pathPlacer?.roadValue ?? 0f) < BuiltShare)
        {
            tutorView?.ViewLineTo(NextTarget());
            yield return null;
        }

        // The road raises nothing for its last stage: the panel shows the finished count as it completes.
        RoadFromOnStageBuilt();
    }

    private Transform? NextTarget()
    {
        if (roadFrom is null)
        {
            return null;
        }

        foreach (var target in roadFrom.buildTargets)
        {
            if (target is not null && target.IsActiveAndEnabled)
            {
                return target.Transform;
            }
        }

        return null;
    }
}
