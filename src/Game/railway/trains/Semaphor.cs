using System.Collections;
using Detectors;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;

namespace Railway;

/// <summary>
/// A zone where trains that stand blocking each other are let go one at a time: when every queued train stands, the
/// first is released and goes to the back of the queue, the others are held. Moving trains are never stopped.
/// </summary>
public class Semaphor : Behaviour
{
    /// <summary>Seconds between two re-checks.</summary>
    private const float RecheckPeriod = 0.5f;

    public WagonDetector? detector;

    public List<(Train Train, StopReason Reason)> trains = [];

    /// <summary>Each train's reason, kept for its next entry so that a train's rounds allocate nothing.</summary>
    private readonly Dictionary<Train, StopReason> madeReasons = [];

    /// <summary>Queues a train that entered, not yet held.</summary>
    public void OnEntered(ResourceOwner? owner)
    {
        if (owner is Train train)
        {
            if (!madeReasons.TryGetValue(train, out var reason))
            {
                reason = StopReason.CreateInfinityStopReason(false);
                madeReasons[train] = reason;
            }

            reason.Enabled = false;
            train.StopReasons.AddReason(reason);
            trains.Add((train, reason));
        }

        Recheck();
    }

    /// <summary>Takes a train that left out of the queue, wherever it stood in it, and lets it go.</summary>
    public void OnExit(ResourceOwner? owner)
    {
        if (owner is Train train)
        {
            var index = IndexOf(train);
            if (index >= 0)
            {
                var reason = trains[index].Reason;
                reason.Pause();
                train.StopReasons.RemoveStopReason(reason);
                trains.RemoveAt(index);
            }
        }

        Recheck();
    }

    /// <summary>When every queued train stands, releases the first, holds the others and moves the first to the back.</summary>
    public void Recheck()
    {
        if (trains.Count == 0)
        {
            return;
        }

        foreach (var (train, _) in trains)
        {
            if (train.CurrentSpeed > 0f)
            {
                return;
            }
        }

        var first = trains[0];
        first.Reason.Pause();
        trains.RemoveAt(0);
        foreach (var (_, reason) in trains)
        {
            reason.Resume();
        }

        trains.Add(first);
    }

    protected override void Start()
    {
        if (detector is not null)
        {
            detector.Entered += OnEntered;
            detector.Exit += OnExit;
        }

        StartRoutine(RecheckLoop());
    }

    private IEnumerator RecheckLoop()
    {
        var wait = new WaitForSeconds(RecheckPeriod);
        while (true)
        {
            yield return wait;
            Recheck();
        }
    }

    private int IndexOf(Train train)
    {
        for (var i = 0; i < trains.Count; i++)
        {
            if (trains[i].Train == train)
            {
                return i;
            }
        }

        return -1;
    }
}
