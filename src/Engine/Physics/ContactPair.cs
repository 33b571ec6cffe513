using System.Numerics;

namespace Hearthline.Engine.Physics;

/// <summary>
/// Two colliders that overlap in a physics step, <see cref="A"/> the one made first. The key orders pairs by the
/// creation of both colliders and names the pair from one step to the next.
/// </summary>
internal struct ContactPair
{
    public long Key;

    public Collider A;

    public Collider B;

    public Rigidbody? BodyA;

    public Rigidbody? BodyB;

    /// <summary>A trigger pair (at least one trigger) rather than a contact of two solid colliders.</summary>
    public bool IsTrigger;

    /// <summary>Whether the pair began in this step.</summary>
    public bool IsNew;

    /// <summary>From B towards A: the way A is pushed out.</summary>
    public Vector3 Normal;

    public float Depth;

    public Vector3 Point;

    /// <summary>The reports of a solid pair for A's side and B's side, kept while the contact lasts.</summary>
    public Collision? ForA;

    public Collision? ForB;

    public static long KeyOf(Collider a, Collider b) => ((long)a.InstanceId << 32) | (uint)b.InstanceId;
}
