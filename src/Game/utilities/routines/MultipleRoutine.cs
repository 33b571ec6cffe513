using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Steps started one after another on a behaviour, each as a routine of its own that the sequence waits for, once or in
/// a loop of sequences, as one object a routine can wait on (it keeps waiting while <see cref="IsRunning"/>).
/// A step function that returns nothing is passed over at once.
/// </summary>
public class MultipleRoutine : WaitInstruction, IEnumerable<Func<IEnumerator?>>, IDisposable
{
    private readonly Behaviour behaviour;
    private readonly List<RoutineHandle> currentActiveRoutines = [];
    private readonly List<Func<IEnumerator?>> ienimeratorFunc = [];
    private bool infiniteLoop;

    /// <summary>A sequence run by <paramref name="behaviour"/>, or by the shared runner when that is missing or destroyed.</summary>
    public MultipleRoutine(Behaviour? behaviour)
    {
        this.behaviour = EngineObject.IsAlive(behaviour) ? behaviour : RoutineUtils.RoutineHandler;
    }

    /// <summary>True from a start until a one-time sequence ends or the object is disposed; a loop keeps it.</summary>
    public bool IsRunning { get; private set; }

    public override bool KeepWaiting => IsRunning;

    public void Add(Func<IEnumerator?> newIEnumerator) => ienimeratorFunc.Add(newIEnumerator);

    /// <summary>Starts the sequence, or with <paramref name="loop"/> a loop of sequences; a second call runs a second one beside the first.</summary>
    public void StartRoutines(bool loop)
    {
        IsRunning = true;
        infiniteLoop = loop;
        var handle = behaviour.StartRoutine(loop ? LoopOfSequences() : Sequence());
        // Handles of runs that ended are no longer needed to stop anything.
        currentActiveRoutines.RemoveAll(static h => h.IsDone);
        currentActiveRoutines.Add(handle);
    }

    /// <summary>Stops every routine this object started and still knows of.</summary>
    public void StopAllRoutines()
    {
        foreach (var handle in currentActiveRoutines.ToArray())
        {
            behaviour.StopRoutine(handle);
        }
    }

    public void Dispose()
    {
        IsRunning = false;
        StopAllRoutines();
    }

    public IEnumerator<Func<IEnumerator?>> GetEnumerator() => ienimeratorFunc.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private IEnumerator Sequence()
    {
        var index = 0;
        while (index < ienimeratorFunc.Count)
        {
            var step = ienimeratorFunc[index++]();
            if (step is null)
            {
                continue;
            }

            var handle = behaviour.StartRoutine(step);
            currentActiveRoutines.Add(handle);
            yield return handle;
            currentActiveRoutines.Remove(handle);
        }

        if (!infiniteLoop)
        {
            IsRunning = false;
            StopAllRoutines();
        }
    }

    private IEnumerator LoopOfSequences()
    {
        while (true)
        {
            var handle = behaviour.StartRoutine(Sequence());
            currentActiveRoutines.Add(handle);
            yield return handle;
            currentActiveRoutines.Remove(handle);
        }
    }
}
