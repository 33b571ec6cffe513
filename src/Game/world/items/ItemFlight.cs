using System.Collections;
using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Settings;
using Utilities;

namespace ResourceManipulation;

/// <summary>
/// An item's flight to the owner it was handed to: a routine on the shared runner that the item keeps and starts again
/// for every flight, so that a flight allocates nothing. In order: the routine or the wait to run first (when given),
/// one frame for the body to turn kinematic, the flight (straight to a fixed slot, or after a moving one, lifted along
/// the settings' arc, one step a frame), and the landing at the owner, a frame after the last step.
/// </summary>
internal sealed class ItemFlight(Resource item) : IEnumerator
{
    private ResourceOwnerData? data;
    private ResourceSettings? settings;
    private IEnumerator? before;
    private double waitUntil;
    private RoutineHandle? handle;
    private Phase phase = Phase.Done;
    private bool hasWait;
    private bool toFixedSlot;
    private Vector3 start;
    private Vector3 end;
    private float distance;
    private float time;
    private float elapsed;

    private enum Phase
    {
        Before,
        Wait,
        Turn,
        Aim,
        Fly,
        Done,
    }

    public object? Current { get; private set; }

    /// <summary>
    /// Starts the flight to the owner of <paramref name="target"/> after <paramref name="preMoveAction"/> (when given) and
    /// <paramref name="delay"/> seconds (when above 0); returns its handle (done when the flight ended inside the call).
    /// The caller stops the last flight first.
    /// </summary>
    public RoutineHandle Start(ResourceOwnerData target, ResourceSettings flightSettings, IEnumerator? preMoveAction, float delay)
    {
        data = target;
        settings = flightSettings;
        before = preMoveAction;
        // The delay is counted here in scaled time, a frame at a time: it differs from flight to flight, and a wait
        // object for each would allocate.
        hasWait = delay > 0f;
        waitUntil = delay;
        phase = Phase.Before;
        Current = null;
        handle = RoutineUtils.RoutineHandler.StartRoutine(this, handle);
        return handle;
    }

    /// <summary>Makes the flight's routine handle ahead of the first flight, with a run that ends at once, so that flight allocates nothing.</summary>
    public void Prepare()
    {
        if (handle is null)
        {
            phase = Phase.Done;
            handle = RoutineUtils.RoutineHandler.StartRoutine(this, null);
        }
    }

    public bool MoveNext()
    {
        switch (phase)
        {
            case Phase.Before:
                phase = Phase.Wait;
                if (before is not null)
                {
                    Current = before;
                    before = null;
                    return true;
                }

                goto case Phase.Wait;
            case Phase.Wait:
                if (hasWait)
                {
                    hasWait = false;
                    waitUntil += Time.TimeSinceStartDouble;
                    Current = null;
                    return true;
                }

                if (Time.TimeSinceStartDouble < waitUntil)
                {
                    return true;
                }

                phase = Phase.Turn;
                goto case Phase.Turn;
            case Phase.Turn:
                toFixedSlot = data!.Owner.Storager.IsPositionStatic;
                if (!toFixedSlot)
                {
                    start = item.Transform.Position;
                    distance = Vector3.Distance(start, data.DynamicPosition);
                    time = settings!.TimeToMove(distance);
                }

                if (item.rb is not null)
                {
                    item.rb.IsKinematic = true;
                }

                phase = Phase.Aim;
                Current = null;
                return true;
            case Phase.Aim:
                if (toFixedSlot)
                {
                    start = item.Transform.Position;
                    end = data!.StaticPosition;
                    time = settings!.TimeToMove(Vector3.Distance(start, end));
                }

                elapsed = 0f;
                if (!(time > 0f))
                {
                    Place(1f);
                    return Land();
                }

                phase = Phase.Fly;
                goto case Phase.Fly;
            case Phase.Fly:
                if (elapsed < time)
                {
                    elapsed = MathF.Min(elapsed + Time.DeltaTime, time);
                    Place(Math.Clamp(elapsed / time, 0f, 1f));
                    Current = null;
                    return true;
                }

                return Land();
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("A flight starts again through Start.");

    private bool Land()
    {
        phase = Phase.Done;
        Current = null;
        // An item destroyed on its way stays a dead reservation, which the counts skip.
        if (EngineObject.IsAlive(item))
        {
            data!.AddToOwner(item);
        }

        return false;
    }

    private void Place(float t)
    {
        if (!EngineObject.IsAlive(item))
        {
            return;
        }

        Vector3 position;
        float lift;
        if (toFixedSlot)
        {
            position = start + ((end - start) * t);
            lift = settings!.AdditionalHeightWhileFly(t);
        }
        else
        {
            var target = data!.DynamicPosition;
            position = start + ((target - start) * t);
            lift = settings!.AdditionalHeightWhileFly(t) * distance / 3f;
        }

        item.Transform.Position = position with { Y = position.Y + lift };
    }
}
