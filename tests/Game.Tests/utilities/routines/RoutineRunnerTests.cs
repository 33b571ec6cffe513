/*
 * Tests the life of the RoutineHandler, the scene behaviour on which RoutineUtils runs its
 * routines: when it is made, found, reused, kept across a scene load and replaced after
 * destruction. The endless helper routines tick before they yield, so each start counts one tick
 * at once and each later frame adds one per live routine. The remaining tests stop routines held
 * by another behaviour and destroy an object through the runner.
 */
using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.routines;

public sealed class RoutineRunnerTests : IDisposable
{
    private readonly GameTestHost game = new();
    /// <summary>
    /// Shared by every Ticking routine a test starts, so with several running it gives their
    /// combined total.
    /// </summary>
    private int ticks;

    public void Dispose() => game.Dispose();

    private IEnumerator Ticking()
    {
        while (true)
        {
            ticks++;
            yield return null;
        }
    }

    /// <summary>
    /// Inactive objects are included so that a second runner cannot escape the count.
    /// </summary>
    private static int RunnerCount() => SceneObject.FindAll<RoutineHandler>(includeInactive: true).Length;

    [Fact]
    public void The_first_start_makes_one_hidden_kept_runner_and_later_starts_reuse_it()
    {
        RoutineUtils.Start(Ticking());
        var runner = RoutineUtils.RoutineHandler;
        Assert.Equal(RoutineHandler.ObjectName, runner.SceneObject.Name);
        Assert.Equal(HideFlags.HideInHierarchy, runner.HideFlags);
        Assert.Equal(1, ticks);

        // Please and StartRoutine are further ways to start. No frame is stepped, so the total of
        // 3 is one first tick from each.
        RoutineUtils.Please(Ticking());
        RoutineUtils.StartRoutine(Ticking());
        Assert.Equal(1, RunnerCount());
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void A_runner_already_in_the_scene_is_found_and_used()
    {
        // Added before RoutineUtils is first used, so its search has to find this runner and not
        // make another.
        var existing = new SceneObject().AddComponent<RoutineHandler>();
        RoutineUtils.Start(Ticking());
        Assert.Same(existing, RoutineUtils.RoutineHandler);
        Assert.Equal(1, RunnerCount());
    }

    [Fact]
    public void Stop_with_an_empty_handle_does_nothing_but_makes_the_runner()
    {
        Assert.Equal(0, RunnerCount());
        RoutineUtils.Stop(null);
        Assert.Equal(1, RunnerCount());
    }

    [Fact]
    public void Routines_go_on_across_a_scene_load()
    {
        RoutineUtils.Start(Ticking());
        game.LoadSecondScene();
        game.Step(2);
        // One tick comes from the start, one from a frame run during the scene load and two from
        // the frames stepped here.
        Assert.Equal(4, ticks);
        Assert.Equal(1, RunnerCount());
    }

    [Fact]
    public void A_destroyed_runner_ends_its_routines_and_the_next_start_makes_a_new_one()
    {
        RoutineUtils.Start(Ticking());
        var first = RoutineUtils.RoutineHandler;
        EngineObject.Destroy(first.SceneObject);
        game.Step(2);
        // The count stays at the first tick although two frames passed, so the routine ended with
        // its runner.
        Assert.Equal(1, ticks);

        // A separate counter keeps the new routine apart from the ended one. It reaches 2 through
        // the first step and one frame.
        var fresh = 0;
        RoutineUtils.Start(Count(() => fresh++));
        game.Step();
        Assert.NotSame(first, RoutineUtils.RoutineHandler);
        Assert.Equal(2, fresh);
    }

    [Fact]
    public void Stop_routine_if_running_by_reference_empties_the_variable()
    {
        var owner = new SceneObject().AddComponent<Probe>();
        RoutineHandle? handle = owner.StartRoutine(Ticking());
        RoutineUtils.StopRoutineIfRunning(owner, ref handle);
        Assert.Null(handle);
        // The variable is already null here, so this second call checks that stopping twice is
        // harmless.
        RoutineUtils.StopRoutineIfRunning(owner, ref handle);
        game.Step(2);
        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Stop_routine_if_running_by_value_stops_on_the_given_behaviour_and_keeps_the_variable()
    {
        var owner = new SceneObject().AddComponent<Probe>();
        var handle = owner.StartRoutine(Ticking());
        // Passed by value, the caller's variable cannot be cleared, so the stop shows in the
        // handle's IsDone instead.
        RoutineUtils.StopRoutineIfRunning(owner, handle);
        Assert.NotNull(handle);
        Assert.True(handle.IsDone);
    }

    [Fact]
    public void Destroy_smth_destroys_its_target()
    {
        var target = new SceneObject("target");
        RoutineUtils.RoutineHandler.DestroySmth(target);
        Assert.False(EngineObject.IsAlive(target));
    }

    /// <summary>
    /// Takes its action as a parameter, so a test can give a routine its own counter in place of
    /// the shared field.
    /// </summary>
    private static IEnumerator Count(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    /// <summary>
    /// An empty behaviour that lets a test start routines on an owner other than the runner.
    /// </summary>
    private sealed class Probe : Behaviour;
}
