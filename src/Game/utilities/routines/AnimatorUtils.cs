using Hearthline.Engine.Animation;

namespace Utilities;

/// <summary>Animator helpers: fire a trigger and wait for the state it leads to, and look up clip lengths.</summary>
public static class AnimatorUtils
{
    /// <summary>Sets the trigger and returns a wait for the state it leads to (see <see cref="AnimationOperation"/>).</summary>
    public static AnimationOperation AnimateTrigger(Animator animator, string trigger)
    {
        animator.SetTrigger(trigger);
        return new AnimationOperation(animator);
    }

    /// <summary>The same with the trigger's integer id (<see cref="Animator.StringToHash"/>).</summary>
    public static AnimationOperation AnimateTrigger(Animator animator, int trigger)
    {
        animator.SetTrigger(trigger);
        return new AnimationOperation(animator);
    }

    /// <summary>
    /// The length in seconds of the first clip of the animator's controller named exactly <paramref name="animationName"/>;
    /// 0 for an empty name. A name no clip carries is an error.
    /// </summary>
    public static float GetAnimationLength(Animator animator, string? animationName)
    {
        if (string.IsNullOrEmpty(animationName))
        {
            return 0f;
        }

        var clips = animator.Controller?.AnimationClips ?? [];
        foreach (var clip in clips)
        {
            if (clip.Name == animationName)
            {
                return clip.Length;
            }
        }

        throw new InvalidOperationException($"The animator of '{animator.Name}' has no clip named '{animationName}'.");
    }
}
