/*
 * Steps a headless host by chosen frame lengths and counts how many fixed updates each frame runs.
 * The Counter behaviour records the count and the delta times it sees, and Take returns the count
 * and resets it, so each assertion covers only the frames since the last call. The constructor
 * boots the host before adding the counter, and Dispose ends the host after each test.
 */
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Loop;

/// <summary>Fixed steps follow an accumulator of frame time, with big frames clamped and catch-up capped.</summary>
public sealed class FixedStepTests : IDisposable
{
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.05f });
    private readonly Counter counter;

    public FixedStepTests()
    {
        host.Boot();
        counter = new SceneObject("counter").AddComponent<Counter>();
    }

    public void Dispose() => host.Dispose();

    private sealed class Counter : Behaviour
    {
        public int FixedUpdates;
        public float FixedDelta;
        public float FrameDelta;
        public bool InFixedStep;

        protected internal override void FixedUpdate()
        {
            FixedUpdates++;
            // Time.DeltaTime depends on the caller: here it is the fixed step of 0.02 s, while in
            // Update it is the frame's scaled time.
            FixedDelta = Time.DeltaTime;
            InFixedStep = Time.InFixedStep;
        }

        protected internal override void Update() => FrameDelta = Time.DeltaTime;

        public int Take()
        {
            var n = FixedUpdates;
            FixedUpdates = 0;
            return n;
        }
    }

    [Fact]
    public void Fixed_updates_per_frame_follow_the_accumulator()
    {
        var counts = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            host.Step();
            counts.Add(counter.Take());
        }

        // 0.05 s frames over a 0.02 s step: 2 steps and 0.01 s left, then 3 steps, and so on.
        Assert.Equal([2, 3, 2, 3, 2, 3], counts);
        Assert.Equal(0.02f, counter.FixedDelta);
        Assert.True(counter.InFixedStep);
        Assert.Equal(0.05f, counter.FrameDelta);
        Assert.False(Time.InFixedStep);
    }

    [Fact]
    public void A_huge_frame_is_clamped_so_the_game_sees_at_most_a_third_of_a_second()
    {
        host.StepFrame(10f);
        Assert.Equal(1f / 3f, counter.FrameDelta);
        Assert.Equal(1f / 3f, Time.UnscaledDeltaTime);
        // A third of a second holds 16.67 steps of 0.02 s, so 16 run and the rest stays in the
        // accumulator. The real-time clock below is not clamped.
        Assert.Equal(16, counter.Take());
        Assert.Equal(10f, Time.RealtimeSinceStartup);
    }

    [Fact]
    public void Catch_up_is_capped_and_the_backlog_beyond_the_cap_is_dropped()
    {
        Time.TimeScale = 4f;
        host.StepFrame(1f);

        // 4/3 s of scaled time would be 66 steps; the cap is what one clamped frame holds.
        Assert.Equal(17, counter.Take());

        Time.TimeScale = 1f;
        host.Step();
        // An ordinary 0.05 s frame gives two steps again; a kept backlog of some 49 steps would
        // have shown up here as many more.
        Assert.Equal(2, counter.Take());
    }

    [Fact]
    public void A_frame_shorter_than_the_fixed_step_runs_no_fixed_update_until_the_time_adds_up()
    {
        host.StepFrame(0.015f);
        Assert.Equal(0, counter.Take());
        // The two frames add up to 0.03 s, which pays for one step and leaves 0.01 s.
        host.StepFrame(0.015f);
        Assert.Equal(1, counter.Take());
    }

    [Fact]
    public void A_stopped_clock_runs_no_fixed_updates()
    {
        // A zero scale stops scaled time only: frames still run and Update still sees them, with a
        // delta of 0, while the unscaled delta keeps its 0.05 s.
        Time.TimeScale = 0f;
        host.Step(5);
        Assert.Equal(0, counter.Take());
        Assert.Equal(0f, counter.FrameDelta);
        Assert.Equal(0.05f, Time.UnscaledDeltaTime);
    }
}
