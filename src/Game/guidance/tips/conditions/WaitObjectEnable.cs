using System.Collections;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>Holds once <see cref="target"/>'s own active flag is set, whatever its parents are.</summary>
[Serializable]
public class WaitObjectEnable : TutorialCondition
{
    public SceneObject target = null!;

    public override IEnumerator ConditionCheck() => PollUntil(() => target.ActiveSelf);
}
