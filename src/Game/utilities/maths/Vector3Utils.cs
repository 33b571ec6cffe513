using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>
/// Helpers on 3D vectors: component copies and shifts, conversions, rotations by degrees about world axes,
/// tolerance tests, random values and snapping a direction to angle steps. Tolerance tests compare strictly.
/// </summary>
public static class Vector3Utils
{
    public const float defaultError = 0.001f;

    /// <summary>A length below this counts as none.</summary>
    private const float MinLength = 0.00001f;

    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.29578f;

    public static Vector3 SetX(this Vector3 v, float x) => Morvex.MathUtils.Vector3Utils.SetX(v, x);

    public static Vector3 SetY(this Vector3 v, float y) => Morvex.MathUtils.Vector3Utils.SetY(v, y);

    public static Vector3 SetZ(this Vector3 v, float z) => Morvex.MathUtils.Vector3Utils.SetZ(v, z);

    public static Vector3 MoveX(this Vector3 v, float x) => v with { X = v.X + x };

    public static Vector3 MoveY(this Vector3 v, float y) => v with { Y = v.Y + y };

    public static Vector3 MoveZ(this Vector3 v, float z) => v with { Z = v.Z + z };

    /// <summary>The component-wise product.</summary>
    public static Vector3 Scaled(this Vector3 v1, Vector3 v2) => v1 * v2;

    public static Vector3 Scaled(this Vector3 v1, float xScale, float yScale, float zScale) => new(v1.X * xScale, v1.Y * yScale, v1.Z * zScale);

    /// <summary>The component-wise quotient, by IEEE division.</summary>
    public static Vector3 ScaleInverse(this Vector3 v1, Vector3 v2) => Morvex.MathUtils.Vector3Utils.ScaleInverse(v1, v2);

    /// <summary>The ground position: (x, z).</summary>
    public static Vector2 ToVector2(this Vector3 v) => Morvex.MathUtils.Vector3Utils.ToVector2(v);

    public static float[] ToArray(this Vector3 v) => [v.X, v.Y, v.Z];

    public static List<float> ToList(this Vector3 v) => [v.X, v.Y, v.Z];

    /// <summary>x, y and z as a lazy sequence of the values at the call.</summary>
    public static IEnumerable<float> ToEnumerable(this Vector3 v)
    {
        yield return v.X;
        yield return v.Y;
        yield return v.Z;
    }

    /// <summary>
    /// A vector from up to three floats: x, y, z in order, missing ones 0.
    /// A fourth element raises an index-out-of-range error "Invalid Vector3 index!".
    /// </summary>
    public static Vector3 ToVector3(this IEnumerable<float> enumerable)
    {
        var result = Vector3.Zero;
        var index = 0;
        foreach (var value in enumerable)
        {
            switch (index++)
            {
                case 0: result.X = value; break;
                case 1: result.Y = value; break;
                case 2: result.Z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index!");
            }
        }

        return result;
    }

    /// <summary><paramref name="v"/> divided by the length the caller gives; (0, 0, 0) for a length of 0.00001 or less.</summary>
    public static Vector3 Normalize(this Vector3 v, float magnitude) => magnitude > MinLength ? v / magnitude : Vector3.Zero;

    /// <summary>The rotation whose Euler angles in degrees are <paramref name="v"/> (turned about z, then x, then y).</summary>
    public static Quaternion ToEuler(this Vector3 v) => Morvex.MathUtils.Vector3Utils.ToEuler(v);

    /// <summary>
    /// <paramref name="v"/> turned by <paramref name="angle"/> degrees about <paramref name="axis"/>, the same sense as
    /// <see cref="RotateX"/>, <see cref="RotateY"/> and <see cref="RotateZ"/>; unchanged for a zero axis.
    /// </summary>
    public static Vector3 Rotate(this Vector3 v, Vector3 axis, float angle)
    {
        if (axis == Vector3.Zero)
        {
            return v;
        }

        var k = Vector3.Normalize(axis);
        var (s, c) = MathF.SinCos(angle * Deg2Rad);
        return (v * c) + (Vector3.Cross(k, v) * s) + (k * (Vector3.Dot(k, v) * (1f - c)));
    }

