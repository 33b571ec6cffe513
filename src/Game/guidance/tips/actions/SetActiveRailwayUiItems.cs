using System.Collections;

namespace TipsController;

/// <summary>Kept for scenes that name it: it ends at once and changes nothing.</summary>
[Serializable]
public class SetActiveRailwayUiItems : DoOnStage
{
    public int from;

    public int to;

    public override IEnumerator DoAction()
    {
        yield break;
    }
}
