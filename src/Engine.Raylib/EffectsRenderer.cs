using System.Numerics;
using System.Runtime.CompilerServices;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using EngineColor = Hearthline.Engine.Mathematics.Color;
using Rl = Raylib_cs.Raylib;
using RlMaterial = Raylib_cs.Material;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the effects of the loaded scenes (and of the objects kept across loads), which the scene renderer's walk hands
/// to it: outlines, line renderers and particles inside the 3D pass, world labels over it. Engine points are mirrored on z
/// into Raylib's frame, as the scene is. Outlines draw the renderers' own GPU meshes, uploaded once per change.
/// Steady-state frames allocate nothing: lists are reused and label texts are encoded once per string.
/// </summary>
internal sealed unsafe class EffectsRenderer(EngineRuntime runtime, TextFonts fonts, MeshCache meshes, PrimitiveMeshes primitives) : IDisposable
{
    // Raylib's face-culling modes.
    public const int CullFront = 0;
    public const int CullBack = 1;
    private const int LineSides = 6;
    private const float NearestDistance = 0.05f;
    private const int LargestFontSize = 160;

    private static readonly Matrix4x4 mirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    private readonly List<LineRenderer> lines = [];
    private readonly List<Outline> outlines = [];
    private readonly List<WorldLabel> labels = [];
    private readonly List<MeshRenderer> outlined = [];
    private readonly ConditionalWeakTable<string, string> plainText = [];
    private RlMaterial flat = Rl.LoadMaterialDefault();
    private int cullFace = -1;

    /// <summary>Takes an effect component the scene renderer's walk met on an active object.</summary>
    public void Collect(Component component)
    {
        switch (component)
        {
            case WorldLabel { IsVisible: true } label:
                labels.Add(label);
                break;
            case LineRenderer { IsVisible: true } line:
                lines.Add(line);
                break;
            case Outline { IsVisible: true } outline:
                outlines.Add(outline);
                break;
        }
    }

    public void Dispose()
    {
        Rl.UnloadMaterial(flat);
        flat = default;
    }

    /// <summary>Forgets the frame's effects; called at the end of each drawn frame.</summary>
    public void Clear()
    {
        lines.Clear();
        outlines.Clear();
        labels.Clear();
    }

    /// <summary>
    /// Draws outlines, lines and particles. The host calls it between Raylib's begin and end of the 3D mode, with the
    /// camera the scene was drawn with, after the scene's own renderers; it leaves back-face culling on, Raylib's default.
    /// </summary>
    public void Draw3D(Camera3D camera)
    {
        DrawOutlines(camera);
        DrawLines();
        DrawParticles(camera);
    }

    /// <summary>Draws every visible world label centred on its object's position; the host calls it after the end of the 3D mode.</summary>
    public void DrawWorldLabels(Camera3D camera)
    {
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var screenHeight = Rl.GetScreenHeight();
        foreach (var label in labels)
        {
            var point = ToRaylib(label.Transform.Position);
            var distance = Vector3.Dot(point - camera.Position, forward);
            if (distance < NearestDistance)
            {
                continue;
            }

            var fontSize = (int)MathF.Round(label.Size / WorldPerPixel(camera, distance, screenHeight));
            if (fontSize < 1)
            {
                continue;
            }

            fontSize = Math.Min(fontSize, LargestFontSize);
            var screen = Rl.GetWorldToScreen(point, camera);
            var text = fonts.Encode(Plain(label.Text));
            var size = fonts.Measure(text, fontSize);
            var corner = screen - (size / 2f);
            if (TextFonts.Shows(corner, size))
            {
                WorldTextDepth.Push(distance);
                fonts.Draw(text, corner, fontSize, ToRaylib(label.Color), TextFonts.RimColor);
                WorldTextDepth.Pop();
            }
        }
    }

    private static Vector3 ToRaylib(Vector3 point) => new(point.X, point.Y, -point.Z);

    private static RlColor ToRaylib(EngineColor color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)((Math.Clamp(channel, 0f, 1f) * 255f) + 0.5f);

