using System.Collections;
using System.Numerics;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace TipsController;

/// <summary>A stage that first points the guide line, with the arrow, at the source of <see cref="targetEp"/> nearest to the player.</summary>
[Serializable]
public class TreeCutStage : TutorialStage
{
    public ResourceExtractionPoint targetEp = null!;

    public override IEnumerator TutorialStageChecker() => CheckerPointingAt(Nearest);

    /// <summary>The extraction target nearest to the player; the first in list order on a tie.</summary>
    private Transform? Nearest()
    {
        var from = _conditionData.player?.Transform.Position ?? Vector3.Zero;
        Transform? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var target in targetEp.ExtractionTargets)
        {
            var distance = Vector3.DistanceSquared(target.Transform.Position, from);
            if (distance < bestDistance)
            {
                (best, bestDistance) = (target.Transform, distance);
            }
        }

        return best;
    }
}
