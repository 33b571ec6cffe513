using System.Globalization;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Settings;

namespace Level;

/// <summary>One stage of an exit road: its pad takes the payment, and a full payment reports the stage as paid.</summary>
public partial class RoadFromLevelBuild : Behaviour
{
    /// <summary>The stage's pad.</summary>
    public WorldUpgradeButton? worldUpgradeButton;

    public BuildStage buildStageData = new();

    /// <summary>The payment type's icon; taken from the children at creation.</summary>
    public Image? icon;

    /// <summary>What is left to pay; taken from the children at creation.</summary>
    public WorldLabel? text;

    /// <summary>The stage is paid in full.</summary>
    public event Action<RoadFromLevelBuild>? ResourcesFullFilled;

    public BuildStage BuildStageData => buildStageData;

    /// <summary>Shows the stage's price and type and hands its pad the record; a stage already paid in full reports so at once.</summary>
    public void Init(int alreadySent, ResourcesInfo? info, WorldUpgradeButtonData entry)
    {
        if (text is not null)
        {
            text.Text = Math.Max(0, buildStageData.cost - alreadySent).ToString(CultureInfo.InvariantCulture);
        }

        if (icon is not null)
        {
            icon.Sprite = info?.FindSprite(buildStageData.howToPay);
        }

        // At or above the cost counts as paid: a record overpaid before its save must still build.
        if (alreadySent >= buildStageData.cost)
        {
            ResourcesFullFilled?.Invoke(this);
        }

        worldUpgradeButton?.RefreshData(entry, null);
    }

    protected override void Awake()
    {
        icon ??= GetComponentInChildren<Image>(includeInactive: true);
        text ??= GetComponentInChildren<WorldLabel>(includeInactive: true);
        if (worldUpgradeButton is not null)
        {
            worldUpgradeButton.Upgraded += () => ResourcesFullFilled?.Invoke(this);
        }
    }
}
