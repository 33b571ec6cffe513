namespace TipsController;

/// <summary>The plain stage: nothing before the common stage routine.</summary>
[Serializable]
public class BaseStage : TutorialStage
{
}
