using System.Collections;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>Points the guide line at <see cref="p1"/>, with the world arrow when <see cref="viewArrow"/> is set.</summary>
[Serializable]
public class SetLinePointersOnStage : DoOnStage
{
    public Transform? p1;

    public bool viewArrow;

    public override IEnumerator DoAction()
    {
        data.lineController?.SetPointers(p1, viewArrow);
        yield break;
    }
}
