using System.Collections;
using Hearthline.Engine.Diagnostics;
using Utilities;

namespace TipsController;

/// <summary>Holds once the money value has been set since the tutorial started: earning and spending both count.</summary>
[Serializable]
public class MoneyGainCondition : TutorialCondition
{
    public Reference<bool> isSomethingSold = new(false);

    private Reference<float>? money;

    public override void Init(ConditionData conditionData)
    {
        base.Init(conditionData);
        // A box of its own: a level copied from its template would otherwise share the template's flag.
        isSomethingSold = new Reference<bool>(isSomethingSold.Value);
        money = GlobalMoneyCounter.Instance?.countReference;
        if (money is null)
        {
            Log.Warning("MoneyGainCondition: there is no money counter to listen to");
            return;
        }

        money.ValueChanged += ConditionSuccess;
    }

    public override IEnumerator ConditionCheck() => PollUntil(() => isSomethingSold.Value);

    /// <summary>Handler of the money value's change: sets the flag and ends the listening.</summary>
    public void ConditionSuccess()
    {
        isSomethingSold.Value = true;
        if (money is not null)
        {
            money.ValueChanged -= ConditionSuccess;
        }
    }
}
