using System.Numerics;
using Hearthline.Engine.Animation;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.Interface;

/// <summary>
/// Shows a head-up element while its animator's bool <see cref="key"/> is set: it pops in by growing from nothing and
/// shrinks away when the bool clears, and is inactive while fully hidden, so it takes no taps then. The shapes have no
/// clips, so this stands in for the show and hide animations.
/// </summary>
public sealed class AnimatorBoolPop : Behaviour
{
    public Animator? animator;

    public string key = "Show";

    /// <summary>The element shown and hidden; not the object of this behaviour, which must stay active.</summary>
    public SceneObject? target;

    /// <summary>Seconds of a pop in or out.</summary>
    public float seconds = 0.2f;

    private int keyId;
    private float shown = -1f;

    protected override void Awake() => keyId = Animator.StringToHash(key);

    protected override void LateUpdate()
    {
        if (animator is null || target is null)
        {
            return;
        }

        var goal = animator.GetBool(keyId) ? 1f : 0f;
        if (shown == goal)
        {
            return;
        }

        // The first frame takes the state at once: a hidden element never pops out at start.
        shown = shown < 0f ? goal : MoveTowards(shown, goal, Time.UnscaledDeltaTime / MathF.Max(seconds, 1e-3f));
        if (target.ActiveSelf != shown > 0f)
        {
            target.SetActive(shown > 0f);
        }

        // Eases out: most of the growth comes first.
        var scale = 1f - ((1f - shown) * (1f - shown));
        target.Transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    private static float MoveTowards(float from, float to, float step) => from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
