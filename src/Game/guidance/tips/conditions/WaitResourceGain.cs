using System.Collections;
using ResourceManipulation;

namespace TipsController;

/// <summary>Holds once <see cref="targetResourceOwner"/> holds at least <see cref="minAmount"/> entries of <see cref="resType"/> (entries, not the amounts they carry).</summary>
[Serializable]
public class WaitResourceGain : TutorialCondition
{
    public ResourceOwner targetResourceOwner = null!;

    public TypeOfResource resType;

    public int minAmount = 1;

    public override IEnumerator ConditionCheck() => PollUntil(() => targetResourceOwner.resources.CountOf(IsOfType) >= minAmount);

    private bool IsOfType(Resource resource) => resource.type == resType;
}
