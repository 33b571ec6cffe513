namespace Hearthline.Engine.Animation;

/// <summary>A named piece of animation of a given length; the renderer poses a model by its name and the time into it.</summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, float length)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (!(length >= 0f) || float.IsInfinity(length))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, $"The length of clip '{name}' must be a finite number of seconds, 0 or more.");
        }

        Name = name;
        Length = length;
    }

    public string Name { get; }

    /// <summary>Seconds the clip plays for.</summary>
    public float Length { get; }

    public override string ToString() => $"{Name} ({Length} s)";
}
