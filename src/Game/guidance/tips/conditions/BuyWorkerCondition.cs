using System.Collections;
using ResourceManipulation;

namespace TipsController;

/// <summary>Holds while <see cref="targetEP"/> has at least one worker.</summary>
[Serializable]
public class BuyWorkerCondition : TutorialCondition
{
    public ResourceExtractionPoint targetEP = null!;

    public override IEnumerator ConditionCheck() => PollUntil(() => targetEP.CurrentWorkersCount > 0);
}
