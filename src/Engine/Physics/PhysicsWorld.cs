using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Physics;

/// <summary>
/// The physics simulation of one runtime: its rigid bodies, stepped once per fixed step, after the fixed updates and
/// the routines that waited for the physics step. The world is made, and joins the frame loop, with the runtime's first body.
/// </summary>
internal sealed class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The acceleration of bodies that use gravity, in units per second squared.</summary>
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);

    private static PhysicsWorld? current;
    private readonly EngineRuntime runtime;
    private readonly List<Rigidbody> bodies = [];

    static PhysicsWorld() => EngineRuntime.RegisterReset(static () => current = null);

    private PhysicsWorld(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The world of the running engine; the first use in a runtime makes it and registers its step.</summary>
    public static PhysicsWorld Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (current is null || current.runtime != runtime)
            {
                current = new PhysicsWorld(runtime);
                runtime.AddFixedSystem(current);
            }

            return current;
        }
    }

    /// <summary>The bodies in the order they were made; destroyed ones leave at the next step.</summary>
    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>Called by a body when it is made.</summary>
    public void Add(Rigidbody body) => bodies.Add(body);

    /// <summary>Moves every live body of a loaded, active object by one step, in the order the bodies were made.</summary>
    public void Step(float fixedDeltaTime)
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
                body.Step(fixedDeltaTime);
            }
        }

        bodies.RemoveRange(kept, bodies.Count - kept);
    }
}