    private static EngineColor Multiply(EngineColor a, EngineColor b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>World units that one pixel covers at <paramref name="distance"/> in front of the camera.</summary>
    private static float WorldPerPixel(Camera3D camera, float distance, int screenHeight)
    {
        var viewHeight = camera.Projection == CameraProjection.Orthographic
            ? camera.FovY
            : 2f * distance * MathF.Tan(camera.FovY * 0.5f * Mathematics.Rotation.Deg2Rad);
        return viewHeight / Math.Max(1, screenHeight);
    }

    /// <summary>
    /// Each renderer again, grown by the outline's width in pixels at its distance and with only its far faces drawn:
    /// the object covers the middle and the rim shows around it. The far faces are depth-tested, so where they sink into
    /// other geometry (the ground under a standing object) that stretch of rim stays hidden, and only the rim that can be
    /// seen is drawn: the modes that outline or fill hidden parts only (<see cref="OutlineMode.OutlineHidden"/>,
    /// <see cref="OutlineMode.SilhouetteOnly"/>) draw nothing here, and the others draw the visible rim.
    /// </summary>
    private void DrawOutlines(Camera3D camera)
    {
        if (outlines.Count == 0)
        {
            return;
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var screenHeight = Rl.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        foreach (var outline in outlines)
        {
            if (outline.Mode is OutlineMode.OutlineHidden or OutlineMode.SilhouetteOnly)
            {
                continue;
            }

            var color = ToRaylib(outline.Color);
            outline.GetRenderers(outlined);
            foreach (var renderer in outlined)
            {
                var transform = renderer.Transform;
                var distance = MathF.Max(Vector3.Dot(ToRaylib(transform.Position) - camera.Position, forward), NearestDistance);
                var thickness = outline.Width * WorldPerPixel(camera, distance, screenHeight);
                DrawGrown(renderer, transform, thickness, color);
            }
        }

        outlined.Clear();
        SetCullFace(CullBack);
        Rlgl.DrawRenderBatchActive();
        cullFace = -1;
    }

    private void DrawGrown(MeshRenderer renderer, Transform transform, float thickness, RlColor color)
    {
        if (renderer.Mesh is null && renderer.Shape == PrimitiveShape.Plane)
        {
            DrawPlaneRim(transform, thickness, color);
            return;
        }

        var gpu = renderer.Mesh is { } mesh ? meshes.Get(mesh) : primitives.Get(renderer.Shape);
        if (!gpu.IsDrawable)
        {
            return;
        }

        var scale = transform.LossyScale;
        var grow = new Vector3(Grow(scale.X, thickness), Grow(scale.Y, thickness), Grow(scale.Z, thickness));
        var world = gpu.Fit * Matrix4x4.CreateScale(grow) * transform.LocalToWorldMatrix;
        // Front faces are culled so the far ones draw; a mirroring matrix turns faces around, and the other side is culled.
        SetCullFace(world.GetDeterminant() < 0f ? CullBack : CullFront);
        flat.Maps[(int)Raylib_cs.MaterialMapIndex.Albedo].Color = color;
        var model = DrawSpace.Model(world);
        // A big generated mesh goes up in chunks: each of them is grown, or only the first part would be outlined.
        foreach (ref readonly var chunk in gpu.Chunks)
        {
            Rl.DrawMesh(chunk, flat, model);
        }
    }

    /// <summary>The local scale that adds <paramref name="thickness"/> world units on both sides of an axis of world size <paramref name="size"/>.</summary>
    private static float Grow(float size, float thickness) => 1f + (2f * Border(size, thickness));

    /// <summary><paramref name="thickness"/> world units in local units of an axis scaled by <paramref name="scale"/>.</summary>
    private static float Border(float scale, float thickness)
    {
        var extent = MathF.Abs(scale);
        return extent < 1e-6f ? 0f : thickness / extent;
    }

    private void SetCullFace(int face)
    {
        if (face == cullFace)
        {
            return;
        }

        // Culling is state of the draw call, so what is batched must draw under the old setting first.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(face);
        cullFace = face;
    }

    /// <summary>A flat shape has no far faces: its rim is a frame just outside its 10 × 10 square, a hair above it, seen from both sides.</summary>
    private static void DrawPlaneRim(Transform transform, float thickness, RlColor color)
    {
        const float inner = 5f;
        const float lift = 0.01f;
        var scale = transform.LossyScale;
        var outerX = inner + Border(scale.X, thickness);
        var outerZ = inner + Border(scale.Z, thickness);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(Matrix4x4.Transpose(transform.LocalToWorldMatrix * mirrorZ));
        Rlgl.Begin((int)Raylib_cs.DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Strip(-outerX, -outerZ, outerX, -inner);
        Strip(-outerX, inner, outerX, outerZ);
        Strip(-outerX, -inner, -inner, inner);
        Strip(inner, -inner, outerX, inner);
        Rlgl.End();
        Rlgl.PopMatrix();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();

        static void Strip(float x0, float z0, float x1, float z1)
        {
            Rlgl.Vertex3f(x0, lift, z0);
            Rlgl.Vertex3f(x1, lift, z0);
            Rlgl.Vertex3f(x1, lift, z1);
            Rlgl.Vertex3f(x0, lift, z0);
            Rlgl.Vertex3f(x1, lift, z1);
            Rlgl.Vertex3f(x0, lift, z1);
        }
    }

    /// <summary>Each segment as a cylinder, its width and colour taken along the line by length.</summary>
    private void DrawLines()
    {
        foreach (var line in lines)
        {
            var points = line.Positions;
            var toWorld = line.UseWorldSpace ? Matrix4x4.Identity : line.Transform.LocalToWorldMatrix;
            var length = 0f;
            for (var i = 1; i < points.Length; i++)
            {
                length += Vector3.Distance(points[i - 1], points[i]);
            }

            var gradient = line.SharedGradient;
            var along = 0f;
            for (var i = 1; i < points.Length; i++)
            {
                var step = Vector3.Distance(points[i - 1], points[i]);
                var from = length > 0f ? along / length : (i - 1f) / (points.Length - 1);
                along += step;
                var to = length > 0f ? along / length : i / (points.Length - 1f);
                var startRadius = float.Lerp(line.StartWidth, line.EndWidth, from) * 0.5f;
                var endRadius = float.Lerp(line.StartWidth, line.EndWidth, to) * 0.5f;
                var color = ToRaylib(gradient.Evaluate((from + to) * 0.5f));
                var start = ToRaylib(Vector3.Transform(points[i - 1], toWorld));
                var end = ToRaylib(Vector3.Transform(points[i], toWorld));
                Rl.DrawCylinderEx(start, end, startRadius, endRadius, LineSides, color);
            }
        }
    }

    /// <summary>Every live particle as a square facing the camera, in its colour tinted by the material; they do not hide each other.</summary>
    private void DrawParticles(Camera3D camera)
    {
        var systems = ParticleSimulation.Find(runtime)?.Systems;
        if (systems is null || systems.Count == 0)
        {
            return;
        }

        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        for (var s = 0; s < systems.Count; s++)
        {
            var system = systems[s];
            if (!system.IsActiveAndEnabled || system.ParticleCount == 0 || system.GetComponent<ParticleSystemRenderer>() is not { IsVisible: true } renderer)
            {
                continue;
            }

            var tint = renderer.SharedMaterial.Color;
            var toWorld = system.Main.SimulationSpace == ParticleSimulationSpace.Local ? system.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
            foreach (ref readonly var particle in system.LiveParticles)
            {
                var centre = ToRaylib(Vector3.Transform(particle.Position, toWorld));
                var half = particle.StartSize * 0.5f;
                var across = right * half;
                var above = up * half;
                var color = ToRaylib(Multiply(system.ColorOf(particle), tint));
                // Counter-clockwise as the camera sees them, so culling keeps them.
                Rl.DrawTriangle3D(centre - across - above, centre + across - above, centre + across + above, color);
                Rl.DrawTriangle3D(centre - across - above, centre + across + above, centre - across + above, color);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The label's text without rich-text tags, worked out once per string instance.</summary>
    private string Plain(string text)
    {
        if (!plainText.TryGetValue(text, out var plain))
        {
            plain = WorldLabel.PlainText(text);
            plainText.AddOrUpdate(text, plain);
        }

        return plain;
    }
}
