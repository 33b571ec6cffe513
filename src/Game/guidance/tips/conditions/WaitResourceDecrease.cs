using System.Collections;
using ResourceManipulation;

namespace TipsController;

/// <summary>Holds once something has been taken from <see cref="targetResourceOwner"/> since the check began.</summary>
[Serializable]
public class WaitResourceDecrease : TutorialCondition
{
    public ResourceOwner targetResourceOwner = null!;

    private bool waiting;

    public override IEnumerator ConditionCheck()
    {
        waiting = true;
        targetResourceOwner.resources.RemovedElement += OnRemoved;
        return PollUntil(() => !waiting);
    }

    private void OnRemoved(Resource resource)
    {
        targetResourceOwner.resources.RemovedElement -= OnRemoved;
        waiting = false;
    }
}
