using System.Numerics;
using Hearthline.Engine.Loop;

namespace Hearthline.Engine.Mathematics;

/// <summary>
/// The process-wide random generator that game code draws from on the main thread.
/// Each new engine runtime starts it afresh from an unpredictable seed; tests call <see cref="Seed"/> for a repeatable sequence.
/// </summary>
public static class EngineRandom
{
    // Unit values are drawn on a grid of 2^24 steps, so that 0 and 1 are both reachable and every step is exact in a float.
    private const int UnitSteps = 1 << 24;

    private static Random random = new();

    static EngineRandom()
    {
        EngineRuntime.RegisterReset(Reset);
    }

    /// <summary>A uniformly random value in [0, 1], both ends possible.</summary>
    public static float Value => random.Next(0, UnitSteps + 1) / (float)UnitSteps;

    /// <summary>Makes the following draws repeat the sequence of <paramref name="seed"/>.</summary>
    public static void Seed(int seed) => random = new Random(seed);

    /// <summary>A uniformly random float between <paramref name="min"/> and <paramref name="max"/>, both ends included (in either order).</summary>
    public static float Range(float min, float max)
    {
        var unit = Value;
        return unit >= 1f ? max : min + ((max - min) * unit);
    }

    /// <summary>
    /// A uniformly random integer from <paramref name="min"/> (included) towards <paramref name="max"/> (excluded);
    /// <paramref name="min"/> when both are equal, and a value in (max, min] when the bounds are reversed.
    /// </summary>
    public static int Range(int min, int max)
    {
        if (max > min)
        {
            return random.Next(min, max);
        }

        return max == min ? min : (int)(max + 1L + random.NextInt64(0, (long)min - max));
    }

    /// <summary>A uniformly random point inside the circle of radius 1 around the origin (its edge included).</summary>
    public static Vector2 InsideUnitCircle
    {
        get
        {
            // Rejection from the enclosing square: uniform over the disc, and on average fewer than 1.3 tries.
            while (true)
            {
                var point = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>A uniformly random point inside the ball of radius 1 around the origin (its surface included).</summary>
    public static Vector3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (point.LengthSquared() <= 1f)
                {
                    return point;
                }
            }
        }
    }

    /// <summary>Back to an unseeded generator; runs whenever an engine runtime is disposed or started.</summary>
    internal static void Reset() => random = new Random();
}
