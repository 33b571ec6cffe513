using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Interface;

/// <summary>
/// The quest panels' clips, played from the panel animator's state: "Progress" and "Message" pop the body in (the
/// message state without the progress row), "Complete" swells the body and shrinks it away, and "Hidden" keeps it at
/// nothing. The shapes have no clips, so this stands in for them.
/// </summary>
public sealed class PanelClips : Behaviour
{
    public const string Hidden = "Hidden";
    public const string Progress = "Progress";
    public const string Message = "Message";
    public const string Complete = "Complete";

    /// <summary>Seconds of the pop in.</summary>
    public const float PopSeconds = 0.25f;

    public Animator? animator;

    /// <summary>The panel's body, scaled by the clips.</summary>
    public Transform? body;

    /// <summary>The counter and bar, shown in every state but "Message".</summary>
    public SceneObject? progressRow;

    /// <summary>
    /// The animator's controller: any of the show triggers pops the panel in, "Complete" plays the completion once and
    /// leaves it hidden. A panel that <paramref name="startsShown"/> pops in when it is made; another waits for a trigger.
    /// </summary>
    public static AnimatorController Controller(float completeSeconds, bool startsShown)
    {
        var hidden = new AnimatorState(Hidden);
        var progress = new AnimatorState(Progress, new AnimationClip("Show progress", PopSeconds));
        return new AnimatorController(
            "Quest panel",
            [
                startsShown ? progress : hidden,
                startsShown ? hidden : progress,
                new AnimatorState(Message, new AnimationClip("Show message", PopSeconds)),
                new AnimatorState(Complete, new AnimationClip("Complete", completeSeconds)),
            ],
            [
                new AnimatorTransition(null, "Complete", Complete),
                new AnimatorTransition(null, "ShowProgress", Progress),
                new AnimatorTransition(null, "BaseState", Progress),
                new AnimatorTransition(null, "ShowMessage", Message),
                new AnimatorTransition(null, "NoProgress", Message),
                AnimatorTransition.AtEnd(Complete, Hidden),
            ]);
    }

    protected override void LateUpdate()
    {
        if (animator?.CurrentState is not { } state || body is null)
        {
            return;
        }

        var scale = state.Name switch
        {
            Progress or Message => Pop(animator.StateTime / PopSeconds),
            Complete => Shrink(animator.StateTime / MathF.Max(state.Length, 1e-3f)),
            _ => 0f,
        };
        if (body.LocalScale.X != scale)
        {
            body.LocalScale = new Vector3(scale, scale, 1f);
        }

        var rowShown = state.Name != Message;
        if (progressRow is not null && progressRow.ActiveSelf != rowShown)
        {
            progressRow.SetActive(rowShown);
        }
    }

    // Grows past full size and settles.
    private static float Pop(float t) => t >= 1f ? 1f : t < 0.7f ? 1.1f * (t / 0.7f) : 1.1f - (0.1f * ((t - 0.7f) / 0.3f));

    // Swells a little, then shrinks to nothing.
    private static float Shrink(float t) => t < 0.25f ? 1f + (0.12f * (t / 0.25f)) : MathF.Max(0f, 1.12f * (1f - ((t - 0.25f) / 0.75f)));
}
