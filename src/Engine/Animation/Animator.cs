using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> and holds the named parameters that drive it (trigger, bool,
/// float, int; by name or by the integer id of <see cref="StringToHash"/>). Once a frame, after the routines, an enabled
/// animator on an active object takes the first transition whose trigger is set (using that trigger up; triggers with no
/// transition stay set) and then advances the time in its current state. The renderer reads the state and its time.
/// A state plays its clip over and over while it lasts; each time the state's time passes an event of the clip, the
/// animator calls that event's method on the behaviours of its object (<see cref="AnimationEvent"/>).
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly HashSet<int> triggers = [];
    private readonly Dictionary<int, bool> bools = [];
    private readonly Dictionary<int, float> floats = [];
    private readonly Dictionary<int, int> ints = [];

    [SerializeField]
    private AnimatorController? controller;

    private AnimatorState? state;

    // Whether the current state has not yet played: its events at the clip's start are still due.
    private bool fromStateStart = true;

    /// <summary>The states and transitions played; setting it starts again from its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
            StateTime = 0f;
            fromStateStart = true;
        }
    }

    /// <summary>The state being played: the controller's default state until a transition is taken; null without a controller.</summary>
    public AnimatorState? CurrentState => state ??= controller?.DefaultState;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>The stable integer id of a parameter name (32-bit FNV-1a of its characters).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>The length in seconds of the current state of layer <paramref name="layerIndex"/> (the only layer is 0); 0 without a controller.</summary>
    public float GetCurrentStateLength(int layerIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(layerIndex, 0);
        return CurrentState?.Length ?? 0f;
    }

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => triggers.Remove(id);

    /// <summary>Whether the trigger is set and not yet used up by a transition.</summary>
    public bool IsTriggerSet(string name) => triggers.Contains(StringToHash(name));

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => bools[id] = value;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => bools.GetValueOrDefault(id);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => floats.GetValueOrDefault(id);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => ints[id] = value;

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => ints.GetValueOrDefault(id);

    protected internal override void Awake() => AnimationSystem.Current.Add(this);

    /// <summary>One frame of play: take a triggered transition, then advance the state's time.</summary>
    internal void Advance(float deltaTime)
    {
        var current = CurrentState;
        if (current is null)
        {
            return;
        }

        // Indexed, not foreach over the interface: this runs every frame and must not allocate.
        var transitions = controller!.Transitions;
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if ((transition.From is null || transition.From == current.Name) && triggers.Remove(transition.TriggerId))
            {
                state = controller.GetState(transition.To);
                StateTime = 0f;
                fromStateStart = true;
                current = state;
                break;
            }
        }

        var previous = StateTime;
        StateTime += deltaTime;
        if (current.Clip is { Events.Count: > 0 } clip)
        {
            RaiseEvents(clip, previous, StateTime, fromStateStart);
        }

        fromStateStart = false;
    }

    /// <summary>Raises the events of <paramref name="clip"/> that the state's time passed from <paramref name="from"/> (itself too at the start) to <paramref name="to"/>, in time order.</summary>
    private void RaiseEvents(AnimationClip clip, float from, float to, bool includeFrom)
    {
        var events = clip.Events;
        if (clip.Length <= 0f)
        {
            // A clip without length plays all of itself the moment its state starts.
            if (includeFrom)
            {
                for (var i = 0; i < events.Count; i++)
                {
                    AnimationEventReceivers.Raise(this, events[i]);
                }
            }

            return;
        }

        // Plays of the clip are counted in cycles: an event at t happens at cycles t, 1 + t, 2 + t and so on.
        var fromCycles = (double)from / clip.Length;
        var toCycles = (double)to / clip.Length;
        for (var cycle = Math.Floor(fromCycles); cycle <= toCycles; cycle++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var at = cycle + events[i].NormalizedTime;
                if ((at > fromCycles || (includeFrom && at == fromCycles)) && at <= toCycles)
                {
                    AnimationEventReceivers.Raise(this, events[i]);
                }
            }
        }
    }
}
