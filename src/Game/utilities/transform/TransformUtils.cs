using System.Collections;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Moves, turns and scales scene objects over time with routines on the shared runner (<see cref="RoutineUtils"/>),
/// with a registry that keeps at most one registered move of each <see cref="RoutineType"/> per transform: a new move
/// stops the running one of its kind between two steps, without its end callback. Kinds do not exclude each other.
/// Beside the moves: one-line transform operations.
/// </summary>
public static partial class TransformUtils
{
    private static List<ActiveRoutine>? activeRoutines;
    private static RoutineHandle? finished;

    static TransformUtils() => EngineRuntime.RegisterReset(static () =>
    {
        activeRoutines = null;
        finished = null;
    });

    /// <summary>The kind of a registered move; the four position kinds are below <see cref="Rotation"/>.</summary>
    public enum RoutineType
    {
        Position = 0,
        PositionX = 1,
        PositionY = 2,
        PositionZ = 3,
        Rotation = 4,
        Scale = 5,
    }

    /// <summary>How a move blends from its start to its target.</summary>
    public enum LerpType
    {
        Linear = 0,
        Spherical = 1,
    }

    /// <summary>The registered moves, in the order they were started.</summary>
    public static IReadOnlyList<ActiveRoutine> CurrentActiveRoutines => Registry;

    private static List<ActiveRoutine> Registry => activeRoutines ??= [];

    /// <summary>What a move that ends at once returns: a handle done from the start, shared, so such a move allocates nothing.</summary>
    private static RoutineHandle Finished => finished ??= RoutineUtils.StartRoutine(Nothing());

    /// <summary>Stops the running move of <paramref name="type"/> on <paramref name="t"/>, starts <paramref name="routine"/> on the runner and registers it.</summary>
    public static RoutineHandle StartActiveRoutine(Transform t, IEnumerator routine, RoutineType type)
    {
        var id = t.InstanceId;
        StopActiveRoutines(id, type);
        var handle = RoutineUtils.StartRoutine(routine);
        Registry.Add(new ActiveRoutine(handle, id, type));
        return handle;
    }

    /// <summary>Stops and removes the moves of <paramref name="type"/> on the transform with that id; entries whose routine has ended leave on the way.</summary>
    public static void StopActiveRoutines(int transformInstanceId, RoutineType type)
    {
        // Backwards by index: entries leave on the way, and a copy of the list would cost an allocation per move.
        var registry = Registry;
        for (var i = registry.Count - 1; i >= 0; i--)
        {
            var entry = registry[i];
            if (entry.Routine is null || entry.Routine.IsDone)
            {
                // An ended routine has nothing left to stop; dropping it keeps the registry from growing with every moved object.
                registry.RemoveAt(i);
            }
            else if (entry.TransformInstanceID == transformInstanceId && entry.RoutineType == type)
            {
                RoutineUtils.StopRoutine(entry.Routine);
                registry.RemoveAt(i);
            }
        }
    }

    /// <summary>Stops and removes the first registered move of <paramref name="t"/> with that handle; none: nothing.</summary>
    public static void StopRoutine(Transform t, RoutineHandle routine)
    {
        var id = t.InstanceId;
        var entry = Registry.Find(e => e.Routine == routine && e.TransformInstanceID == id);
        if (entry is not null)
        {
            RoutineUtils.StopRoutine(routine);
            Registry.Remove(entry);
        }
    }

    /// <summary>Stops and removes every registered move of <paramref name="t"/>.</summary>
    public static void StopAllTransformRoutines(Transform t) => StopWhere(t.InstanceId, static _ => true);

    /// <summary>Stops and removes every registered move of the component's transform.</summary>
    public static void StopAllTransformRoutines(Component c) => StopAllTransformRoutines(c.Transform);

    /// <summary>Stops and removes the position moves (all four kinds) of <paramref name="t"/>; its rotation and scale moves go on.</summary>
    public static void StopAllPositionRoutines(Transform t) => StopWhere(t.InstanceId, static type => type < RoutineType.Rotation);

    private static void StopWhere(int id, Func<RoutineType, bool> kind)
    {
        var registry = Registry;
        for (var i = registry.Count - 1; i >= 0; i--)
        {
            var entry = registry[i];
            if (entry.TransformInstanceID == id && kind(entry.RoutineType))
            {
                if (entry.Routine is not null)
                {
                    RoutineUtils.StopRoutine(entry.Routine);
                }

                registry.RemoveAt(i);
            }
        }
    }

    private static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>A registry entry: the move's handle, the moved transform's instance id and the kind of move. Entries compare by identity.</summary>
    public sealed class ActiveRoutine(RoutineHandle? routine, int transformInstanceID, RoutineType routineType)
    {
        public RoutineHandle? Routine { get; } = routine;

        public int TransformInstanceID { get; } = transformInstanceID;

        public RoutineType RoutineType { get; } = routineType;
    }
}
