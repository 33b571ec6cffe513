using Hearthline.Engine.Animation;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;
using TipsController;

/// <summary>
/// The older tutor panel, with one reward label and icon; the stage machine does not drive it. A new stage fires
/// "BaseState" with progress and "NoProgress" without, and keeps the counter as it was.
/// </summary>
public class TutorView : Behaviour
{
    public Animator? animator;

    public Label? mainMsgText;

    public SceneObject? rewardRoot;

    public Label? rewardText;

    public Image? rewardImage;

    public Label? progressText;

    public Image? progressImage;

    public LineController? lineController;

    public ResourcesInfo? resInfo;

    private readonly ProgressReadout readout = new();

    public void OnNewStage(string mainMsg, bool progressEnabled, StageReward? reward)
    {
        ViewLineTo(null);
        if (mainMsgText is not null)
        {
            mainMsgText.Text = mainMsg;
        }

        animator?.SetTrigger(progressEnabled ? "BaseState" : "NoProgress");
        rewardRoot?.SetActive(reward is not null);
        if (reward is not null && rewardText is not null)
        {
            rewardText.Text = reward.amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        if (reward is not null && rewardImage is not null)
        {
            rewardImage.Sprite = resInfo?.FindSprite(reward.rewardType);
        }
    }

    public void UpdateProgress(int full, int current) => readout.Show(progressText, progressImage, full, current);

    public void ViewLineTo(Transform? pointTarget) => lineController?.SetPointers(pointTarget, false);
}
