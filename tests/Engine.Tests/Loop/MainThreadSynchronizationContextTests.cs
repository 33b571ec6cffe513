/*
 * Shows that work posted to the engine's synchronization context waits for the next frame and runs
 * on the thread that steps the host. Tests queue callbacks through an await, a direct Post or
 * another thread, then call host.Step and check the frame number, order and thread id. The
 * constructor boots the host, whose context is current from its creation until it is disposed.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Loop;

/// <summary>An await in game code resumes on the main thread, at the start of the next frame.</summary>
public sealed class MainThreadSynchronizationContextTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly CallLog log = new();
    /// <summary>
    /// Read while the test object is constructed; the tests expect callbacks on this same thread,
    /// because it is the one that calls Step.
    /// </summary>
    private readonly int testThread = Environment.CurrentManagedThreadId;

    public MainThreadSynchronizationContextTests() => host.Boot();

    public void Dispose() => host.Dispose();

    [Fact]
    public void An_await_of_Task_Yield_in_update_continues_in_the_next_frame_before_its_updates_on_the_test_thread()
    {
        var threads = new List<int>();
        async Task YieldOnce()
        {
            log.Add($"before await in frame {Time.FrameCount}");
            await Task.Yield();
            threads.Add(Environment.CurrentManagedThreadId);
            log.Add($"after await in frame {Time.FrameCount}");
        }

        Task? pending = null;
        var probe = Probe.On("probe", log);
        probe.DuringUpdate = self =>
        {
            // The handler removes itself, so the second frame logs a plain update and starts no
            // second await.
            self.DuringUpdate = null;
            pending = YieldOnce();
        };
        host.Step();
        log.Clear();
        Assert.False(pending!.IsCompleted);

        host.Step();
        Assert.Equal(["after await in frame 2", "probe.Update"], log.Take());
        Assert.Equal([testThread], threads);
        Assert.True(pending.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_callback_posted_from_another_thread_runs_in_the_next_frame_on_the_main_thread()
    {
        var context = host.Runtime.SynchronizationContext;
        var ranOn = 0;
        var poster = new Thread(() => context.Post(_ => ranOn = Environment.CurrentManagedThreadId, null));
        poster.Start();
        // Joining ensures the post has happened before the check, so a zero means the callback is
        // queued and did not run on the posting thread.
        poster.Join();
        Assert.Equal(0, ranOn);

        host.Step();
        Assert.Equal(testThread, ranOn);
    }

    [Fact]
    public void A_callback_posted_by_a_posted_callback_waits_for_the_frame_after()
    {
        var context = host.Runtime.SynchronizationContext;
        context.Post(_ =>
        {
            log.Add($"first in frame {Time.FrameCount}");
            // Posted while the queue is being run, this callback is left for the next frame, so a
            // callback that keeps reposting itself cannot hold up a frame forever.
            context.Post(_ => log.Add($"second in frame {Time.FrameCount}"), null);
        }, null);

        host.Step();
        Assert.Equal(["first in frame 1"], log.Take());
        host.Step();
        Assert.Equal(["second in frame 2"], log.Take());
    }

    [Fact]
    public void A_host_made_on_a_thread_installs_its_context_there_and_puts_the_previous_one_back_when_disposed()
    {
        // The test class disposes this host again afterwards, so Dispose must tolerate a second
        // call.
        host.Dispose();
        SynchronizationContext? during = null;
        SynchronizationContext? after = null;
        var thread = new Thread(() =>
        {
            var own = new HeadlessHost();
            during = SynchronizationContext.Current;
            own.Dispose();
            after = SynchronizationContext.Current;
        });
        thread.Start();
        thread.Join();

        Assert.IsType<MainThreadSynchronizationContext>(during);
        // A new thread starts without a synchronization context, so the one put back is null.
        Assert.Null(after);
    }
}
