using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the world-space canvases over the scene (as world labels are, without depth): each image as its rectangle in
/// the canvas's plane, a radial fill as a fan of that plane's sector, and each label as text in the game's font with
/// its rim at its rectangle's centre, sized by its font size in canvas units at its distance. Every corner is projected
/// to the screen, so a canvas lying on the ground is drawn in perspective; an image with a corner behind the camera's
/// near plane is left out. Steady-state frames allocate nothing: lists are reused and label texts are encoded once per
/// string.
/// </summary>
internal sealed class WorldCanvasRenderer(TextFonts fonts)
{
    private const int SectorSegments = 48;
    private const float NearestDistance = 0.05f;
    private const int LargestFontSize = 512;

    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];
    private readonly ConditionalWeakTable<string, byte[]> encodedText = [];

    /// <summary>
    /// Draws every visible world-space canvas; the host calls it after the end of the 3D mode, with the camera the scene
    /// was drawn with and that camera's near plane in the engine's frame.
    /// </summary>
    public void Draw(Camera3D camera, Plane near)
    {
        UiTree.CollectWorld(canvases);
        foreach (var canvas in canvases)
        {
            items.Clear();
            UiTree.AppendDrawItems(canvas, items);
            var toWorld = canvas.Transform.LocalToWorldMatrix;
            foreach (var item in items)
            {
                switch (item.Graphic)
                {
                    case Image image:
                        DrawImage(image, item, toWorld, camera, near);
                        break;
                    case Label label:
                        DrawLabel(label, item, toWorld, camera);
                        break;
                }
            }
        }
    }

    private static void DrawImage(Image image, in UiDrawItem item, in Matrix4x4 toWorld, Camera3D camera, Plane near)
    {
        var radial = image.FillMethod == ImageFillMethod.Radial360;
        // A radial fill stays inside its whole rectangle, a bar inside its filled part.
        var r = radial ? item.Rect : image.FilledRect(item.Rect);
        Span<Vector3> corners = stackalloc Vector3[4];
        corners[0] = World(r.Min, toWorld);
        corners[1] = World(new Vector2(r.X + r.Width, r.Y), toWorld);
        corners[2] = World(r.Max, toWorld);
        corners[3] = World(new Vector2(r.X, r.Y + r.Height), toWorld);
        if (!GeometryUtility.AllInside(near, corners))
        {
            return;
        }

        var color = DrawSpace.Color(item.Color);
        if (radial)
        {
            var (start, sweep) = image.RadialSector();
            var centre = item.Rect.Center;
            var radius = MathF.Min(item.Rect.Width, item.Rect.Height) * 0.5f;
            var segments = Math.Max(1, (int)MathF.Ceiling(SectorSegments * MathF.Abs(sweep) / 360f));
            var middle = Screen(centre, toWorld, camera);
            var previous = Screen(centre + Polar(start, radius), toWorld, camera);
            for (var i = 1; i <= segments; i++)
            {
                var next = Screen(centre + Polar(start + (sweep * i / segments), radius), toWorld, camera);
                Triangle(middle, previous, next, color);
                previous = next;
            }

            return;
        }

        var a = Project(corners[0], camera);
        var b = Project(corners[1], camera);
        var c = Project(corners[2], camera);
        var d = Project(corners[3], camera);
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    private void DrawLabel(Label label, in UiDrawItem item, in Matrix4x4 toWorld, Camera3D camera)
    {
        var point = DrawSpace.Point(World(item.Rect.Center, toWorld));
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var distance = Vector3.Dot(point - camera.Position, forward);
        if (distance < NearestDistance)
        {
            return;
        }

        var worldHeight = label.FontSize * item.Scale * new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length();
        var fontSize = Math.Min(MathF.Round(worldHeight / WorldPerPixel(camera, distance)), LargestFontSize);
        if (fontSize < 1f)
        {
            return;
        }

        var text = Encoded(label.Text);
        var size = fonts.Measure(text, fontSize);
        fonts.Draw(text, Rl.GetWorldToScreen(point, camera) - (size / 2f), fontSize, DrawSpace.Color(item.Color), TextFonts.RimColor);
    }

    private static Vector2 Polar(float degrees, float radius)
    {
        var radians = degrees * Mathematics.Rotation.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
    }

    /// <summary>A point of the canvas's plane in the engine's world frame.</summary>
    private static Vector3 World(Vector2 local, in Matrix4x4 toWorld) => Vector3.Transform(new Vector3(local, 0f), toWorld);

    private static Vector2 Project(Vector3 world, Camera3D camera) => Rl.GetWorldToScreen(DrawSpace.Point(world), camera);

    private static Vector2 Screen(Vector2 local, in Matrix4x4 toWorld, Camera3D camera) => Project(World(local, toWorld), camera);

    /// <summary>A screen triangle in either winding: Raylib draws only the counter-clockwise one.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        var cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross < 0f)
        {
            Rl.DrawTriangle(a, b, c, color);
        }
        else
        {
            Rl.DrawTriangle(a, c, b, color);
        }
    }

    /// <summary>World units that one pixel covers at <paramref name="distance"/> in front of the camera.</summary>
    private static float WorldPerPixel(Camera3D camera, float distance)
    {
        var viewHeight = camera.Projection == CameraProjection.Orthographic
            ? camera.FovY
            : 2f * distance * MathF.Tan(camera.FovY * 0.5f * Mathematics.Rotation.Deg2Rad);
        return viewHeight / Math.Max(1, Rl.GetScreenHeight());
    }

    /// <summary>The label's text without rich-text tags, as zero-terminated UTF-8, encoded once per string instance.</summary>
    private byte[] Encoded(string text)
    {
        if (!encodedText.TryGetValue(text, out var bytes))
        {
            var plain = WorldLabel.PlainText(text);
            bytes = new byte[Encoding.UTF8.GetByteCount(plain) + 1];
            Encoding.UTF8.GetBytes(plain, bytes);
            encodedText.AddOrUpdate(text, bytes);
        }

        return bytes;
    }
}
