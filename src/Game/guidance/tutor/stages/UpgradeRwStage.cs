using System.Collections;
using Railway;

/// <summary>Upgrade the railway: points at the station's upgrade pad and ends at the first change of its upgrades.</summary>
public class UpgradeRwStage : ClearableTutorStage
{
    public RailwayStation? rw;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(1, 0);
        tutorView.ViewLineTo(rw?.upgradeButton?.Transform);
        if (rw?.upgrades is { } upgrades)
        {
            upgrades.ValuesChanged += RailwayUpgradesUpgraded;
        }

        yield return WaitStageClear();
    }

    /// <summary>The railway was upgraded: the stage is clear.</summary>
    public void RailwayUpgradesUpgraded()
    {
        if (rw?.upgrades is { } upgrades)
        {
            upgrades.ValuesChanged -= RailwayUpgradesUpgraded;
        }

        stageClear = true;
    }
}
