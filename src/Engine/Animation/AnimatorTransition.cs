namespace Hearthline.Engine.Animation;

/// <summary>
/// A move between states of a controller, taken when <see cref="Trigger"/> is set while the animator is in
/// <see cref="From"/> (or in any state, when <see cref="From"/> is null); taking it uses the trigger up.
/// </summary>
public sealed class AnimatorTransition
{
    public AnimatorTransition(string? from, string trigger, string to)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(trigger);
        ArgumentException.ThrowIfNullOrWhiteSpace(to);
        From = from;
        Trigger = trigger;
        TriggerId = Animator.StringToHash(trigger);
        To = to;
    }

    /// <summary>The state the transition leaves; null for any state.</summary>
    public string? From { get; }

    public string Trigger { get; }

    /// <summary>The trigger's integer id, as <see cref="Animator.StringToHash"/> gives it.</summary>
    public int TriggerId { get; }

    public string To { get; }

    public override string ToString() => $"{From ?? "any"} --{Trigger}--> {To}";
}
