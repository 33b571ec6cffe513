using System.Numerics;
using Hearthline.Engine.Mathematics;
using Morvex.LinqUtils;
using Morvex.MathUtils;

namespace Morvex.VisualObjectsTransfer.Handler;

/// <summary>
/// The common work of a transfer handler: start delays, the distance cut-off, trails, the objects in flight and how a
/// request ends. A derived handler sets up each flight (<see cref="GetObjectData"/>) and moves it one frame at a time
/// (<see cref="Attract"/>).
/// <para>
/// A request goes: waiting (only with a delay) → in flight → transferred (done-callback, then <see cref="OnTransfered"/>)
/// or failed (failed-callback). It reports exactly once, inside the manager's update or inside <see cref="Transfer"/>,
/// except when it is still waiting as the handler is disposed: then it never starts and never reports. Disposing reports
/// every object in flight as transferred where it stands; a request made of a disposed handler is reported at once the
/// same way, so that no caller waits for a flight that will never be updated.
/// </para>
/// </summary>
public abstract class ObjectsTransferHandler<TAttractingObjectData, TTransferObjectData, TGoodsTransferSettings> : ObjectsTransferHandler, IObjectsTransferHandler<TTransferObjectData>
    where TAttractingObjectData : AttractingObjectData<TTransferObjectData>
    where TTransferObjectData : TransferObjectData
    where TGoodsTransferSettings : ObjectsTransferSettings
{
    /// <summary>The snapshot of the objects in flight that an update walks, shared by the handlers of this type: not re-entrant.</summary>
    private static readonly List<TAttractingObjectData> temp = [];

    /// <summary>The objects in flight by their transfer data, in the order they took off.</summary>
    protected readonly OrderedDictionary<TTransferObjectData, TAttractingObjectData> objects = new(ReferenceEqualityComparer.Instance);

    /// <summary>The requests waiting for their start, in the order queued.</summary>
    protected readonly List<DelayedAttractData> delayedAttractData = [];

    private readonly Action<TransferObjectData> removeOnDisposed;
    private Action<TTransferObjectData>? onTransfered;
    private Action? onAllTransfered;

    /// <summary>Set as disposal begins: from then on nothing takes off or waits any more.</summary>
    private bool isClosed;

    protected ObjectsTransferHandler(TGoodsTransferSettings settings)
    {
        Settings = settings;
        removeOnDisposed = data => Remove((TTransferObjectData)data);
    }

    public TGoodsTransferSettings Settings { get; }

    public virtual bool IsAllObjectsTransfered => objects.Count == 0;

    public virtual event Action<TTransferObjectData> OnTransfered
    {
        add => onTransfered += value;
        remove => onTransfered -= value;
    }

    public virtual event Action OnAllTransfered
    {
        add => onAllTransfered += value;
        remove => onAllTransfered -= value;
    }

    /// <summary>
    /// Draws the start delay (a <see cref="DelayType.Sequential"/> request waits after the last waiting one, and leaves at
    /// once when nothing waits or flies); with no delay the flight starts now, otherwise the request waits.
    /// An unknown delay type is refused with an out-of-range error and nothing is queued.
    /// </summary>
    public virtual void Transfer(ITransferObjectDataProvider<TTransferObjectData> objectDataProvider, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed = null)
    {
        if (!isClosed)
        {
            var delay = Settings.DelayTimeRange.Random();
            switch (Settings.DelayType)
            {
                case DelayType.Random:
                    break;
                case DelayType.Sequential:
                    if (delayedAttractData.Count > 0)
                    {
                        delay += delayedAttractData[^1].currentDelayTime;
                    }
                    else if (objects.Count == 0)
                    {
                        delay = 0f;
                    }

                    break;
                default:
                    throw new ArgumentOutOfRangeException(nameof(objectDataProvider), Settings.DelayType, $"Unknown delay type in the transfer settings '{Settings.Name}'.");
            }

            if (delay > 0f && !delay.IsNearZero())
            {
                delayedAttractData.Add(new DelayedAttractData(delay, 1f, objectDataProvider, onTransfered, onTransferFailed));
                return;
            }
        }

        try
        {
            StartOrFail(objectDataProvider, onTransfered, onTransferFailed);
        }
        finally
        {
            objectDataProvider.Dispose();
        }
    }

    /// <summary>
    /// Puts the data in flight and returns true. An object beyond the maximum distance is finished at once as transferred
    /// (false, nothing flies), as is any object given to a disposed handler. Data already in flight is refused with an
    /// argument error before anything changes.
    /// </summary>
    public bool Add(TTransferObjectData data, Action<TTransferObjectData>? callback, Action? onTransferFailed)
    {
        if (objects.ContainsKey(data))
        {
            throw new ArgumentException("This transfer data is in flight already.", nameof(data));
        }

        var parent = data.TransferObject;
        var start = data.Position;
        data.Transfered = callback is null ? null : () => callback(data);
        data.TransferFailed = onTransferFailed;
        if (isClosed)
        {
            SetTransfered(data);
            return false;
        }

        if (!CheckMaxDistance(data, Settings))
        {
            return false;
        }

        ITrailController? trailController = null;
        if (Settings.UseTrail && EngineRandom.Value < Settings.TrailSpawn)
        {
            trailController = Settings.TrailController;
            trailController?.ActivateTrail(parent, start);
        }

        objects.Add(data, GetObjectData(data, trailController));
        data.Disposed += removeOnDisposed;
        return true;
    }

    /// <summary>Starts the waiting requests that fall due, then moves every object in flight one frame; raises <see cref="OnAllTransfered"/> when the last one finishes.</summary>
    public override void Update()
    {
        CheckDelayedAttract();
        if (objects.Count == 0)
        {
            return;
        }

        objects.Values.ToList(temp);
        for (var i = 0; i < temp.Count; i++)
        {
            // A callback earlier in this walk may have ended this flight (or disposed the handler): it is not moved again.
            var entry = temp[i];
            if (IsInFlight(entry) && CheckMaxDistance(entry.Data, Settings))
            {
                Attract(entry);
            }
        }

        temp.Clear();
        if (objects.Count == 0)
        {
            onAllTransfered?.Invoke();
        }
    }

    /// <summary>Makes the flight state of data that takes off now, with its trail (or none).</summary>
    protected abstract TAttractingObjectData GetObjectData(TTransferObjectData data, ITrailController? trailController);

    /// <summary>Moves one object one frame along its path, finishing it when it arrives.</summary>
    protected abstract void Attract(TAttractingObjectData data);

    /// <summary>Finishes the data as transferred, where it stands, when it is farther from its target than the maximum distance (false); true otherwise.</summary>
    protected bool CheckMaxDistance(TTransferObjectData data, TGoodsTransferSettings settings)
    {
        if (Vector3.DistanceSquared(data.Position, data.TargetPosition) > MathUtils.MathUtils.Pow2(settings.MaxAttractDistance))
        {
            SetTransfered(data);
            return false;
        }

        return true;
    }

    /// <summary>Takes the data out of flight, restoring its object's scale and deactivating its trail; nothing when it is not in flight.</summary>
    protected void Remove(TTransferObjectData data)
    {
        if (objects.Remove(data, out var attracting))
        {
            attracting.Dispose();
        }
    }

    /// <summary>Counts the waiting requests down, last queued first, and starts those that fall due.</summary>
    protected void CheckDelayedAttract()
    {
        for (var i = delayedAttractData.Count - 1; i >= 0 && !isClosed; i--)
        {
            if (i >= delayedAttractData.Count)
            {
                continue;
            }

            var entry = delayedAttractData[i];
            entry.currentDelayTime -= Settings.GetDeltaTime() / entry.delayMultiplier;
            if (entry.currentDelayTime > 0f)
            {
                continue;
            }

            try
            {
                StartOrFail(entry.provider, entry.onTransferedCallback, entry.onTransferFailed);
            }
            finally
            {
                entry.Dispose();
                delayedAttractData.Remove(entry);
            }
        }
    }

    protected void SetTransfered(TAttractingObjectData data) => SetTransfered(data.Data);

    /// <summary>Ends the request as transferred: the data is disposed (out of flight), then the done-callback and <see cref="OnTransfered"/>.</summary>
    protected void SetTransfered(TTransferObjectData data)
    {
        var transfered = data.Transfered;
        data.Dispose();
        transfered?.Invoke();
        onTransfered?.Invoke(data);
    }

    protected void SetTransferFailed(TAttractingObjectData data) => SetTransferFailed(data.Data);

    /// <summary>Ends the request as failed: the data is disposed (out of flight), then the failed-callback.</summary>
    protected void SetTransferFailed(TTransferObjectData data)
    {
        var transferFailed = data.TransferFailed;
        data.Dispose();
        transferFailed?.Invoke();
    }

    /// <summary>Reports every object in flight as transferred where it stands and drops the event subscribers; waiting requests never start.</summary>
    protected override void OnDispose()
    {
        isClosed = true;

        // Its own snapshot, not the shared one: a disposal may come from a callback inside an update's walk.
        foreach (var attracting in objects.Values.ToArray())
        {
            if (IsInFlight(attracting))
            {
                SetTransfered(attracting);
            }
        }

        objects.Clear();
        onTransfered = null;
        onAllTransfered = null;
    }

    private bool IsInFlight(TAttractingObjectData attracting)
        => objects.TryGetValue(attracting.Data, out var current) && ReferenceEquals(current, attracting);

    private void StartOrFail(ITransferObjectDataProvider<TTransferObjectData> provider, Action<TTransferObjectData>? onTransfered, Action? onTransferFailed)
    {
        if (provider.TryGetObjectData(out var data))
        {
            Add(data, onTransfered, onTransferFailed);
        }
        else
        {
            onTransferFailed?.Invoke();
        }
    }

    /// <summary>A request waiting for its start.</summary>
    protected sealed class DelayedAttractData : IDisposable
    {
        /// <summary>Seconds left.</summary>
        public float currentDelayTime;

        public float delayMultiplier;

        public ITransferObjectDataProvider<TTransferObjectData> provider;

        public Action<TTransferObjectData>? onTransferedCallback;

        public Action? onTransferFailed;

        public DelayedAttractData(float delayTime, float delayMultiplier, ITransferObjectDataProvider<TTransferObjectData> provider, Action<TTransferObjectData>? onTransferedCallback, Action? onTransferFailed)
        {
            currentDelayTime = delayTime;
            this.delayMultiplier = delayMultiplier;
            this.provider = provider;
            this.onTransferedCallback = onTransferedCallback;
            this.onTransferFailed = onTransferFailed;
        }

        /// <summary>Disposes the provider.</summary>
        public void Dispose() => provider.Dispose();
    }
}
