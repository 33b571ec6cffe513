using System.Collections;
using Hearthline.Engine.Scenes;
using Utilities;

namespace TipsController;

/// <summary>Shows or hides <see cref="enableTarget"/>'s object as <see cref="state"/> says; nothing when it is not set.</summary>
[Serializable]
public class SetEnabledOnStage : DoOnStage
{
    public Transform? enableTarget;

    public bool state;

    public override IEnumerator DoAction()
    {
        enableTarget.SetActive(state);
        yield break;
    }
}
