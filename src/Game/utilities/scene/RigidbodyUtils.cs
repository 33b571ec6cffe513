using System.Numerics;
using Hearthline.Engine.Physics;

namespace Utilities;

/// <summary>Rigid-body helpers.</summary>
public static class RigidbodyUtils
{
    /// <summary>The body's linear velocity in the body's own frame.</summary>
    public static Vector3 GetLocalVelocity(this Rigidbody r) => Vector3.Transform(r.LinearVelocity, Quaternion.Inverse(r.Transform.Rotation));
}
