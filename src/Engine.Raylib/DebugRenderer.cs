using Hearthline.Engine.Diagnostics;
using Camera3D = Raylib_cs.Camera3D;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the engine's debug lines (<see cref="DebugDraw"/>) for a debug overlay, mirrored on z into Raylib's frame as the
/// scene is: first those hidden behind the scene, then those drawn over it.
/// </summary>
public sealed class DebugRenderer
{
    /// <summary>
    /// Draws this frame's debug lines with <paramref name="camera"/>, in a 3D mode of its own: the host calls it after the
    /// scene's 3D pass has ended, with the camera the scene was drawn with, so depth-tested lines hide behind the scene.
    /// </summary>
    public void Draw3D(Camera3D camera)
    {
        var lines = DebugDraw.Lines;
        if (lines.Count == 0)
        {
            return;
        }

        Rl.BeginMode3D(camera);
        Draw(lines, depthTest: true);

        // The batch is drawn before the depth test changes, or its lines would take the new setting.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Draw(lines, depthTest: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rl.EndMode3D();
    }

    private static void Draw(IReadOnlyList<DebugLine> lines, bool depthTest)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.DepthTest == depthTest)
            {
                Rl.DrawLine3D(DrawSpace.Point(line.Start), DrawSpace.Point(line.End), DrawSpace.Color(line.Color));
            }
        }
    }
}
