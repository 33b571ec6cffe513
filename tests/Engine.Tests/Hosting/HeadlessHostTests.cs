/*
 * Checks the headless host that the engine tests run on: how it steps time, and what it sets up
 * and takes down. Creating a host makes its runtime the current one, Boot prepares it for frames,
 * and disposing it ends the objects, the runtime and the log capture. Because that state is
 * static, several tests end a host early with a using block and then look at what is left.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Tests.Support;

namespace Hearthline.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    /// <summary>
    /// A part of a frame counts as a whole one: 0.9 / 0.25 = 3.6 gives 4 frames, while exactly 1.0
    /// gives 4 and not 5. With 1/60 s, rounding in the sum must not add a 61st frame.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1.0, 4)]
    [InlineData(0.25f, 0.9, 4)]
    [InlineData(0.25f, 0.0, 0)]
    [InlineData(1f / 60f, 1.0, 60)]
    [InlineData(0.02f, 0.5, 25)]
    public void RunFor_steps_whole_frames_until_the_time_has_passed(float delta, double seconds, int frames)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = delta });
        host.Boot();
        host.RunFor(seconds);
        Assert.Equal(frames, Time.FrameCount);
        Assert.Equal(frames * delta, Time.TimeSinceStartDouble, 1e-5);
    }

    /// <summary>
    /// The runtime is already current without Boot. After disposal, reading it or creating an
    /// object throws, so forgotten code fails loudly.
    /// </summary>
    [Fact]
    public void Once_the_host_is_gone_no_code_can_reach_a_stray_runtime()
    {
        using (var host = new HeadlessHost())
        {
            Assert.Same(host.Runtime, EngineRuntime.Current);
        }

        Assert.Throws<InvalidOperationException>(() => EngineRuntime.Current);
        Assert.Throws<InvalidOperationException>(() => new SceneObject("made with no host"));
    }

    [Fact]
    public void Every_step_reports_the_fixed_delta_and_Step_with_a_delta_reports_that_one()
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { FrameDelta = 0.1f });
        host.Boot();
        host.Step(3);
        Assert.Equal(0.1f, Time.DeltaTime);
        host.StepFrame(0.05f);
        Assert.Equal(0.05f, Time.DeltaTime);
        Assert.Equal(4, Time.FrameCount);
    }

    /// <summary>
    /// Leaves behind a kept object, a changed time scale and three counted frames, then checks that
    /// a second host shows none of them. The object is marked to outlive scene loads, but it does
    /// not outlive the host.
    /// </summary>
    [Fact]
    public void Disposing_the_host_ends_every_object_and_the_next_host_starts_from_nothing()
    {
        var log = new CallLog();
        string folder;
        using (var first = new HeadlessHost())
        {
            first.Boot();
            folder = first.DataDirectory;
            Assert.True(Directory.Exists(folder));
            var probe = Probe.On("left over", log);
            EngineObject.KeepAcrossSceneLoads(probe);
            Time.TimeScale = 0.5f;
            first.Step(3);
        }

        // Only the last two entries matter, as the log also holds the calls from the frames
        // before.
        Assert.Equal(["left over.OnDisable", "left over.OnDestroy"], log.Take()[^2..]);
        Assert.False(Directory.Exists(folder));

        using var second = new HeadlessHost();
        second.Boot();
        Assert.NotEqual(folder, second.DataDirectory);
        Assert.Equal(0, Time.FrameCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(SceneObject.FindFirst<Probe>(includeInactive: true));
        Assert.Empty(SceneManager.Definitions);
    }

    /// <summary>
    /// The host deletes a folder it made itself but leaves one named in its options to the caller,
    /// so the test removes it in the finally block.
    /// </summary>
    [Fact]
    public void A_data_folder_given_to_the_host_is_kept_when_it_is_disposed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hearthline-tests", Guid.NewGuid().ToString("N"));
        try
        {
            using (var host = new HeadlessHost(new HeadlessHostOptions { DataDirectory = folder }))
            {
                Assert.Equal(folder, Application.PersistentDataPath);
            }

            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The sink listens from the creation of the host, even without Boot, and stops at its
    /// disposal.
    /// </summary>
    [Fact]
    public void The_log_sink_holds_what_was_logged_while_the_host_ran_and_nothing_after()
    {
        MemoryLogSink sink;
        using (var host = new HeadlessHost())
        {
            sink = host.LogSink;
            Log.WarningFormat("{0} of {1}", 1.5, "two");
        }

        // Console output is a static switch, so it is turned off only for this one message and
        // back on for the tests that follow.
        Log.WritesToConsole = false;
        Log.Info("after the host");
        Log.WritesToConsole = true;
        var entry = Assert.Single(sink.Entries);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.Equal("1.5 of two", entry.Message);
    }
}
