using System.Numerics;

namespace Hearthline.Game.Tests.Support;

/// <summary>Vector comparison within a float tolerance, for positions that went through a parent's transform.</summary>
internal static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
