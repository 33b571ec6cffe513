using System.Collections;
using Utilities;

namespace TipsController;

/// <summary>Holds once <see cref="flag"/> is cleared by something outside the tutorial; tested once a frame.</summary>
[Serializable]
public class ManualLockCondition : TutorialCondition
{
    public Reference<bool> flag = new(true);

    public override IEnumerator ConditionCheck()
    {
        while (flag.Value)
        {
            yield return null;
        }
    }
}
