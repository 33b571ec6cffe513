using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.VisualObjectsTransfer.Trail;

namespace Hearthline.Content.Assets;

/// <summary>The "Transfer Trail Settings" asset: a smooth trail template, a thin warm line that narrows and fades towards its tail, faded out after arrival.</summary>
public static class TransferTrailAsset
{
    public const string ResourceName = "Transfer Trail Settings";

    /// <summary>Seconds a trail takes to fade out after its object arrived.</summary>
    public const float FadeoutTime = 0.35f;

    public static void Register() => Resources.Register(ResourceName, static () => DataAsset.Create<TrailSettings>(ResourceName, static settings =>
    {
        settings.trailProvider = new TrailValue { smoothTrail = BuildTemplate() };
        settings.trailFadeoutTime = FadeoutTime;
    }));

    private static SmoothTrail BuildTemplate()
    {
        var template = SceneObject.CreateTemplate("Transfer Trail");
        var line = template.AddComponent<LineRenderer>();
        line.StartWidth = 0.16f;
        line.EndWidth = 0.02f;
        line.ColorGradient = new Gradient(
            [new(new Color(1f, 0.85f, 0.35f), 0f), new(new Color(1f, 0.5f, 0.15f), 1f)],
            [new(1f, 0f), new(0.7f, 0.5f), new(0f, 1f)]);
        line.PositionCount = 0;

        var trail = template.AddComponent<SmoothTrail>();
        trail.positionConstraint = template.AddComponent<PositionConstraint>();
        trail.trailRenderer = line;
        trail.prevPointsAmount = 18;
        trail.trailSimplifyValue = 0.01f;
        trail.distBetweenPoints = 0.15f;
        // The newest points follow at once; older ones drift towards where they were, which rounds the tail.
        trail.lerpMaskX = AnimationCurve.Linear(0f, 0.6f, 1f, 1f);
        trail.lerpMaskY = AnimationCurve.Linear(0f, 0.6f, 1f, 1f);
        trail.lerpMaskZ = AnimationCurve.Linear(0f, 0.6f, 1f, 1f);
        trail.Transform.Position = Vector3.Zero;
        return trail;
    }
}
