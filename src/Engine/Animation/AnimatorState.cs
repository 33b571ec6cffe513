namespace Hearthline.Engine.Animation;

/// <summary>A state of an animator controller: a name and the clip it plays (none: an empty state of length 0).</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        Clip = clip;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Seconds the state takes to play once: its clip's length.</summary>
    public float Length => Clip?.Length ?? 0f;

    public override string ToString() => Name;
}
