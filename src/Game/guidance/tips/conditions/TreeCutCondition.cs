using System.Collections;
using ResourceManipulation;
using Utilities;

namespace TipsController;

/// <summary>Holds once an item of <see cref="targetRes"/> has landed in the player's stack since the tutorial started.</summary>
[Serializable]
public class TreeCutCondition : TutorialCondition
{
    public TypeOfResource targetRes = TypeOfResource.Wood;

    public Reference<bool> isSomethingAttacked = new(false);

    private ResourceStorager? stack;

    public override void Init(ConditionData conditionData)
    {
        base.Init(conditionData);
        // A box of its own: a level copied from its template would otherwise share the template's flag.
        isSomethingAttacked = new Reference<bool>(isSomethingAttacked.Value);
        stack = conditionData.player?.Storager;
        if (stack is not null)
        {
            stack.ResourceAdded += ConditionSuccess;
        }
    }

    public override IEnumerator ConditionCheck() => PollUntil(() => isSomethingAttacked.Value);

    /// <summary>Handler of the stack's item arrivals: the first one of the wanted type sets the flag and ends the listening.</summary>
    public void ConditionSuccess(Resource resource)
    {
        if (resource.type != targetRes)
        {
            return;
        }

        isSomethingAttacked.Value = true;
        if (stack is not null)
        {
            stack.ResourceAdded -= ConditionSuccess;
        }
    }
}
