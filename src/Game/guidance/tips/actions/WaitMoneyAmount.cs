using System.Collections;

namespace TipsController;

/// <summary>Waits until the player holds at least <see cref="value"/> money.</summary>
[Serializable]
public class WaitMoneyAmount : DoOnStage
{
    public float value;

    public override IEnumerator DoAction()
    {
        while (GlobalMoneyCounter.Instance?.MoneyEnough(value) != true)
        {
            yield return data.defaultWait;
        }
    }
}
