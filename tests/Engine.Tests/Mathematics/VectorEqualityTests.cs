/*
 * Separates two notions of equal vectors, one that forgives an offset of a few millionths and one
 * that compares components as they are, with NaN and infinity as the edge cases.
 */
using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Hearthline.Engine.Tests.Mathematics;

public sealed class VectorEqualityTests
{
    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(5e-6f, true, false)]     // squared 2.5e-11: the same point up to rounding
    [InlineData(1.1e-5f, false, false)]  // squared 1.21e-10: two points
    [InlineData(float.NaN, false, false)]
    public void Approximate_equality_forgives_rounding_that_exact_equality_does_not(float offset, bool approximately, bool exactly)
    {
        var a = new Vector3(3f, -2f, 7f);
        var b = a + new Vector3(offset, 0f, 0f);

        Assert.Equal(approximately, VectorEquality.Approximately(a, b));
        Assert.Equal(exactly, VectorEquality.Exactly(a, b));
    }

    [Fact]
    public void Infinite_vectors_are_never_approximately_equal()
    {
        var infinity = new Vector3(float.PositiveInfinity);

        // Infinity minus infinity is NaN, and no ordered comparison with NaN holds, so a distance
        // check cannot accept the pair. Comparing components directly can, since infinity equals
        // itself.
        Assert.False(VectorEquality.Approximately(infinity, infinity));
        Assert.True(VectorEquality.Exactly(infinity, infinity));
    }
}
