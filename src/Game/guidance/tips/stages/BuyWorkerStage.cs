using System.Collections;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>A stage that first points the guide line, with the arrow, at <see cref="buyWorkersButton"/>.</summary>
[Serializable]
public class BuyWorkerStage : TutorialStage
{
    public Transform? buyWorkersButton;

    public override IEnumerator TutorialStageChecker() => CheckerPointingAt(() => buyWorkersButton);
}
