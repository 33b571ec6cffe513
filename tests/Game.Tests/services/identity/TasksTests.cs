/*
 * Checks the frame-based wait and the wall-clock timer that the identity requests can build on.
 * WaitWhileOrTimeout calls its condition again and again while that returns true, and ends with a
 * pair that says whether the time ran out and whether the token was cancelled. ServicesHost
 * supplies the frames and the clock, so no test waits in real time.
 */
using Hearthline.Game.Tests.Support;
using Tessik.Common.Async;
using CommonTimer = Tessik.Common.Timer;

namespace Hearthline.Game.Tests.services.identity;

public sealed class TasksTests
{
    [Fact]
    public async Task AWaiterThatDoesNotHoldCompletesAtOnceWithoutYielding()
    {
        using var host = new ServicesHost();

        var wait = Tasks.WaitWhileOrTimeout(static () => false, TimeSpan.FromSeconds(5), CancellationToken.None);

        // Completed before any frame was stepped: the condition is looked at inside the call
        // itself.
        Assert.True(wait.IsCompleted);
        Assert.Equal((false, false), await wait);
    }

    [Fact]
    public async Task AnAlreadyCancelledTokenEndsTheWaitAsCancelled()
    {
        using var host = new ServicesHost();
        using var cancel = new CancellationTokenSource();
        cancel.Cancel();

        Assert.Equal((false, true), await Tasks.WaitWhileOrTimeout(static () => true, TimeSpan.FromSeconds(5), cancel.Token));
    }

    [Fact]
    public async Task TheWaitLooksOnceAFrameUntilTheTimeOut()
    {
        using var host = new ServicesHost();
        var looks = 0;

        // The condition is true at each look and counts the looks as it goes.
        var wait = Tasks.WaitWhileOrTimeout(() => ++looks > 0, TimeSpan.FromSeconds(1), CancellationToken.None);
        Assert.Equal(1, looks);
        host.Step(5);
        Assert.Equal(6, looks);
        host.StepUntil(0.9);
        Assert.False(wait.IsCompleted);
        host.StepUntil(1.0);

        Assert.Equal((true, false), await wait);
        // One look came from the call and nine from the frames after it; reaching the limit ends
        // the wait without the condition having changed.
        Assert.Equal(10, looks);
    }

    [Fact]
    public async Task TheWaitEndsInTheFrameInWhichTheWaiterStopsHolding()
    {
        using var host = new ServicesHost();
        var holding = true;
        var wait = Tasks.WaitWhileOrTimeout(() => holding, TimeSpan.FromSeconds(5), CancellationToken.None);
        host.Step(3);

        holding = false;
        // Changing the flag wakes nothing by itself, since the wait learns of it at its next look.
        Assert.False(wait.IsCompleted);
        host.Step();

        Assert.Equal((false, false), await wait);
    }

    [Fact]
    public void ATimerWorksUntilItsDurationHasPassedOnTheWallClock()
    {
        using var host = new ServicesHost();
        var timer = new CommonTimer(TimeSpan.FromSeconds(2));

        // The clock moves without any frame. At 1.999 s the timer still works and at exactly 2 s
        // it has stopped, so the end point is not part of its time.
        host.Clock.Advance(TimeSpan.FromSeconds(1.999));
        Assert.True(timer.IsWorking);
        host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Assert.False(timer.IsWorking);

        // Initialize starts a new span from the present moment, so a finished timer can be used
        // again.
        timer.Initialize(TimeSpan.FromSeconds(1));
        Assert.True(timer.IsWorking);
        // The longest TimeSpan must not overflow when the end is worked out, and a zero duration
        // is over from the start.
        Assert.True(new CommonTimer(TimeSpan.MaxValue).IsWorking);
        Assert.False(new CommonTimer(TimeSpan.Zero).IsWorking);
    }
}
