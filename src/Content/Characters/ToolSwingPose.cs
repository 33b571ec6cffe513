using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Characters;

/// <summary>
/// Poses a character made of primitive shapes from its animator: the arm with the tool swings down through a chop or an
/// attack, and the body bobs while "Run" is set. The shapes have no skeleton, so this stands in for the clips' curves.
/// </summary>
public sealed class ToolSwingPose : Behaviour
{
    /// <summary>The states whose play is a swing of the tool.</summary>
    public static readonly string[] SwingStates = ["Chop", "Attack"];

    private static readonly int runBool = Animator.StringToHash("Run");
    private static readonly int sittingBool = Animator.StringToHash("Sitting");
    private static readonly int runSpeedFloat = Animator.StringToHash("RunSpeed");

    public Animator? animator;

    /// <summary>The shoulder the tool hangs from; it turns about its x axis.</summary>
    public Transform? arm;

    /// <summary>The body that bobs while running.</summary>
    public Transform? body;

    /// <summary>The arm's rest angle, raised a little above the shoulder.</summary>
    public float restAngle = -20f;

    /// <summary>How far the arm swings down through a swing.</summary>
    public float swingAngle = 100f;

    private float bodyRestHeight;
    private float runTime;

    protected override void Start() => bodyRestHeight = body?.LocalPosition.Y ?? 0f;

    protected override void LateUpdate()
    {
        if (animator?.CurrentState is not { } state || arm is null)
        {
            return;
        }

        var angle = restAngle;
        if (Array.IndexOf(SwingStates, state.Name) >= 0 && state.Length > 0f)
        {
            // Wind up over the first third, strike through the middle, come back at the end.
            var t = Math.Clamp(animator.StateTime / state.Length, 0f, 1f);
            var strike = t < 0.35f ? -(t / 0.35f) * 0.3f : t < 0.65f ? -0.3f + ((t - 0.35f) / 0.3f * 1.3f) : 1f - ((t - 0.65f) / 0.35f);
            angle = restAngle + (strike * swingAngle);
        }

        arm.LocalRotation = Rotation.Euler(angle, 0f, 0f);
        if (body is null)
        {
            return;
        }

        runTime = animator.GetBool(runBool) ? runTime + (Time.DeltaTime * animator.GetFloat(runSpeedFloat) * 12f) : 0f;
        var sitting = animator.GetBool(sittingBool) ? -0.35f : 0f;
        body.LocalPosition = body.LocalPosition with { Y = bodyRestHeight + sitting + (MathF.Abs(MathF.Sin(runTime)) * 0.12f) };
    }
}
