using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Morvex.MathUtils;

/// <summary>Helpers on 3D vectors: component copies, rotations from Euler angles, conversions and tolerance tests.</summary>
public static class Vector3Utils
{
    /// <summary>The "no value" vector (NaN, NaN, NaN).</summary>
    public static readonly Vector3 InvalidValue = new(float.NaN, float.NaN, float.NaN);

    /// <summary>Reads one component; for callers that pick the axis at run time.</summary>
    public static readonly IReadOnlyDictionary<AxisType, Func<Vector3, float>> elementGetSelectors = new Dictionary<AxisType, Func<Vector3, float>>
    {
        [AxisType.X] = v => v.X,
        [AxisType.Y] = v => v.Y,
        [AxisType.Z] = v => v.Z,
    };

    /// <summary>Gives a copy with one component replaced; for callers that pick the axis at run time.</summary>
    public static readonly IReadOnlyDictionary<AxisType, Func<Vector3, float, Vector3>> elementSetSelectors = new Dictionary<AxisType, Func<Vector3, float, Vector3>>
    {
        [AxisType.X] = SetX,
        [AxisType.Y] = SetY,
        [AxisType.Z] = SetZ,
    };

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    /// <summary>The component-wise quotient; a division by zero gives the float infinity or NaN.</summary>
    public static Vector3 ScaleInverse(this Vector3 v1, Vector3 v2) => new(v1.X / v2.X, v1.Y / v2.Y, v1.Z / v2.Z);

    /// <summary>The rotation whose Euler angles in degrees are <paramref name="v"/> (turned about z, then x, then y).</summary>
    public static Quaternion ToEuler(this Vector3 v) => Rotation.Euler(v);

    /// <summary>
    /// A vector from up to three floats: x, y, z in order, missing ones 0.
    /// A fourth element raises an index-out-of-range error.
    /// </summary>
    public static Vector3 ToVector3(this IEnumerable<float> floats)
    {
        var result = Vector3.Zero;
        var index = 0;
        foreach (var value in floats)
        {
            switch (index++)
            {
                case 0: result.X = value; break;
                case 1: result.Y = value; break;
                case 2: result.Z = value; break;
                default: throw new IndexOutOfRangeException();
            }
        }

        return result;
    }

    /// <summary>Whether every component of the two vectors differs by less than <paramref name="error"/>.</summary>
    public static bool IsNear(this Vector3 v1, Vector3 v2, float error = 0.001f)
        => MathF.Abs(v1.X - v2.X) < error && MathF.Abs(v1.Y - v2.Y) < error && MathF.Abs(v1.Z - v2.Z) < error;

    /// <summary>The position on the ground plane: (x, z).</summary>
    public static Vector2 ToVector2(this Vector3 v) => new(v.X, v.Z);
}
