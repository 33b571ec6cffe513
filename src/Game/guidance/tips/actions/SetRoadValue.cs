using System.Collections;
using Railway;

namespace TipsController;

/// <summary>Sets the built share of <see cref="target"/> to <see cref="value"/>.</summary>
[Serializable]
public class SetRoadValue : DoOnStage
{
    public Road target = null!;

    public float value;

    public override IEnumerator DoAction()
    {
        target.SetRoadValue(value);
        yield break;
    }
}
