namespace Hearthline.Engine.Animation;

/// <summary>
/// The authored data of an animator: its states (the first is where an animator starts) and the trigger transitions
/// between them. It is checked when made, and the error names the controller. Several animators may share one.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorState[] states;
    private readonly AnimatorTransition[] transitions;
    private readonly AnimationClip[] clips;

    public AnimatorController(string name, IEnumerable<AnimatorState> states, IEnumerable<AnimatorTransition>? transitions = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
        this.states = [.. states];
        this.transitions = [.. transitions ?? []];
        if (this.states.Length == 0)
        {
            throw new ArgumentException($"Animator controller '{name}' has no state.", nameof(states));
        }

        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var state in this.states)
        {
            if (!names.Add(state.Name))
            {
                throw new ArgumentException($"Animator controller '{name}' has two states named '{state.Name}'.", nameof(states));
            }
        }

        foreach (var transition in this.transitions)
        {
            if ((transition.From is not null && !names.Contains(transition.From)) || !names.Contains(transition.To))
            {
                throw new ArgumentException($"Animator controller '{name}': transition {transition} names a state it does not have.", nameof(transitions));
            }
        }

        clips = [.. this.states.Select(static s => s.Clip).OfType<AnimationClip>().Distinct()];
    }

    public string Name { get; }

    /// <summary>The states in authored order.</summary>
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state an animator starts in: the first one.</summary>
    public AnimatorState DefaultState => states[0];

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>The clips the states play, each once, in the order of the states.</summary>
    public IReadOnlyList<AnimationClip> AnimationClips => clips;

    /// <summary>The state with that name; an error when there is none.</summary>
    public AnimatorState GetState(string name)
    {
        // A loop, not a search with a predicate: a transition looks its state up, and a closure would allocate each time.
        foreach (var state in states)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        throw new KeyNotFoundException($"Animator controller '{Name}' has no state '{name}'.");
    }

    public override string ToString() => Name;
}
