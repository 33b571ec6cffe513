using System.Numerics;

namespace Hearthline.Engine.Mathematics;

/// <summary>
/// The two ways of comparing vectors. Approximate equality forgives the rounding of float arithmetic: two points count as
/// one when their squared distance is below <see cref="SquaredTolerance"/>. Exact equality compares every component as it
/// is, for points copied from one list into another that must be found again by identity.
/// </summary>
public static class VectorEquality
{
    /// <summary>The squared distance below which two vectors count as the same point (about 1e-5 units apart).</summary>
    public const float SquaredTolerance = 9.99999944e-11f;

    /// <summary>Whether the two vectors are the same point up to float rounding; NaN or infinite components never are.</summary>
    public static bool Approximately(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < SquaredTolerance;

    /// <summary>Whether the vector is the zero vector up to float rounding.</summary>
    public static bool IsApproximatelyZero(Vector3 v) => v.LengthSquared() < SquaredTolerance;

    /// <summary>Whether every component is the same number; NaN never equals itself.</summary>
    public static bool Exactly(Vector3 a, Vector3 b) => a == b;
}
