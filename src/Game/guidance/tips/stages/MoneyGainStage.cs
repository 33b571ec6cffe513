using System.Collections;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>A stage that first points the guide line, with the arrow, at <see cref="sellPosition"/>.</summary>
[Serializable]
public class MoneyGainStage : TutorialStage
{
    public Transform? sellPosition;

    public override IEnumerator TutorialStageChecker() => CheckerPointingAt(() => sellPosition);
}
