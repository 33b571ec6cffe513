using System.Collections;
using Utilities;

namespace TipsController;

/// <summary>Holds once <see cref="forge"/> has started a batch during this stage.</summary>
[Serializable]
public class ForgeLoadStonesConditionStage : TutorialCondition
{
    public Forge forge = null!;

    public Reference<bool> stoneAdded = new(false);

    public override IEnumerator ConditionCheck()
    {
        // A box of its own: a level copied from its template would otherwise share the template's flag.
        stoneAdded = new Reference<bool>(stoneAdded.Value);
        forge.ProcessStarted += OnProcessStarted;
        return PollUntil(() => stoneAdded.Value);
    }

    private void OnProcessStarted()
    {
        forge.ProcessStarted -= OnProcessStarted;
        stoneAdded.Value = true;
    }
}
