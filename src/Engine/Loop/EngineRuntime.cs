using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Loop;

/// <summary>
/// All state of one running engine: scenes, behaviours, routines, time, resources, the settings store and the frame loop.
/// There is one per process; a host starts it and disposes it, and disposal resets every process-wide static
/// (the engine's and those that game code registered with <see cref="RegisterReset"/>), so tests stay independent.
/// </summary>
public sealed class EngineRuntime : IDisposable
{
    private static readonly List<Action> resetHandlers = [];
    private static EngineRuntime? current;
    private readonly List<IFixedStepSystem> fixedSystems = [];
    private readonly List<IFrameSystem> frameSystems = [];
    private Exception? firstException;
    private volatile bool quitRequested;

    private EngineRuntime(EngineOptions options)
    {
        Options = options;
        WallClock = options.WallClock;
        Scenes = new SceneSystem(this);
        Destroyer = new Destroyer(this);
        Routines = new RoutineScheduler(this);
        Loop = new FrameLoop(this);
        Settings = new SettingsStoreFile(options.DataDirectory is null ? null : Path.Combine(options.DataDirectory, SettingsStoreFile.FileName));
    }

    /// <summary>The running engine; reaching for it before a host started one is a fault of the caller, so it throws rather than make a stray runtime that nothing steps or disposes.</summary>
    public static EngineRuntime Current => current ?? throw new InvalidOperationException("No engine runtime is running: a host (HeadlessHost, the window host or EngineRuntime.Start) starts one first.");

    public static bool HasCurrent => current is not null;

    public EngineOptions Options { get; }

    public TimeProvider WallClock { get; }

    public bool IsBooted { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Whether the game or the system (a quit signal) asked to quit; the host quits at the end of the frame.</summary>
    public bool QuitRequested { get => quitRequested; internal set => quitRequested = value; }

    public bool IsPaused { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public int TargetFrameRate { get; internal set; } = -1;

    /// <summary>Installed as the main thread's synchronisation context by the host.</summary>
    public MainThreadSynchronizationContext SynchronizationContext { get; } = new();

    internal FrameTime Time { get; } = new();

    internal Input.InputState Input { get; } = new();

    internal SceneSystem Scenes { get; }

    internal Destroyer Destroyer { get; }

    internal BehaviourRegistry Behaviours { get; } = new();

    internal RoutineScheduler Routines { get; }

    internal FrameLoop Loop { get; }

    internal StartupHooks.Registry Startup { get; } = new();

    internal ResourceRegistry Resources { get; } = new();

    internal SettingsStoreFile Settings { get; }

    internal IReadOnlyList<IFixedStepSystem> FixedSystems => fixedSystems;

    internal IReadOnlyList<IFrameSystem> FrameSystems => frameSystems;

    /// <summary>Asks the host to take the quit path after the current frame; safe from any thread, such as a signal handler's.</summary>
    public void RequestQuit() => quitRequested = true;

    /// <summary>Ends the current runtime (if any) and starts a new one.</summary>
    public static EngineRuntime Start(EngineOptions options)
    {
        Reset();
        if (options.DataDirectory is not null)
        {
            Directory.CreateDirectory(options.DataDirectory);
        }

        current = new EngineRuntime(options);
        return current;
    }

    /// <summary>Registers a reset of process-wide state that the game or content keeps; it runs whenever a runtime is disposed.</summary>
    public static void RegisterReset(Action handler)
    {
        lock (resetHandlers)
        {
            if (!resetHandlers.Contains(handler))
            {
                resetHandlers.Add(handler);
            }
        }
    }

    /// <summary>Disposes the current runtime and resets every process-wide static.</summary>
    public static void Reset()
    {
        var old = current;
        if (old is not null)
        {
            old.Shutdown();
            current = null;
        }

        Rendering.RenderSettings.Reset();
        Rendering.Screen.Reset();

        Action[] handlers;
        lock (resetHandlers)
        {
            handlers = [.. resetHandlers];
        }

        foreach (var handler in handlers)
        {
            handler();
        }
    }

    /// <summary>Runs start-up stages 1 to 3, loads the first scene, then runs stage 4.</summary>
    public void Boot(string? firstScene)
    {
        if (IsBooted)
        {
            throw new InvalidOperationException("The engine is booted already.");
        }

        IsBooted = true;
        Startup.Run(StartupStage.ProcessStart);
        Startup.Run(StartupStage.CodeLoaded);
        Startup.Run(StartupStage.BeforeFirstScene);
        if (firstScene is not null)
        {
            Scenes.LoadNow(Scenes.Definition(firstScene), LoadSceneMode.Single);
        }

        Startup.Run(StartupStage.AfterFirstScene);
        ThrowCaptured();
    }

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds; <paramref name="render"/> draws between the late updates and the end of the frame.</summary>
    public void Tick(float realDelta, Action? render = null)
    {
        Loop.Tick(realDelta, render);
        ThrowCaptured();
    }

    /// <summary>The application lost or regained focus (on a desktop, pause follows focus).</summary>
    public void SetFocus(bool focused)
    {
        if (IsFocused == focused)
        {
            return;
        }

        IsFocused = focused;
        Broadcast(focused, static (b, f) => b.OnApplicationFocus(f));
        ThrowCaptured();
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Broadcast(paused, static (b, p) => b.OnApplicationPause(p));
        ThrowCaptured();
    }

    /// <summary>Tells every behaviour that the application quits, destroys every object and data asset and saves the settings store.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }

        IsQuitting = true;
        Broadcast(true, static (b, _) => b.OnApplicationQuit());
        Scenes.UnloadAll();
        Resources.UnloadAll();
        Settings.Save();
        ThrowCaptured();
    }

    public void Dispose()
    {
        if (current == this)
        {
            Reset();
        }
        else
        {
            Shutdown();
        }
    }

    /// <summary>Calls a behaviour's moment, logging (and for tests capturing) what it throws.</summary>
    internal void Invoke(Behaviour behaviour, Action<Behaviour> moment)
    {
        try
        {
            moment(behaviour);
        }
        catch (Exception e)
        {
            Report(e, behaviour);
        }
    }

    internal void Report(Exception e, EngineObject? context)
    {
        Log.Exception(e, context);
        if (Options.RethrowExceptions)
        {
            firstException ??= e;
        }
    }

    internal void AddFixedSystem(IFixedStepSystem system)
    {
        var index = fixedSystems.FindIndex(s => s.Order > system.Order);
        fixedSystems.Insert(index < 0 ? fixedSystems.Count : index, system);
    }

    internal void AddFrameSystem(IFrameSystem system) => frameSystems.Add(system);

    private void Broadcast<T>(T argument, Action<Behaviour, T> moment)
    {
        var all = Behaviours.All;
        for (var i = 0; i < all.Count; i++)
        {
            var behaviour = all[i];
            if (behaviour.IsTornDown)
            {
                continue;
            }

            try
            {
                moment(behaviour, argument);
            }
            catch (Exception e)
            {
                Report(e, behaviour);
            }
        }
    }

    private void ThrowCaptured()
    {
        if (firstException is { } e)
        {
            firstException = null;
            throw new BehaviourException(e);
        }
    }

    private void Shutdown()
    {
        if (!IsQuitting)
        {
            IsQuitting = true;
            Scenes.UnloadAll();
            Resources.UnloadAll();
            Settings.Save();
        }

        // What threw while shutting down was logged; a disposed runtime has no frame left to rethrow it in.
        firstException = null;
        Behaviours.Clear();
        Routines.Clear();
    }
}
