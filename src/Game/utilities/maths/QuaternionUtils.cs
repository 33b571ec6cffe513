using System.Numerics;
using Hearthline.Engine.Mathematics;

namespace Utilities;

/// <summary>Random rotations.</summary>
public static class QuaternionUtils
{
    /// <summary>The rotation from Euler angles of three unit draws × 180 degrees (x, then y, then z).</summary>
    public static Quaternion Random()
    {
        var x = EngineRandom.Value * 180f;
        var y = EngineRandom.Value * 180f;
        var z = EngineRandom.Value * 180f;
        return Rotation.Euler(x, y, z);
    }

    /// <summary>The rotation from Euler angles of three unit draws × 360 degrees, scaled per axis by <paramref name="axes"/> (0: no turn about that axis).</summary>
    public static Quaternion Random(Vector3 axes)
    {
        var x = axes.X * EngineRandom.Value * 360f;
        var y = axes.Y * EngineRandom.Value * 360f;
        var z = axes.Z * EngineRandom.Value * 360f;
        return Rotation.Euler(x, y, z);
    }
}
