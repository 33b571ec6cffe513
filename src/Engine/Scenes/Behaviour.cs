using Hearthline.Engine.Loop;
using Hearthline.Engine.Physics;
using Hearthline.Engine.Routines;

namespace Hearthline.Engine.Scenes;

/// <summary>
/// A component with a script: the engine calls its moments in a fixed order.
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in a loaded scene (inside <c>AddComponent</c>, <c>Instantiate</c> or <c>SetActive</c>), even while disabled.</item>
/// <item><see cref="OnEnable"/> each time it becomes enabled and active.</item>
/// <item><see cref="Start"/> once, at the next start point of the frame loop (the start of a frame, or before the updates) while enabled and active.</item>
/// <item>Each frame: <see cref="FixedUpdate"/> for every fixed step, with that step's trigger and collision callbacks after the physics step
/// (<see cref="OnTriggerEnter"/>, <see cref="OnTriggerStay"/>, <see cref="OnTriggerExit"/>, <see cref="OnCollisionEnter"/>, <see cref="OnCollisionStay"/>,
/// <see cref="OnCollisionExit"/>: every exit of the step first, then enters and stays, on started, enabled behaviours of both objects),
/// then <see cref="Update"/>, then routines, then <see cref="LateUpdate"/>.</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active; deactivating the object also stops its routines.</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame in which it was destroyed (or inside <c>DestroyImmediate</c>), if it was ever awake;
/// a destroyed object's whole hierarchy gets its <see cref="OnDisable"/> calls first, then the <see cref="OnDestroy"/> calls, parents before children.</item>
/// </list>
/// Application pause, focus and quit reach every awake behaviour. Among behaviours of one moment the order is the order in which they woke.
/// An exception thrown from a moment is logged with the object's name and the others go on.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool IsAwake { get; private set; }

    internal bool IsEnabledCalled { get; private set; }

    internal bool IsStarted { get; set; }

    /// <summary>The order in which behaviours woke; update passes run in this order.</summary>
    internal long WakeSequence { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (!IsAwake || IsDestroyed || !SceneObject.ActiveInHierarchy)
            {
                return;
            }

            if (value)
            {
                CallEnable();
            }
            else
            {
                CallDisable();
            }
        }
    }

    /// <summary>Enabled, awake and on an object active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAwake && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>Starts a routine on this behaviour; its first step runs before this returns.</summary>
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine) => EngineRuntime.Current.Routines.Start(this, routine, null);

    /// <summary>
    /// Starts a routine on this behaviour in <paramref name="reuse"/>, a handle of one of its routines that has ended,
    /// rather than in a new one: a routine that is started over and over (an item's flight) then allocates nothing. A
    /// handle that still runs, belongs to another behaviour or is null gives way to a new one; the handle used is returned.
    /// </summary>
    public RoutineHandle StartRoutine(System.Collections.IEnumerator routine, RoutineHandle? reuse) => EngineRuntime.Current.Routines.Start(this, routine, reuse);

    public void StopRoutine(RoutineHandle? handle) => EngineRuntime.Current.Routines.Stop(this, handle);

    public void StopAllRoutines() => EngineRuntime.Current.Routines.StopAll(this);

    protected internal virtual void Awake()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void FixedUpdate()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void LateUpdate()
    {
    }

    /// <summary>
    /// <paramref name="other"/> began to overlap a collider of this object (or one that this object's rigid body carries),
    /// one of the two being a trigger; raised after the physics step.
    /// </summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>The overlap with <paramref name="other"/> goes on; raised after every physics step while it lasts.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>The overlap with <paramref name="other"/> ended (also by a collider disabled, deactivated or destroyed); raised after the physics step.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>A solid collider of this object (or of its rigid body) began to touch another solid collider; raised after the physics step.</summary>
    protected internal virtual void OnCollisionEnter(Collision collision)
    {
    }

    /// <summary>The contact goes on; raised after every physics step while it lasts.</summary>
    protected internal virtual void OnCollisionStay(Collision collision)
    {
    }

    /// <summary>The contact ended; raised after the physics step.</summary>
    protected internal virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>Never raised by the engine (there is no 2D physics world); game code may call it to relay a 2D contact.</summary>
    protected internal virtual void OnCollisionEnter2D(Collision2D collision)
    {
    }

    /// <summary>Never raised by the engine (there is no 2D physics world); game code may call it to relay a 2D trigger.</summary>
    protected internal virtual void OnTriggerEnter2D(Collider2D other)
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The application was paused (true) or resumed (false); on a desktop, focus loss and return.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationFocus(bool focused)
    {
    }

    /// <summary>The application is about to quit; objects are destroyed after this.</summary>
    protected internal virtual void OnApplicationQuit()
    {
    }

    internal void OnObjectActivated()
    {
        var runtime = EngineRuntime.Current;
        if (!IsAwake)
        {
            IsAwake = true;
            WakeSequence = runtime.Behaviours.Register(this);
            runtime.Invoke(this, static b => b.Awake());
        }

        if (enabled && !IsEnabledCalled && !IsDestroyed && SceneObject.ActiveInHierarchy)
        {
            CallEnable();
        }
    }

    internal void OnObjectDeactivated()
    {
        if (IsEnabledCalled)
        {
            CallDisable();
        }

        EngineRuntime.Current.Routines.StopAll(this);
    }

    /// <summary>Runs the end of life: disable if enabled, routines stopped, destroy if it ever woke.</summary>
    internal void TearDown()
    {
        var runtime = EngineRuntime.Current;
        if (IsEnabledCalled)
        {
            CallDisable();
        }

        runtime.Routines.StopAll(this);
        if (IsAwake)
        {
            runtime.Invoke(this, static b => b.OnDestroy());
        }
    }

    private void CallEnable()
    {
        IsEnabledCalled = true;
        EngineRuntime.Current.Invoke(this, static b => b.OnEnable());
    }

    private void CallDisable()
    {
        IsEnabledCalled = false;
        EngineRuntime.Current.Invoke(this, static b => b.OnDisable());
    }
}
