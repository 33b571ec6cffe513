/*
 * Covers the one-shot waits of RoutineUtils: running an action after a yielded instruction, after
 * a number of frames, or once a polled condition lets go. Most tests check both sides of the edge,
 * with nothing called one frame early and the call in the frame due. Frames last 0.25 s, and a
 * routine's first step runs inside Start, so a result asserted before any step belongs to that
 * first step.
 */
using Hearthline.Engine.Routines;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class RoutineWaitTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public RoutineWaitTests() => game.Step();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ExecuteAfter_waits_on_its_instruction_then_calls()
    {
        var called = 0;
        // The cast picks the overload taking any yielded object. The 0.5 s wait needs two frames,
        // so the first must not call.
        RoutineUtils.Start(RoutineUtils.ExecuteAfter(() => called++, (object)new WaitForSeconds(0.5f)));
        game.Step();
        Assert.Equal(0, called);
        game.Step();
        Assert.Equal(1, called);
    }

    [Fact]
    public void ExecuteAfter_a_custom_wait_instruction_calls_once_it_stops_waiting()
    {
        var open = false;
        var called = false;
        // Left uncast, the WaitUntil goes to the overload for custom instructions. Its condition
        // is read again each frame, so opening it between frames takes effect in the next one.
        RoutineUtils.Start(RoutineUtils.ExecuteAfter(() => called = true, new WaitUntil(() => open)));
        game.Step(2);
        Assert.False(called);
        open = true;
        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void ExecuteAfter_with_only_an_instruction_waits_and_ends()
    {
        var handle = RoutineUtils.Start(RoutineUtils.ExecuteAfter(new WaitForSeconds(0.25f)));
        // Start only gets as far as the wait; the single 0.25 s frame then completes it.
        Assert.False(handle.IsDone);
        game.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void WaitForFrame_calls_in_the_next_frame()
    {
        var called = false;
        RoutineUtils.Start(RoutineUtils.WaitForFrame(() => called = true));
        Assert.False(called);
        game.Step();
        Assert.True(called);
    }

    [Fact]
    public void WaitForFrames_calls_once_that_many_frames_after_the_first_step()
    {
        var calls = 0;
        // The step inside Start does not count as one of the four frames. The three frames after
        // the call check that it is not repeated.
        RoutineUtils.Start(RoutineUtils.WaitForFrames(() => calls++, 4));
        game.Step(3);
        Assert.Equal(0, calls);
        game.Step();
        Assert.Equal(1, calls);
        game.Step(3);
        Assert.Equal(1, calls);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void WaitForFrames_with_no_frames_calls_in_the_first_step(int frames)
    {
        var calls = 0;
        RoutineUtils.Start(RoutineUtils.WaitForFrames(() => calls++, frames));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void WaitForFrames_without_an_action_just_waits()
    {
        // A null action is allowed, and the two frames are still waited out in full.
        var handle = RoutineUtils.Start(RoutineUtils.WaitForFrames(null, 2));
        game.Step();
        Assert.False(handle.IsDone);
        game.Step();
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Break_ends_in_its_first_step()
    {
        Assert.True(RoutineUtils.Start(RoutineUtils.Break()).IsDone);
    }

    [Fact]
    public void Callback_asks_the_instruction_at_once_and_then_once_a_frame()
    {
        var asked = 0;
        var open = false;
        var called = 0;
        // Callback starts its own routine, so there is no Start around it. The instruction is
        // asked once at once and once in each of the next two frames, giving 3.
        RoutineUtils.Callback(new WaitWhile(() =>
        {
            asked++;
            return !open;
        }), () => called++);
        Assert.Equal(1, asked);
        game.Step(2);
        Assert.Equal(3, asked);
        open = true;
        game.Step();
        Assert.Equal(1, called);
        game.Step(2);
        // The fourth question got the answer that ended the wait, and two more frames add none, so
        // polling stops with the callback.
        Assert.Equal(4, asked);
    }

    [Fact]
    public void Callback_on_an_instruction_that_is_done_calls_at_once()
    {
        var called = false;
        RoutineUtils.Callback(new WaitUntil(() => true), () => called = true);
        Assert.True(called);
    }
}
