using System.Collections.Concurrent;
using System.Reflection;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Loop;

/// <summary>
/// The awake behaviours in the order they woke, with one list per frame moment holding only the behaviours whose type
/// overrides it, so an idle behaviour costs nothing per frame. Dead entries are dropped at the end of the frame.
/// </summary>
internal sealed class BehaviourRegistry
{
    private static readonly ConcurrentDictionary<Type, Moments> momentsByType = new();
    private long lastSequence;

    [Flags]
    private enum Moments
    {
        None = 0,
        FixedUpdate = 1,
        Update = 2,
        LateUpdate = 4,
    }

    public List<Behaviour> All { get; } = [];

    public List<Behaviour> FixedUpdaters { get; } = [];

    public List<Behaviour> Updaters { get; } = [];

    public List<Behaviour> LateUpdaters { get; } = [];

    /// <summary>Awake behaviours whose start has not run yet.</summary>
    public List<Behaviour> PendingStart { get; } = [];

    public long Register(Behaviour behaviour)
    {
        var moments = momentsByType.GetOrAdd(behaviour.GetType(), FindMoments);
        All.Add(behaviour);
        PendingStart.Add(behaviour);
        if ((moments & Moments.FixedUpdate) != 0)
        {
            FixedUpdaters.Add(behaviour);
        }

        if ((moments & Moments.Update) != 0)
        {
            Updaters.Add(behaviour);
        }

        if ((moments & Moments.LateUpdate) != 0)
        {
            LateUpdaters.Add(behaviour);
        }

        return ++lastSequence;
    }

    /// <summary>Drops torn-down behaviours from every list, keeping the order of the rest.</summary>
    public void Compact()
    {
        All.RemoveAll(IsGone);
        FixedUpdaters.RemoveAll(IsGone);
        Updaters.RemoveAll(IsGone);
        LateUpdaters.RemoveAll(IsGone);
        PendingStart.RemoveAll(IsGone);
    }

    public void Clear()
    {
        All.Clear();
        FixedUpdaters.Clear();
        Updaters.Clear();
        LateUpdaters.Clear();
        PendingStart.Clear();
    }

    private static readonly Predicate<Behaviour> IsGone = static b => b.IsTornDown;

    private static Moments FindMoments(Type type)
    {
        var moments = Moments.None;
        if (Overrides(type, "FixedUpdate"))
        {
            moments |= Moments.FixedUpdate;
        }

        if (Overrides(type, "Update"))
        {
            moments |= Moments.Update;
        }

        if (Overrides(type, "LateUpdate"))
        {
            moments |= Moments.LateUpdate;
        }

        return moments;
    }

    private static bool Overrides(Type type, string name)
        => type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
