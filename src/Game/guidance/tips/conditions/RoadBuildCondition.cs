using System.Collections;
using Railway;
using ResourceManipulation;
using Utilities;

namespace TipsController;

/// <summary>
/// Holds once <see cref="road"/> is fully built. Until its second segment stands, the guide line points at the road's
/// build pad whenever <see cref="resourceOwner"/> carries enough to pay (5 items or more) and is hidden otherwise; from
/// then on the line stays hidden and the condition waits for the last segment.
/// </summary>
[Serializable]
public class RoadBuildCondition : TutorialCondition
{
    /// <summary>Segments after which the player knows the way to the pad.</summary>
    private const int GuidedSegments = 2;

    /// <summary>More items than this are enough to pay a segment.</summary>
    private const int ItemsToPay = 4;

    public Road road = null!;

    public LineController? line;

    public ResourceOwner resourceOwner = null!;

    public bool hideIfResourcesNotEnough = true;

    public bool showArrowTip = true;

    public override IEnumerator ConditionCheck()
    {
        while (road.CurrentSegments < GuidedSegments)
        {
            if (showArrowTip && resourceOwner.resources.Count > ItemsToPay)
            {
                line?.SetPointers(road.buyRoadWidget?.Transform, true);
            }
            else if (hideIfResourcesNotEnough)
            {
                line.SetActive(false);
            }

            yield return defaultWaitTime;
        }

        line.SetActive(false);
        while (!road.IsRoadBuilt)
        {
            yield return defaultWaitTime;
        }
    }
}
