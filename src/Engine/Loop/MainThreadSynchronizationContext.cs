namespace Hearthline.Engine.Loop;

/// <summary>
/// Runs posted continuations on the main thread, at the start of the next frame, so that <c>await</c> in game code
/// resumes where the game runs. Posting is safe from any thread.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> queue = new();
    private readonly Lock gate = new();
    private readonly int mainThreadId = Environment.CurrentManagedThreadId;

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
        {
            queue.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId != mainThreadId)
        {
            throw new NotSupportedException("Send from another thread would block the game; post instead.");
        }

        d(state);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted before this call; what those callbacks post waits for the next pump.</summary>
    internal void Pump(Action<Exception> onError)
    {
        int count;
        lock (gate)
        {
            count = queue.Count;
        }

        for (var i = 0; i < count; i++)
        {
            (SendOrPostCallback Callback, object? State) item;
            lock (gate)
            {
                item = queue.Dequeue();
            }

            try
            {
                item.Callback(item.State);
            }
            catch (Exception e)
            {
                onError(e);
            }
        }
    }
}
