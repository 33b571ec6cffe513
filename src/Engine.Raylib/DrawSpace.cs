using System.Numerics;
using EngineColor = Hearthline.Engine.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// From the engine's left-handed frame (y up, z forward, row vectors) to Raylib's right-handed one (column vectors):
/// every point and direction has its z mirrored, which also turns the winding of triangles around.
/// </summary>
internal static class DrawSpace
{
    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>The matrix Raylib draws a model with, from the engine's local-to-world matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(localToWorld * mirrorZ);

    public static RlColor Color(EngineColor color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    private static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);
}
