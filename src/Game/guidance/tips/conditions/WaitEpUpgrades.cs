using System.Collections;
using Railway;
using ResourceManipulation;

namespace TipsController;

/// <summary>Holds once none of the listed extraction points and stations has an upgrade left to buy, whatever the player could pay.</summary>
[Serializable]
public class WaitEpUpgrades : TutorialCondition
{
    public List<ResourceExtractionPoint> resourceEP = [];

    public List<RailwayStation> stations = [];

    public override IEnumerator ConditionCheck() => PollUntil(() => !AnyUpgradeLeft());

    private bool AnyUpgradeLeft()
    {
        foreach (var point in resourceEP)
        {
            if (point.miningUpgrades is { } upgrades && (upgrades.CanAddWorker || upgrades.CanUpgradeSpeed))
            {
                return true;
            }
        }

        foreach (var station in stations)
        {
            if (station.CanBeUpgraded)
            {
                return true;
            }
        }

        return false;
    }
}
