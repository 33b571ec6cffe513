using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Navigation;

/// <summary>
/// Walks its object over the flat ground to a destination at <see cref="Speed"/>, around the static obstacles, turning
/// to face the way it goes. The whole ground is walkable, so an enabled agent on an active object is always on the mesh.
/// A disabled agent keeps its path and stands still.
/// </summary>
public sealed class NavMeshAgent : Behaviour
{
    private readonly List<Vector3> corners = [];
    private int nextCorner;

    /// <summary>Walking speed in units per second.</summary>
    [field: SerializeField]
    public float Speed { get; set; } = 3.5f;

    /// <summary>How far the agent keeps from obstacles.</summary>
    [field: SerializeField]
    public float Radius { get; set; } = 0.4f;

    /// <summary>Turn to face the way the agent walks.</summary>
    [field: SerializeField]
    public bool UpdateRotation { get; set; } = true;

    /// <summary>On the walkable ground: enabled and on an active object.</summary>
    public bool IsOnNavMesh => IsActiveAndEnabled;

    /// <summary>The path's corners, its start first and the destination last; empty without a path.</summary>
    public IReadOnlyList<Vector3> PathCorners => corners;

    public NavMeshPathStatus PathStatus { get; private set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The destination of the path, or the agent's position without one.</summary>
    public Vector3 Destination => corners.Count > 0 ? corners[^1] : Transform.Position;

    /// <summary>The length left along the path; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (nextCorner >= corners.Count)
            {
                return 0f;
            }

            var total = Flat(corners[nextCorner] - Transform.Position).Length();
            for (var i = nextCorner + 1; i < corners.Count; i++)
            {
                total += Flat(corners[i] - corners[i - 1]).Length();
            }

            return total;
        }
    }

    /// <summary>Plans a way to <paramref name="target"/> from where the agent stands; false when the agent is off the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh)
        {
            return false;
        }

        PathStatus = NavMeshPlanner.Plan(Transform.Position, target, Radius, corners) ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        nextCorner = corners.Count > 1 ? 1 : corners.Count;
        return true;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        ResetPath();
        return true;
    }

    /// <summary>Drops the path: the agent stands where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        nextCorner = 0;
        PathStatus = NavMeshPathStatus.PathInvalid;
    }

    protected internal override void Update()
    {
        var step = Speed * Time.DeltaTime;
        while (step > 0f && nextCorner < corners.Count)
        {
            var position = Transform.Position;
            var target = corners[nextCorner] with { Y = position.Y };
            var toTarget = target - position;
            var distance = toTarget.Length();
            if (distance <= step)
            {
                Transform.Position = target;
                step -= distance;
                nextCorner++;
                continue;
            }

            var direction = toTarget / distance;
            Transform.Position = position + (direction * step);
            if (UpdateRotation)
            {
                Transform.Rotation = Rotation.LookRotation(direction);
            }

            step = 0f;
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}
