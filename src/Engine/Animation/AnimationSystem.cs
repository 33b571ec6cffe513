using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Advances the animators of one runtime once a frame, after the routines and before the late updates.
/// Made, and joined to the frame loop, when the runtime's first animator wakes.
/// </summary>
internal sealed class AnimationSystem : IFrameSystem
{
    private static AnimationSystem? current;
    private readonly EngineRuntime runtime;
    private readonly List<Animator> animators = [];

    static AnimationSystem() => EngineRuntime.RegisterReset(static () => current = null);

    private AnimationSystem(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The system of the running engine; the first use in a runtime makes it and registers it.</summary>
    public static AnimationSystem Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (current is null || current.runtime != runtime)
            {
                current = new AnimationSystem(runtime);
                runtime.AddFrameSystem(current);
            }

            return current;
        }
    }

    /// <summary>Called by an animator when it wakes.</summary>
    public void Add(Animator animator) => animators.Add(animator);

    /// <summary>Advances every enabled animator of an active object, in the order they woke; destroyed ones are dropped.</summary>
    public void Advance(float deltaTime)
    {
        var kept = 0;
        for (var i = 0; i < animators.Count; i++)
        {
            var animator = animators[i];
            if (animator.IsDestroyed)
            {
                continue;
            }

            animators[kept++] = animator;
            if (animator.IsActiveAndEnabled)
            {
                animator.Advance(deltaTime);
            }
        }

        animators.RemoveRange(kept, animators.Count - kept);
    }
}
