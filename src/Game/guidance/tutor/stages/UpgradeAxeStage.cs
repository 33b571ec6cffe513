using System.Collections;
using System.Numerics;
using Utilities;

/// <summary>Upgrade the axe: points at the player upgrade pad and ends at any player upgrade bought; the pad is then moved out of the way.</summary>
public class UpgradeAxeStage : ClearableTutorStage
{
    public PlayerUpgradeButton? button;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(1, 0);
        tutorView.ViewLineTo(button?.Transform);
        var upgrades = button?.playerUpgrades;
        if (upgrades is not null)
        {
            upgrades.ValuesChanged += PlayerUpgrade;
        }

        yield return WaitStageClear();
        if (upgrades is not null)
        {
            upgrades.ValuesChanged -= PlayerUpgrade;
        }

        if (button is not null)
        {
            TransformUtils.MovePosition(button.Transform, Vector3.Zero.SetY(-15f));
        }
    }

    /// <summary>A player upgrade was bought: the stage is clear.</summary>
    public void PlayerUpgrade() => stageClear = true;
}
