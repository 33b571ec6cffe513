using System.Runtime.CompilerServices;
using Hearthline.Engine.Loop;

namespace Tessik.Common.Async;

/// <summary>Waiting helpers for asynchronous steps that run on the main thread and look again once a frame.</summary>
public static class Tasks
{
    /// <summary>
    /// Waits while <paramref name="waiter"/> holds, looking once a frame on the main thread, until it stops holding,
    /// <paramref name="timeout"/> of wall-clock time has passed or <paramref name="token"/> is cancelled. Completes at
    /// once, without yielding, when the waiter does not hold at the start.
    /// </summary>
    /// <returns>Whether it timed out, and whether the token was cancelled.</returns>
    public static async Task<(bool TimedOut, bool Cancelled)> WaitWhileOrTimeout(Func<bool> waiter, TimeSpan timeout, CancellationToken token)
    {
        ArgumentNullException.ThrowIfNull(waiter);
        if (token.IsCancellationRequested)
        {
            return (false, true);
        }

        var timer = new Timer(timeout);
        while (true)
        {
            if (!timer.IsWorking)
            {
                return (true, token.IsCancellationRequested);
            }

            if (token.IsCancellationRequested)
            {
                return (false, true);
            }

            if (!waiter())
            {
                return (false, token.IsCancellationRequested);
            }

            await default(NextFrame);
        }
    }

    /// <summary>Resumes the awaiting step on the main thread at the start of the next frame, whichever thread awaited.</summary>
    private readonly struct NextFrame : INotifyCompletion
    {
        public bool IsCompleted => false;

        public NextFrame GetAwaiter() => this;

        public void OnCompleted(Action continuation)
            => EngineRuntime.Current.SynchronizationContext.Post(static state => ((Action)state!)(), continuation);

        public void GetResult()
        {
        }
    }
}
