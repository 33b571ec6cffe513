using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Gives the world's labels, drawn flat on the screen after the scene, the depth of the point each stands for, so that
/// what stands in front of that point (a hut before a pad's title) hides the label as it hides the pad, while the
/// label keeps its whole pixels and its size on screen.
/// </summary>
/// <remarks>
/// Raylib puts 2D vertices at a depth of its own that grows a little with every shape drawn; under a projection whose
/// depth range is <see cref="Range"/> units deep, that growth moves a label by less than the depth buffer can tell
/// apart, and each label's own depth is set by moving it along z.
/// </remarks>
internal static class WorldTextDepth
{
    private const float Range = 100_000f;

    // World units a label is drawn nearer the camera than its point: a label on a pad's surface stays in front of the pad.
    private const float Lift = 0.25f;

    // The scene's clip planes, read once a pass.
    private static float near;
    private static float far;

    /// <summary>Starts the pass: what the scene drew is kept in the depth buffer, and labels are tested against it without writing it.</summary>
    public static void Begin()
    {
        near = (float)Rlgl.GetCullDistanceNear();
        far = (float)Rlgl.GetCullDistanceFar();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Rl.GetScreenWidth(), Rl.GetScreenHeight(), 0, 0, Range);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
    }

    /// <summary>Places what is drawn until <see cref="Pop"/> at the depth of a point <paramref name="distance"/> in front of the camera.</summary>
    public static void Push(float distance)
    {
        var eye = MathF.Max(distance - Lift, near);
        // The depth the scene's perspective projection writes at that distance, from 0 at the near plane to 1 at the far one.
        var depth = far * (eye - near) / ((far - near) * eye);
        Rlgl.PushMatrix();
        // Raylib's own 2D depth starts at -1 after each flush: this puts the label at the point's depth.
        Rlgl.Translatef(0f, 0f, 1f - (depth * Range));
    }

    public static void Pop() => Rlgl.PopMatrix();

    /// <summary>Ends the pass: the labels are drawn and the 2D drawing that follows is as before.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }
}
