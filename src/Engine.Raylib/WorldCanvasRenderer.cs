using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.UI;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Rl = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the world-space canvases: each image in the scene as its rectangle in the canvas's plane (a radial fill as a
/// fan of that plane's sector), depth-tested, so what stands on a pad hides that part of its ring and the view's near
/// plane clips what lies behind the camera; then each label over the scene as text in the game's font with its rim at
/// its rectangle's centre, sized by its font size in canvas units at its distance. Steady-state frames allocate
/// nothing: lists are reused and label texts are encoded once per string.
/// </summary>
internal sealed class WorldCanvasRenderer(TextFonts fonts)
{
    private const int SectorSegments = 48;
    private const float NearestDistance = 0.05f;
    private const int LargestFontSize = 512;

    private readonly List<Canvas> canvases = [];
    private readonly List<UiDrawItem> items = [];
    private readonly List<CanvasSpan> spans = [];
    private readonly ConditionalWeakTable<string, byte[]> encodedText = [];

    /// <summary>
    /// Collects the visible world-space canvases within the view's <paramref name="frustum"/> (in draw space) and draws
    /// their images; the host calls it inside the 3D mode, after the scene's meshes. Images test the scene's depth but leave it as it is, so they cover each other in canvas order.
    /// </summary>
    public void DrawImages(ReadOnlySpan<Plane> frustum)
    {
        UiTree.CollectWorld(canvases);
        items.Clear();
        spans.Clear();
        foreach (var canvas in canvases)
        {
            var toWorld = canvas.Transform.LocalToWorldMatrix;
            var rect = canvas.RectTransform.Rect;
            // Out of view, a canvas is not walked at all. Its icons and bars stay near it: a sphere as wide as its whole
            // diagonal from its centre holds them.
            var reach = Vector3.Distance(Point(rect.Min, toWorld), Point(rect.Max, toWorld));
            if (!SceneRenderer.InView(frustum, Point(rect.Center, toWorld), reach))
            {
                continue;
            }

            UiTree.AppendDrawItems(canvas, items);
            spans.Add(new CanvasSpan(items.Count, toWorld));
        }

        // What was batched before is drawn with the state it was given; a canvas is seen from either side.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var start = 0;
        foreach (var span in spans)
        {
            for (var i = start; i < span.End; i++)
            {
                if (items[i].Graphic is Image image)
                {
                    DrawImage(image, items[i], span.ToWorld);
                }
            }

            start = span.End;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Draws the labels of the canvases that <see cref="DrawImages"/> collected this frame, over every image.</summary>
    public void DrawLabels(Camera3D camera)
    {
        var start = 0;
        foreach (var span in spans)
        {
            for (var i = start; i < span.End; i++)
            {
                if (items[i].Graphic is Label label)
                {
                    DrawLabel(label, items[i], span.ToWorld, camera);
                }
            }

            start = span.End;
        }
    }

    private static void DrawImage(Image image, in UiDrawItem item, in Matrix4x4 toWorld)
    {
        var color = DrawSpace.Color(item.Color);
        if (image.FillMethod == ImageFillMethod.Radial360)
        {
            var (start, sweep) = image.RadialSector();
            var centre = item.Rect.Center;
            var radius = MathF.Min(item.Rect.Width, item.Rect.Height) * 0.5f;
            var segments = Math.Max(1, (int)MathF.Ceiling(SectorSegments * MathF.Abs(sweep) / 360f));
            var middle = Point(centre, toWorld);
            var previous = Point(centre + Polar(start, radius), toWorld);
            for (var i = 1; i <= segments; i++)
            {
                var next = Point(centre + Polar(start + (sweep * i / segments), radius), toWorld);
                Rl.DrawTriangle3D(middle, previous, next, color);
                previous = next;
            }

            return;
        }

        var r = image.FilledRect(item.Rect);
        var a = Point(r.Min, toWorld);
        var c = Point(r.Max, toWorld);
        Rl.DrawTriangle3D(a, Point(new Vector2(r.X + r.Width, r.Y), toWorld), c, color);
        Rl.DrawTriangle3D(a, c, Point(new Vector2(r.X, r.Y + r.Height), toWorld), color);
    }

    private void DrawLabel(Label label, in UiDrawItem item, in Matrix4x4 toWorld, Camera3D camera)
    {
        var point = Point(item.Rect.Center, toWorld);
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
        var corner = Rl.GetWorldToScreen(point, camera) - (size / 2f);
        if (TextFonts.Shows(corner, size))
        {
            WorldTextDepth.Push(distance);
            fonts.Draw(text, corner, fontSize, DrawSpace.Color(item.Color), TextFonts.RimColor);
            WorldTextDepth.Pop();
        }
    }

    private static Vector2 Polar(float degrees, float radius)
    {
        var radians = degrees * Mathematics.Rotation.Deg2Rad;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius;
    }

    /// <summary>A point of the canvas's plane in Raylib's world frame.</summary>
    private static Vector3 Point(Vector2 local, in Matrix4x4 toWorld) => DrawSpace.Point(Vector3.Transform(new Vector3(local, 0f), toWorld));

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

    /// <summary>Where one canvas's items end in the collected list, and the canvas's local-to-world matrix.</summary>
    private readonly record struct CanvasSpan(int End, Matrix4x4 ToWorld);
}
