using System.Numerics;
using Xunit.Sdk;

namespace Hearthline.Engine.Tests.Support;

/// <summary>Assertions on vectors and rotations within a float tolerance.</summary>
public static class Approx
{
    public const float Tolerance = 1e-4f;

    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        if (Vector3.Distance(expected, actual) > tolerance)
        {
            throw new XunitException($"Expected {expected} but was {actual}.");
        }
    }

    /// <summary>Both quaternions turn vectors the same way (q and -q are one rotation).</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = Tolerance)
    {
        var dot = MathF.Abs(Quaternion.Dot(Quaternion.Normalize(expected), Quaternion.Normalize(actual)));
        if (1f - dot > tolerance)
        {
            throw new XunitException($"Expected rotation {expected} but was {actual}.");
        }
    }

    /// <summary>Angles in degrees that differ by whole turns count as equal.</summary>
    public static void SameAngles(Vector3 expected, Vector3 actual, float tolerance = 1e-2f)
    {
        static float Gap(float a, float b)
        {
            var d = MathF.Abs((a - b) % 360f);
            return MathF.Min(d, 360f - d);
        }

        if (Gap(expected.X, actual.X) > tolerance || Gap(expected.Y, actual.Y) > tolerance || Gap(expected.Z, actual.Z) > tolerance)
        {
            throw new XunitException($"Expected angles {expected} but was {actual}.");
        }
    }
}
