namespace Hearthline.Engine.Animation;

/// <summary>
/// A named piece of animation of a given length; the renderer poses a model by its name and the time into it. It may
/// carry events, which the animator raises as the clip plays (<see cref="AnimationEvent"/>).
/// </summary>
public sealed class AnimationClip
{
    private readonly AnimationEvent[] events;

    public AnimationClip(string name, float length, IEnumerable<AnimationEvent>? events = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The length of clip '{name}' must be a finite number of seconds, 0 or more.");
        }

        Name = name;
        Length = length;
        this.events = [.. (events ?? []).OrderBy(static e => e.NormalizedTime)];
    }

    public string Name { get; }

    /// <summary>Seconds the clip plays for.</summary>
    public float Length { get; }

    /// <summary>The clip's events by their time in the clip; events at one time keep their given order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public override string ToString() => $"{Name} ({Length} s)";
}
