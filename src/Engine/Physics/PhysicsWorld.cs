using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Physics;

/// <summary>
/// The physics simulation of one runtime: its rigid bodies and colliders, stepped once per fixed step after the fixed
/// updates, the routines that waited for the physics step and every other fixed system. A step moves the bodies, holds
/// dynamic ones on the ground plane, finds the overlapping pairs of live colliders, pushes dynamic bodies out of solid
/// colliders, and then raises the step's trigger and collision callbacks. The world is made, and joins the frame loop,
/// with the runtime's first body or collider. A step allocates nothing once its lists have grown to the scene.
/// </summary>
internal sealed partial class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The acceleration of bodies that use gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private static PhysicsWorld? instance;
    private readonly EngineRuntime runtime;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> colliders = [];

    static PhysicsWorld() => EngineRuntime.RegisterReset(static () => instance = null);

    private PhysicsWorld(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The world of the running engine; the first use in a runtime makes it and registers its step.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (instance is null || instance.runtime != runtime)
            {
                instance = new PhysicsWorld(runtime);
                runtime.AddFixedSystem(instance);
            }

            return instance;
        }
    }

    /// <summary>After every other fixed system, so the contacts see every move of the step.</summary>
    public int Order => int.MaxValue;

    /// <summary>The bodies in the order they were made; destroyed ones leave at the next step.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>The colliders in the order they were made (templates' included); destroyed ones leave at the next step.</summary>
    public IReadOnlyList<Collider> Colliders => colliders;

    /// <summary>Called by a body when it is made.</summary>
    public void Add(Rigidbody body) => bodies.Add(body);

    /// <summary>Called by a collider when it is made.</summary>
    public void Add(Collider collider) => colliders.Add(collider);

    /// <summary>One physics step; the callbacks run last, after every body has moved.</summary>
    public void Step(float fixedDeltaTime)
    {
        MoveBodies(fixedDeltaTime);
        Gather();
        HoldOnGround();
        FindPairs();
        Compare();
        PushOut();
        (previous, current) = (current, previous);
        current.Clear();
        RaiseCallbacks();
    }

    /// <summary>Drops destroyed bodies and moves the simulated ones in the order they were made.</summary>
    private void MoveBodies(float deltaTime)
    {
        var kept = 0;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsDestroyed)
            {
                continue;
            }

            bodies[kept++] = body;
            if (body.IsSimulated)
            {
                body.Integrate(deltaTime);
                body.Lowest = float.PositiveInfinity;
            }
        }

        bodies.RemoveRange(kept, bodies.Count - kept);
    }

    /// <summary>Holds dynamic bodies on the ground plane by the lowest point of their solid colliders (their position without any).</summary>
    private void HoldOnGround()
    {
        var lifted = false;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (!body.IsDynamic)
            {
                continue;
            }

            if (float.IsPositiveInfinity(body.Lowest))
            {
                body.Lowest = body.Position.Y;
            }

            lifted |= body.Settle(body.Lowest) != 0f;
        }

        if (!lifted)
        {
            return;
        }

        for (var i = 0; i < entryCount; i++)
        {
            ref var entry = ref entries[i];
            if (entry.Body is { LastLift: not 0f } body)
            {
                entry.Translate(new Vector3(0f, body.LastLift, 0f));
            }
        }
    }
}