    /// <summary><paramref name="v"/> turned by <paramref name="angle"/> degrees about the world x axis.</summary>
    public static Vector3 RotateX(this Vector3 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle * Deg2Rad);
        return new Vector3(v.X, (v.Y * c) - (v.Z * s), (v.Y * s) + (v.Z * c));
    }

    /// <summary><paramref name="v"/> turned by <paramref name="angle"/> degrees about the world y axis: (1, 0, 0) by 90 gives (0, 0, -1).</summary>
    public static Vector3 RotateY(this Vector3 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle * Deg2Rad);
        return new Vector3((v.X * c) + (v.Z * s), v.Y, (-v.X * s) + (v.Z * c));
    }

    /// <summary><paramref name="v"/> turned by <paramref name="angle"/> degrees about the world z axis.</summary>
    public static Vector3 RotateZ(this Vector3 v, float angle)
    {
        var (s, c) = MathF.SinCos(angle * Deg2Rad);
        return new Vector3((v.X * c) - (v.Y * s), (v.X * s) + (v.Y * c), v.Z);
    }

    /// <summary>The signed length of the projection of <paramref name="v"/> on <paramref name="onNormal"/>: (v·n) ÷ |n|, 0 for a zero normal.</summary>
    public static float GetMagnitudeProjected(this Vector3 v, Vector3 onNormal)
    {
        var sign = Vector3.Dot(v, onNormal) >= 0f ? 1f : -1f;
        var n = onNormal * sign;
        var lengthSquared = n.LengthSquared();
        var projection = lengthSquared < float.Epsilon ? Vector3.Zero : n * (Vector3.Dot(v, n) / lengthSquared);
        return sign * projection.Length();
    }

    public static bool IsNearZero(this Vector3 v, float error = defaultError)
        => MathF.Abs(v.X) < error && MathF.Abs(v.Y) < error && MathF.Abs(v.Z) < error;

    public static bool AlmostEqual(this Vector3 v1, Vector3 v2, float error = defaultError) => (v1 - v2).IsNearZero(error);

    /// <summary>The first of x, y, z whose magnitude is 0.001 or more, else 0.</summary>
    public static float ValueOfNonZeroAxis(this Vector3 v)
        => MathF.Abs(v.X) >= defaultError ? v.X : MathF.Abs(v.Y) >= defaultError ? v.Y : MathF.Abs(v.Z) >= defaultError ? v.Z : 0f;

    /// <summary>A random unit vector from three draws in [-1, 1] (x, then y, then z); not uniform over the sphere.</summary>
    public static Vector3 RandomDirection()
    {
        var x = EngineRandom.Range(-1f, 1f);
        var y = EngineRandom.Range(-1f, 1f);
        var z = EngineRandom.Range(-1f, 1f);
        var v = new Vector3(x, y, z);
        var length = v.Length();
        return length > MinLength ? v / length : Vector3.Zero;
    }

    /// <summary>A random point in the box of size <paramref name="v"/> centred on the origin (draws x, then y, then z).</summary>
    public static Vector3 InsideCube(this Vector3 v)
    {
        var x = EngineRandom.Range(-v.X, v.X);
        var y = EngineRandom.Range(-v.Y, v.Y);
        var z = EngineRandom.Range(-v.Z, v.Z);
        return new Vector3(x, y, z) * 0.5f;
    }

    /// <summary>
    /// <paramref name="v3"/> turned, keeping its length, so that its angle from straight up is the nearest whole multiple of
    /// <paramref name="snapAngle"/> (halves to even); within half a step of up or down it becomes straight up or down.
    /// </summary>
    public static Vector3 SnapTo(this Vector3 v3, float snapAngle)
    {
        var up = Vector3.UnitY;
        var angle = Angle(v3, up);
        if (angle < snapAngle / 2f)
        {
            return up * v3.Length();
        }

        if (angle > 180f - (snapAngle / 2f))
        {
            return -up * v3.Length();
        }

        var steps = MathF.Round(angle / snapAngle, MidpointRounding.ToEven);
        return v3.Rotate(Vector3.Cross(up, v3), (steps * snapAngle) - angle);
    }

    /// <summary>The angle in degrees between two vectors; 0 when either is zero.</summary>
    private static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        return denominator < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / denominator, -1f, 1f)) * Rad2Deg;
    }
}
