using System.Collections;
using ResourceManipulation;

namespace TipsController;

/// <summary>Holds once <see cref="resourceEP"/> is bought: its behaviour enabled and its object active in the scene.</summary>
[Serializable]
public class EpBuyCondition : TutorialCondition
{
    public ResourceExtractionPoint resourceEP = null!;

    public override IEnumerator ConditionCheck() => PollUntil(() => resourceEP.IsActiveAndEnabled);
}
