using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Loop;

/// <summary>
/// One frame, in this order: a playing input script's moves, posted continuations, pending starts, the fixed steps (fixed
/// updates, routines waiting for the physics step, physics simulation and its callbacks), pending starts, updates, routines, frame systems, late updates,
/// rendering (by the host, between the main camera's pre- and post-render events), routines waiting for the end of the frame, destruction, scene loads.
/// </summary>
internal sealed class FrameLoop
{
    private readonly EngineRuntime runtime;
    private readonly Action<Exception> reportPostedError;
    private double fixedAccumulator;

    public FrameLoop(EngineRuntime runtime)
    {
        this.runtime = runtime;
        reportPostedError = e => runtime.Report(e, null);
    }

    /// <summary>True while the passes of a frame run; scene loads asked then wait for its end.</summary>
    public bool InFrame { get; private set; }

    public void Tick(float realDelta, Action? render)
    {
        var time = runtime.Time;
        time.BeginFrame(realDelta);
        // Before anything that reads input, so a script's moves show in the same passes as device input fed before the tick.
        runtime.Input.BeginFrame(time.UnscaledTimeSinceStart);
        InFrame = true;
        try
        {
            runtime.SynchronizationContext.Pump(reportPostedError);
            RunStarts();
            RunFixedSteps(time);
            RunStarts();
            RunMoment(runtime.Behaviours.Updaters, static b => b.Update());
            runtime.Routines.ResumeFrame();
            var frameSystems = runtime.FrameSystems;
            for (var i = 0; i < frameSystems.Count; i++)
            {
                frameSystems[i].Advance(time.DeltaTime);
            }

            RunMoment(runtime.Behaviours.LateUpdaters, static b => b.LateUpdate());
            if (render is not null)
            {
                Render(render);
            }

            Diagnostics.DebugDraw.EndFrame();
            runtime.Routines.ResumeEndOfFrame();
            runtime.Destroyer.EndOfFrame();
        }
        finally
        {
            InFrame = false;
        }

        if (runtime.Destroyer.HasDestroyedBehaviours)
        {
            runtime.Behaviours.Compact();
            runtime.Destroyer.ClearBehaviourFlag();
        }

        runtime.Routines.Compact();
        runtime.Scenes.ProcessPendingLoads();
        runtime.Input.EndFrame();
    }

    private void Render(Action render)
    {
        var camera = Rendering.Camera.Main;
        camera?.RaisePreRender(runtime);
        try
        {
            render();
        }
        finally
        {
            camera?.RaisePostRender(runtime);
        }
    }

    private void RunFixedSteps(FrameTime time)
    {
        fixedAccumulator += time.FrameDelta;
        // The clamp of the frame delta bounds the catch-up; this cap keeps a tiny fixed step from running away.
        var maxSteps = Math.Max(1, (int)Math.Ceiling(time.MaximumDeltaTime / time.FixedDeltaTime));
        var steps = 0;
        while (fixedAccumulator >= time.FixedDeltaTime - 1e-7)
        {
            if (steps == maxSteps)
            {
                fixedAccumulator = 0;
                break;
            }

            fixedAccumulator -= time.FixedDeltaTime;
            steps++;
            time.BeginFixedStep();
            try
            {
                RunStarts();
                RunMoment(runtime.Behaviours.FixedUpdaters, static b => b.FixedUpdate());
                runtime.Routines.ResumeFixedStep();
                var systems = runtime.FixedSystems;
                for (var i = 0; i < systems.Count; i++)
                {
                    systems[i].Step(time.FixedDeltaTime);
                }
            }
            finally
            {
                time.EndFixedStep();
            }
        }
    }

    private void RunStarts()
    {
        var pending = runtime.Behaviours.PendingStart;
        var kept = 0;
        // Index loop: a start may wake more behaviours, which are appended and handled in this same pass.
        for (var i = 0; i < pending.Count; i++)
        {
            var behaviour = pending[i];
            if (behaviour.IsTornDown || behaviour.IsStarted)
            {
                continue;
            }

            if (!behaviour.IsActiveAndEnabled)
            {
                pending[kept++] = behaviour;
                continue;
            }

            behaviour.IsStarted = true;
            runtime.Invoke(behaviour, static b => b.Start());
        }

        pending.RemoveRange(kept, pending.Count - kept);
    }

    private void RunMoment(List<Behaviour> behaviours, Action<Behaviour> moment)
    {
        // Behaviours that wake during the pass are appended; they have not started, so they wait for the next frame.
        for (var i = 0; i < behaviours.Count; i++)
        {
            var behaviour = behaviours[i];
            if (behaviour.IsStarted && behaviour.IsActiveAndEnabled)
            {
                runtime.Invoke(behaviour, moment);
            }
        }
    }
}
