using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Physics;
using Camera3D = Raylib_cs.Camera3D;
using RlColor = Raylib_cs.Color;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// The debug overlay: the outlines of the live colliders (solid ones yellow, triggers blue) and the engine's debug lines
/// (<see cref="DebugDraw"/>), mirrored on z into Raylib's frame as the scene is. Depth-tested lines hide behind the
/// scene; the other lines and the outlines are drawn over it, so a collider inside its own mesh still shows.
/// </summary>
public sealed class DebugRenderer
{
    private static readonly RlColor SolidColor = new(255, 220, 40, 255);
    private static readonly RlColor TriggerColor = new(80, 170, 255, 255);

    /// <summary>
    /// Draws this frame's debug lines with <paramref name="camera"/>, in a 3D mode of its own: the host calls it after the
    /// scene's 3D pass has ended, with the camera the scene was drawn with, so depth-tested lines hide behind the scene.
    /// </summary>
    public void Draw3D(Camera3D camera)
    {
        Rl.BeginMode3D(camera);
        var lines = DebugDraw.Lines;
        Draw(lines, depthTest: true);

        // The batch is drawn before the depth test changes, or its lines would take the new setting.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        Draw(lines, depthTest: false);
        DrawColliders();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rl.EndMode3D();
    }

    private static void DrawColliders()
    {
        var colliders = PhysicsWorld.Current.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!collider.IsLive)
            {
                continue;
            }

            var color = collider.IsTrigger ? TriggerColor : SolidColor;
            var shape = collider.WorldShape();
            if (shape.IsBox)
            {
                DrawBox(shape, color);
            }
            else if (shape.Start == shape.End)
            {
                Rl.DrawSphereWires(DrawSpace.Point(shape.Start), shape.Radius, 6, 10, color);
            }
            else
            {
                Rl.DrawCapsuleWires(DrawSpace.Point(shape.Start), DrawSpace.Point(shape.End), shape.Radius, 10, 3, color);
            }
        }
    }

    /// <summary>The twelve edges of an oriented box: between the corners that differ in one axis' sign.</summary>
    private static void DrawBox(in ColliderShape box, RlColor color)
    {
        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis < 8; axis <<= 1)
            {
                if ((corner & axis) == 0)
                {
                    Rl.DrawLine3D(DrawSpace.Point(Corner(box, corner)), DrawSpace.Point(Corner(box, corner | axis)), color);
                }
            }
        }
    }

    private static Vector3 Corner(in ColliderShape box, int corner)
    {
        var h = box.HalfExtents;
        var local = new Vector3((corner & 1) == 0 ? -h.X : h.X, (corner & 2) == 0 ? -h.Y : h.Y, (corner & 4) == 0 ? -h.Z : h.Z);
        return box.Start + Vector3.Transform(local, box.Rotation);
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
