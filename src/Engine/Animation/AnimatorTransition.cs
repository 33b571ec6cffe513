namespace Hearthline.Engine.Animation;

/// <summary>
/// A move between states of a controller. A trigger transition is taken when <see cref="Trigger"/> is set while the
/// animator is in <see cref="From"/> (or in any state, when <see cref="From"/> is null), and taking it uses the trigger
/// up. An exit transition (<see cref="HasExitTime"/>) is taken when the animator has played <see cref="From"/> once to
/// its end; a state with an exit transition therefore plays once instead of over and over.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>A trigger transition.</summary>
    public AnimatorTransition(string? from, string trigger, string to)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(trigger);
        ArgumentException.ThrowIfNullOrWhiteSpace(to);
        From = from;
        Trigger = trigger;
        TriggerId = Animator.StringToHash(trigger);
        To = to;
    }

    private AnimatorTransition(string from, string to)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(from);
        ArgumentException.ThrowIfNullOrWhiteSpace(to);
        From = from;
        To = to;
        HasExitTime = true;
    }

    /// <summary>The state the transition leaves; null for any state (trigger transitions only).</summary>
    public string? From { get; }

    /// <summary>The trigger that takes the transition; null for an exit transition.</summary>
    public string? Trigger { get; }

    /// <summary>The trigger's integer id, as <see cref="Animator.StringToHash"/> gives it; 0 for an exit transition.</summary>
    public int TriggerId { get; }

    public string To { get; }

    /// <summary>Whether the transition is taken at the end of <see cref="From"/> rather than by a trigger.</summary>
    public bool HasExitTime { get; }

    /// <summary>The transition taken when <paramref name="from"/> has played to its end.</summary>
    public static AnimatorTransition AtEnd(string from, string to) => new(from, to);

    public override string ToString() => HasExitTime ? $"{From} --end--> {To}" : $"{From ?? "any"} --{Trigger}--> {To}";
}
