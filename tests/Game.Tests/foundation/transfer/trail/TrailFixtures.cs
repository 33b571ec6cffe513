using Hearthline.Engine.Animation;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer.Trail;

namespace Hearthline.Game.Tests.foundation.transfer.trail;

/// <summary>Smooth trails for the tests: no smoothing (every mask weighs 1), fine spline samples and a line opaque at its head, half transparent at its tail.</summary>
internal static class TrailFixtures
{
    public static readonly GradientAlphaKey[] Alphas = [new(1f, 0f), new(0.5f, 1f)];

    /// <summary>A trail template with its line renderer and position constraint.</summary>
    public static SmoothTrail Template(int prevPointsAmount = 10)
        => Build(SceneObject.CreateTemplate("trail"), prevPointsAmount);

    /// <summary>A live trail on a new object of the scene.</summary>
    public static SmoothTrail Live(int prevPointsAmount = 10)
    {
        var obj = new SceneObject("live trail", active: false);
        var trail = Build(obj, prevPointsAmount);
        obj.SetActive(true);
        return trail;
    }

    public static TrailSettings Settings(SmoothTrail template, float fadeoutTime)
        => DataAsset.Create<TrailSettings>("trail settings", s =>
        {
            s.trailProvider = new TrailValue { smoothTrail = template };
            s.trailFadeoutTime = fadeoutTime;
        });

    private static SmoothTrail Build(SceneObject obj, int prevPointsAmount)
    {
        var line = obj.AddComponent<LineRenderer>();
        line.ColorGradient = new Gradient([new(Color.Red, 0f), new(Color.Blue, 1f)], Alphas);
        var trail = obj.AddComponent<SmoothTrail>();
        trail.positionConstraint = obj.AddComponent<PositionConstraint>();
        trail.trailRenderer = line;
        trail.prevPointsAmount = prevPointsAmount;
        trail.trailSimplifyValue = 0.001f;
        trail.distBetweenPoints = 0.1f;
        trail.lerpMaskX = trail.lerpMaskY = trail.lerpMaskZ = AnimationCurve.Linear(0f, 1f, 1f, 1f);
        return trail;
    }
}
