using System.Numerics;
using Hearthline.Engine.UI;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using EngineColor = Hearthline.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the world-space canvases as billboards: each image at the screen point of its place in the world, always
/// facing the camera, sized by its world size at its distance (a radial fill as a circle sector, a backdrop disc under
/// it). Engine points are mirrored on z into Raylib's frame, as the scene is. Lists are reused, so a frame allocates nothing.
/// </summary>
public sealed class WorldCanvasRenderer
{
    private const int SectorSegments = 40;
    private const float NearestDistance = 0.05f;

    private readonly List<UiDrawItem> items = [];

    /// <summary>Draws every active world-space canvas; the host calls it after the end of the 3D mode.</summary>
    public void Draw(Camera3D camera)
    {
        if (UiSystem.Existing is not { } ui)
        {
            return;
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var screenHeight = Rl.GetScreenHeight();
        var canvases = ui.CanvasesInDrawOrder();
        for (var c = 0; c < canvases.Count; c++)
        {
            var canvas = canvases[c];
            if (canvas.IsScreenOverlay)
            {
                continue;
            }

            items.Clear();
            UiTree.AppendDrawItems(canvas, items);
            var toWorld = canvas.Transform.LocalToWorldMatrix;
            var unit = canvas.Transform.LossyScale.X;
            foreach (var item in items)
            {
                if (item.Graphic is Image image)
                {
                    DrawImage(camera, forward, screenHeight, image, item, toWorld, unit);
                }
            }
        }

        items.Clear();
    }

    private static void DrawImage(Camera3D camera, Vector3 forward, int screenHeight, Image image, UiDrawItem item, Matrix4x4 toWorld, float unit)
    {
        var world = Vector3.Transform(new Vector3(item.Rect.Center, 0f), toWorld);
        var point = world with { Z = -world.Z };
        var distance = Vector3.Dot(point - camera.Position, forward);
        if (distance < NearestDistance)
        {
            return;
        }

        var pixels = unit / WorldPerPixel(camera, distance, screenHeight);
        var screen = Rl.GetWorldToScreen(point, camera);
        var radius = MathF.Min(item.Rect.Width, item.Rect.Height) * 0.5f * pixels;
        var color = ToRaylib(item.Color);
        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            var (start, sweep) = image.RadialSector();
            if (sweep != 0f)
            {
                Rl.DrawCircleSector(screen, radius, -start, -(start + sweep), SectorSegments, color);
            }

            return;
        }

        var width = item.Rect.Width * pixels;
        var height = item.Rect.Height * pixels;
        Rl.DrawRectangleV(screen - new Vector2(width, height) * 0.5f, new Vector2(width, height), color);
    }

    private static float WorldPerPixel(Camera3D camera, float distance, int screenHeight)
    {
        var viewHeight = camera.Projection == CameraProjection.Orthographic
            ? camera.FovY
            : 2f * distance * MathF.Tan(camera.FovY * 0.5f * Mathematics.Rotation.Deg2Rad);
        return viewHeight / Math.Max(1, screenHeight);
    }

    private static RlColor ToRaylib(EngineColor c)
        => new((byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
            (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
