using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Morvex.EngineObject.Utils;

namespace Utilities.AlphaAnimation;

/// <summary>
/// The one hidden runner of the colour animations, kept across scene loads: at most one alpha animation and one colour
/// animation per target at a time; a new one of the same kind on a target stops the running one, whose callback then
/// never runs. A second handler destroys itself when it is created.
/// </summary>
public sealed class ColorAnimationHandler : Behaviour
{
    private static ColorAnimationHandler? instance;

    private Dictionary<Component, RoutineHandle> currentAlphaAnimations = [];
    private Dictionary<Component, RoutineHandle> currentColorAnimations = [];

    static ColorAnimationHandler() => EngineRuntime.RegisterReset(static () => instance = null);

    /// <summary>Fades everything under <paramref name="target"/> to <paramref name="alpha"/> (each adapter at most to its upper bound), replacing its running fade.</summary>
    public RoutineHandle AnimateAlpha(Component target, float alpha, float duration, bool animateChildren, bool destroy, float initialDelay, AnimationCurve? animationCurve, Action? action)
    {
        StopAnimations(currentAlphaAnimations, target);
        var handle = StartRoutine(AlphaAnimation(target, alpha, duration, animateChildren, destroy, initialDelay, animationCurve, action));
        currentAlphaAnimations.Add(target, handle);
        return handle;
    }

    /// <summary>Recolours everything under <paramref name="target"/> to <paramref name="color"/>, keeping each alpha, replacing its running recolouring.</summary>
    public RoutineHandle AnimateColor(Component target, Color color, float duration, bool animateChildren, bool destroy, float initialDelay, Action? action)
    {
        StopAnimations(currentColorAnimations, target);
        var handle = StartRoutine(ColorAnimation(target, color, duration, animateChildren, destroy, initialDelay, null, action));
        currentColorAnimations.Add(target, handle);
        return handle;
    }

    public void StopAlphaAnimations(Component target) => StopAnimations(currentAlphaAnimations, target);

    public void StopColorAnimations(Component target) => StopAnimations(currentColorAnimations, target);

    /// <summary>
    /// The fade: after <paramref name="initialDelay"/>, each frame moves every adapter's alpha from where it started towards
    /// the goal by the part of <paramref name="duration"/> passed (through the curve, clamped). One frame after the last value,
    /// or once the target is gone or switched off, it ends: destroying the target's object when asked, then calling <paramref name="action"/>.
    /// </summary>
    public IEnumerator AlphaAnimation(Component target, float alpha, float duration, bool animateChildren, bool destroy, float initialDelay, AnimationCurve? animationCurve, Action? action)
        => Animation(currentAlphaAnimations, target, duration, animateChildren, destroy, initialDelay, animationCurve, action, (renderable, start, u) =>
        {
            var goal = MathF.Min(alpha, renderable.UpperBound);
            var a = duration > 0f ? start.A + ((goal - start.A) * u) : goal;
            renderable.Color = renderable.Color.SetAlpha(a);
        });

    /// <summary>The recolouring: like <see cref="AlphaAnimation"/>, moving red, green and blue from where they started to <paramref name="color"/>; the alpha is never changed.</summary>
    public IEnumerator ColorAnimation(Component target, Color color, float duration, bool animateChildren, bool destroy, float initialDelay, AnimationCurve? animationCurve, Action? action)
        => Animation(currentColorAnimations, target, duration, animateChildren, destroy, initialDelay, animationCurve, action, (renderable, start, u) =>
        {
            var current = renderable.Color.A;
            var from = start.SetAlpha(current);
            var to = color.SetAlpha(current);
            renderable.Color = new Color(from.R + ((to.R - from.R) * u), from.G + ((to.G - from.G) * u), from.B + ((to.B - from.B) * u), current);
        });

    /// <summary>Called when the engine creates the handler: the first becomes the one handler, hidden and kept across scene loads; a later one destroys its object.</summary>
    protected override void Awake()
    {
        if (IsAlive(instance) && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
        SceneObject.HideFlags |= HideFlags.HideInHierarchy;
        KeepAcrossSceneLoads(SceneObject);
        currentAlphaAnimations = [];
        currentColorAnimations = [];
    }

    private void StopAnimations(Dictionary<Component, RoutineHandle> animations, Component target)
    {
        if (animations.Remove(target, out var handle))
        {
            StopRoutine(handle);
        }
    }

    private static IEnumerator Animation(
        Dictionary<Component, RoutineHandle> animations,
        Component target,
        float duration,
        bool animateChildren,
        bool destroy,
        float initialDelay,
        AnimationCurve? animationCurve,
        Action? action,
        Action<Renderable, Color, float> apply)
    {
        if (initialDelay > 0f)
        {
            yield return new WaitForSeconds(initialDelay);
        }

        Renderable[] targets = animateChildren
            ? target.GetComponentsInChildren<Renderable>(includeInactive: true)
            : [target.GetComponent<Renderable>() ?? throw new InvalidOperationException($"'{target.Name}' has no renderable adapter to animate.")];
        var starts = Array.ConvertAll(targets, static r => r.Color);
        var t = 0f;
        while (true)
        {
            t = MathF.Min(t + Time.DeltaTime, duration);
            var u = duration > 0f ? t / duration : 1f;
            if (animationCurve is not null && duration > 0f)
            {
                u = animationCurve.Evaluate(u);
            }

            u = Math.Clamp(u, 0f, 1f);
            for (var i = 0; i < targets.Length; i++)
            {
                if (!ObjectUtils.IsNull(targets[i]))
                {
                    apply(targets[i], starts[i], u);
                }
            }

            yield return null;

            if (ObjectUtils.IsNull(target) || !target.SceneObject.ActiveSelf)
            {
                animations.Remove(target);
                action?.Invoke();
                yield break;
            }

            if (t >= duration)
            {
                if (destroy)
                {
                    Destroy(target.SceneObject);
                }

                animations.Remove(target);
                action?.Invoke();
                yield break;
            }
        }
    }
}
