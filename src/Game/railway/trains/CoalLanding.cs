using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Railway;

/// <summary>
/// A coal point's watch on one train: it waits for the handed coal to land on the train, then, a frame later (the
/// landing is still placing it), has the point use the coal up. The point keeps one per train and arms it again for
/// every coal, so a train's laps allocate nothing.
/// </summary>
internal sealed class CoalLanding : IEnumerator
{
    private readonly CoalDistributor point;
    private readonly Train train;
    private readonly Action<Resource> landed;
    private Resource? coal;
    private Resource? landing;
    private bool waited;
    private RoutineHandle? handle;

    public CoalLanding(CoalDistributor point, Train train)
    {
        this.point = point;
        this.train = train;
        landed = OnLanded;
        // Listening all along: joining and leaving an event that others hear too would make a new delegate each time.
        train.Storager.ResourceAdded += landed;
    }

    public object? Current => null;

    /// <summary>Watches for <paramref name="item"/> to land on the train.</summary>
    public void Arm(Resource item) => coal = item;

    /// <summary>Stops listening for good, when the point goes.</summary>
    public void Close()
    {
        coal = null;
        if (EngineObject.IsAlive(train))
        {
            train.Storager.ResourceAdded -= landed;
        }
    }

    public bool MoveNext()
    {
        if (!waited)
        {
            waited = true;
            return true;
        }

        if (landing is { } item)
        {
            landing = null;
            point.OnOwnerChanged(item, train);
        }

        return false;
    }

    public void Reset() => throw new NotSupportedException("A landing is armed again through Arm.");

    private void OnLanded(Resource item)
    {
        if (coal is null || item != coal)
        {
            return;
        }

        coal = null;
        landing = item;
        waited = false;
        handle = RoutineUtils.RoutineHandler.StartRoutine(this, handle);
    }
}
