using System.Collections;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

/// <summary>Upgrade a zone: ends at the extraction point's first upgrade, or at once when it already has a worker.</summary>
public class UpgradeZoneStage : ClearableTutorStage
{
    public ResourceExtractionPoint? ep;

    /// <summary>Where the guide line points: the zone's upgrade pad.</summary>
    public Transform? linePointTo;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        if (ep is { CurrentWorkersCount: > 0 })
        {
            tutorView.OnNewStage(questMessage, true, Reward);
            tutorView.UpdateProgress(1, 1);
            stageClear = true;
            yield break;
        }

        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(1, 0);
        tutorView.ViewLineTo(linePointTo);
        if (ep is not null)
        {
            ep.Upgraded += EpOnUpgraded;
        }

        yield return WaitStageClear();
    }

    /// <summary>Any upgrade of the extraction point clears the stage.</summary>
    public void EpOnUpgraded(ResourceExtractionPoint point, WhatToUpgrade what, int level, int maxLevel)
    {
        point.Upgraded -= EpOnUpgraded;
        stageClear = true;
    }
}
