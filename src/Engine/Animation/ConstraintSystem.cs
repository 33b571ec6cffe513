using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Animation;

/// <summary>
/// Applies the position constraints of one runtime once a frame, after the routines and before the late updates.
/// Made, and joined to the frame loop, when the runtime's first constraint wakes.
/// </summary>
internal sealed class ConstraintSystem : IFrameSystem
{
    private static ConstraintSystem? current;
    private readonly EngineRuntime runtime;
    private readonly List<PositionConstraint> constraints = [];

    static ConstraintSystem() => EngineRuntime.RegisterReset(static () => current = null);

    private ConstraintSystem(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>The system of the running engine; the first use in a runtime makes it and registers it.</summary>
    public static ConstraintSystem Current
    {
        get
        {
            var runtime = EngineRuntime.Current;
            if (current is null || current.runtime != runtime)
            {
                current = new ConstraintSystem(runtime);
                runtime.AddFrameSystem(current);
            }

            return current;
        }
    }

    /// <summary>Called by a constraint when it wakes.</summary>
    public void Add(PositionConstraint constraint) => constraints.Add(constraint);

    /// <summary>Applies every enabled constraint of an active object, in the order they woke; destroyed ones are dropped.</summary>
    public void Advance(float deltaTime)
    {
        var kept = 0;
        for (var i = 0; i < constraints.Count; i++)
        {
            var constraint = constraints[i];
            if (constraint.IsDestroyed)
            {
                continue;
            }

            constraints[kept++] = constraint;
            if (constraint.IsActiveAndEnabled)
            {
                constraint.Apply();
            }
        }

        constraints.RemoveRange(kept, constraints.Count - kept);
    }
}
