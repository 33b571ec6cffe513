using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Steps run one after another on a behaviour, once or in a loop, as one object a routine can wait on (it keeps waiting
/// while <see cref="IsRunning"/>). Steps may be listed where the chain is made: a function returning a wait (waited on
/// once), a function returning a routine (run to its end) or a callback (called, no wait). A step function that returns
/// nothing is passed over in the same step. Steps added while the chain runs are taken when the chain reaches them.
/// </summary>
public sealed class ChainRoutine : WaitInstruction, IEnumerable<Func<IEnumerator?>>, IDisposable
{
    private readonly Behaviour behaviour;
    private readonly List<Func<IEnumerator?>> routineFunc = [];
    private RoutineHandle? chainRoutine;

    /// <summary>A chain run by <paramref name="behaviour"/>, or by the shared runner when that is missing or destroyed.</summary>
    public ChainRoutine(Behaviour? behaviour)
    {
        this.behaviour = EngineObject.IsAlive(behaviour) ? behaviour : RoutineUtils.RoutineHandler;
    }

    /// <summary>True from a start until a one-time run ends or the chain is stopped.</summary>
    public bool IsRunning { get; private set; }

    public override bool KeepWaiting => IsRunning;

    /// <summary>Appends a step that waits once on the wait <paramref name="c"/> returns when the step is reached.</summary>
    public void Add<TWait>(Func<TWait?> c) where TWait : class => routineFunc.Add(() => WaitOnce(c()));

    /// <summary>Appends a step that runs the routine <paramref name="c"/> returns when the step is reached.</summary>
    public void Add(Func<IEnumerator?> c) => routineFunc.Add(c);

    /// <summary>Appends a step that calls <paramref name="c"/> (optional) and goes on without waiting.</summary>
    public void Add(Action? c) => routineFunc.Add(() =>
    {
        c?.Invoke();
        return null;
    });

    /// <summary>Runs the steps once from the first, stopping a run in progress first.</summary>
    public void Start() => Run(looped: false);

    /// <summary>Runs the steps from the first, over and over, until stopped.</summary>
    public void StartLooped() => Run(looped: true);

    public void StopRoutine()
    {
        IsRunning = false;
        behaviour.StopRoutine(chainRoutine);
    }

    public void Dispose() => StopRoutine();

    public IEnumerator<Func<IEnumerator?>> GetEnumerator() => routineFunc.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Run(bool looped)
    {
        if (IsRunning)
        {
            StopRoutine();
        }

        if (looped && routineFunc.Count == 0)
        {
            throw new InvalidOperationException("A looped chain needs at least one step.");
        }

        // Running first: a chain whose steps never wait ends inside the start call and clears it again.
        IsRunning = true;
        chainRoutine = behaviour.StartRoutine(Chain(looped));
    }

    private IEnumerator Chain(bool looped)
    {
        var index = 0;
        var passedOver = 0;
        while (true)
        {
            if (index >= routineFunc.Count)
            {
                if (!looped)
                {
                    IsRunning = false;
                    yield break;
                }

                index = 0;
            }

            var step = routineFunc[index++]();
            if (step is null)
            {
                // A looped round in which no step waits would spin for ever inside one frame.
                if (looped && ++passedOver >= routineFunc.Count)
                {
                    IsRunning = false;
                    throw new InvalidOperationException("A looped chain needs a step that waits; every step of this one returned nothing.");
                }

                continue;
            }

            passedOver = 0;
            yield return step;
        }
    }

    private static IEnumerator WaitOnce(object? wait)
    {
        yield return wait;
    }
}
