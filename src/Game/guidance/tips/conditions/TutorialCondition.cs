using System.Collections;
using Hearthline.Engine.Routines;

namespace TipsController;

/// <summary>
/// The goal of a tips stage: <see cref="ConditionCheck"/> tests it at once and then every 0.15 seconds, and ends when
/// it holds. <see cref="Init"/> runs when the tutorial starts; kinds that listen to an event start listening there.
/// </summary>
[Serializable]
public abstract class TutorialCondition
{
    public ConditionData _conditionData = null!;

    /// <summary>The one wait every poll of this condition reuses.</summary>
    public WaitForSeconds defaultWaitTime = new(0.15f);

    /// <summary>The routine that ends when the goal holds.</summary>
    public abstract IEnumerator ConditionCheck();

    public virtual void Init(ConditionData conditionData) => _conditionData = conditionData;

    /// <summary>Tests <paramref name="goal"/> at once and then at every <see cref="defaultWaitTime"/>; ends when it holds.</summary>
    protected IEnumerator PollUntil(Func<bool> goal)
    {
        while (!goal())
        {
            yield return defaultWaitTime;
        }
    }
}
