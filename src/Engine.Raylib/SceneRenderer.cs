using System.Numerics;
using System.Runtime.InteropServices;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Camera3D = Raylib_cs.Camera3D;
using CameraProjection = Raylib_cs.CameraProjection;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using Rlgl = Raylib_cs.Rlgl;

namespace Hearthline.Engine.Raylib;

/// <summary>
/// Draws the loaded scenes (and the objects kept across loads) from the main camera: every visible mesh renderer and
/// sprite renderer (a flat unit square in its object's x–y plane, in the sprite's colour times its tint), lit by the
/// scene's light and the ambient light, opaque ones first and see-through ones after, farthest first; then every
/// visible screen label over them. One walk of the scene trees a frame collects all of it (and the effects); what lies
/// outside the camera's view is skipped, back faces are culled, a round shape that covers few pixels is drawn with a coarser
/// copy, and opaque copies of one mesh in one colour go to the GPU in one instanced draw. Steady-state frames allocate nothing: lists are reused and meshes stay on the GPU until they change.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly RlColor noCameraColor = new(20, 20, 24, 255);
    private static readonly Matrix4x4 SpriteFlattening = Matrix4x4.CreateScale(1f, 1f, 0.002f);
    private static readonly Comparison<DrawItem> farthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    // Groups copies of one mesh in one colour next to each other, for the instanced draws.
    private static readonly Comparison<DrawItem> byMeshAndColor = static (a, b) =>
    {
        var byMesh = a.Gpu.Id.CompareTo(b.Gpu.Id);
        return byMesh != 0 ? byMesh : a.ColorKey.CompareTo(b.ColorKey);
    };

    // Surfaces wider than this (the ground) are drawn after the rest.
    private const float LargeRadius = 20f;

    private readonly EngineRuntime runtime;
    private readonly PrimitiveMeshes primitives = new();
    private readonly MeshCache meshes = new();
    private readonly TextFonts fonts = new();
    private readonly CanvasRenderer canvases;
    private readonly EffectsRenderer effects;
    private readonly WorldCanvasRenderer worldCanvases;
    private readonly DebugRenderer debug = new();
    private readonly LitShader shader = new();
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private readonly List<ScreenLabel> labels = [];
    private readonly Plane[] frustum = new Plane[6];
    private Matrix4x4[] instances = new Matrix4x4[64];
    private Vector3 drawEye;
    private Vector3 forward;
    private float pixelsPerUnit;
    private SceneObject? cameraObject;
    private Light? light;

    /// <summary>Uploads the built-in shapes, the shaders and the font; made by the host once the window is open.</summary>
    public SceneRenderer(EngineRuntime runtime)
    {
        this.runtime = runtime;
        canvases = new CanvasRenderer(fonts);
        effects = new EffectsRenderer(runtime, fonts, meshes, primitives);
        worldCanvases = new WorldCanvasRenderer(fonts);
    }

    /// <summary>Whether the debug lines the game records are drawn over the scene.</summary>
    public bool DebugOverlay { get; set; }

    /// <summary>Draw calls of meshes in the last frame (an instanced draw counts once), for the window benchmark.</summary>
    public int MeshDrawCalls { get; private set; }

    /// <summary>Draws one frame of the scenes and labels into the current target; the host calls it between Raylib's begin and end of drawing.</summary>
    public void Draw()
    {
        MeshDrawCalls = 0;
        Collect();
        // The main camera is the first active object tagged for it, as the engine's own look-up finds it.
        var camera = cameraObject?.GetComponent<Camera>();
        if (camera is { Enabled: true })
        {
            DrawScene(camera);
        }
        else
        {
            Rl.ClearBackground(noCameraColor);
        }

        canvases.Draw();
        DrawLabels();
        meshes.EndFrame();
        opaque.Clear();
        transparent.Clear();
        labels.Clear();
        effects.Clear();
        cameraObject = null;
        light = null;
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        primitives.Dispose();
        shader.Dispose();
        fonts.Dispose();
    }

    private void Collect()
    {
        var scenes = runtime.Scenes;
        var loaded = scenes.Loaded;
        for (var i = 0; i < loaded.Count; i++)
        {
            CollectScene(loaded[i]);
        }

        CollectScene(scenes.KeptScene);
    }

    private void CollectScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(SceneObject obj)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        if (cameraObject is null && obj.Tag == Camera.MainCameraTag)
        {
            cameraObject = obj;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { IsVisible: true } renderer:
                    Add(renderer);
                    break;
                case SpriteRenderer { IsVisible: true } sprite:
                    Add(sprite);
                    break;
                case ScreenLabel { IsVisible: true } label:
                    labels.Add(label);
                    break;
                case Light found when light is null && !found.IsDestroyed:
                    light = found;
                    break;
                default:
                    effects.Collect(components[i]);
                    break;
            }
        }

        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            Collect(transform.GetChild(i).SceneObject);
        }
    }

    private void Add(MeshRenderer renderer)
    {
        var color = renderer.SharedMaterial.Color;
        if (color.A <= 0f)
        {
            return;
        }

        var gpu = renderer.Mesh is { } mesh ? meshes.Get(mesh) : primitives.Get(renderer.Shape);
        if (gpu.IsDrawable)
        {
            Add(gpu, renderer.Transform.LocalToWorldMatrix, color);
        }
    }

    private void Add(SpriteRenderer sprite)
    {
        var tint = sprite.Color;
        var picture = sprite.Sprite?.Color ?? Mathematics.Color.White;
        var color = new Mathematics.Color(tint.R * picture.R, tint.G * picture.G, tint.B * picture.B, tint.A * picture.A);
        var gpu = primitives.Get(PrimitiveShape.Cube);
        if (color.A > 0f && gpu.IsDrawable)
        {
            // A sprite has no depth: the unit cube pressed flat along the object's z.
            Add(gpu, SpriteFlattening * sprite.Transform.LocalToWorldMatrix, color);
        }
    }

    private void Add(GpuMesh gpu, in Matrix4x4 world, Mathematics.Color color)
    {
        var fitted = gpu.Fit * world;
        var scale = LargestScale(fitted);
        var drawColor = DrawSpace.Color(color);
        var item = new DrawItem
        {
            Gpu = gpu,
            Model = DrawSpace.Model(fitted),
            Color = drawColor,
            ColorKey = (uint)(drawColor.R | (drawColor.G << 8) | (drawColor.B << 16) | (drawColor.A << 24)),
            Position = world.Translation,
            Center = DrawSpace.Point(Vector3.Transform(gpu.Bounds.Center, fitted)),
            Radius = gpu.Bounds.Radius * scale,
            // A mirroring matrix turns the winding; such a mesh is drawn with the other side culled.
            Mirrored = fitted.GetDeterminant() < 0f,
        };
        var list = color.A < 1f ? transparent : opaque;
        var bounds = gpu.ChunkBounds;
        if (bounds.Length == 1)
        {
            list.Add(item);
            return;
        }

        // A mesh in chunks is one item a chunk, each culled and (when see-through) ordered by its own sphere.
        for (var i = 0; i < bounds.Length; i++)
        {
            var center = Vector3.Transform(bounds[i].Center, fitted);
            list.Add(item with { Chunk = i, Position = center, Center = DrawSpace.Point(center), Radius = bounds[i].Radius * scale });
        }
    }

    private static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));

    private void DrawScene(Camera camera)
    {
        Rl.ClearBackground(DrawSpace.Color(camera.BackgroundColor with { A = 1f }));
        var view = camera.Transform;
        var eye = view.Position;
        var position = DrawSpace.Point(eye);
        var drawCamera = new Camera3D(position, position + DrawSpace.Point(view.Forward), DrawSpace.Point(view.Up), camera.FieldOfView, CameraProjection.Perspective);
        SetFrustum(drawCamera, camera);
        drawEye = drawCamera.Position;
        forward = Vector3.Normalize(drawCamera.Target - drawCamera.Position);
        // Pixels that one unit covers at a distance of one unit in front of the camera.
        pixelsPerUnit = Screen.Height / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathematics.Rotation.Deg2Rad));

        var ambient = RenderSettings.AmbientLight;
        var towardsLight = Vector3.UnitY;
        var lightColor = Vector3.Zero;
        if (light is not null)
        {
            towardsLight = -DrawSpace.Point(light.Transform.Forward);
            lightColor = new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity;
        }

        shader.SetLight(towardsLight, lightColor, new Vector3(ambient.R, ambient.G, ambient.B));
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Rl.BeginMode3D(drawCamera);
        Rlgl.EnableBackfaceCulling();
        DrawOpaque();
        if (transparent.Count > 0)
        {
            DrawTransparent(eye);
        }

        Rlgl.SetCullFace(EffectsRenderer.CullBack);
        effects.Draw3D(drawCamera);
        worldCanvases.DrawImages(frustum);
        Rl.EndMode3D();
        if (DebugOverlay)
        {
            debug.Draw3D(drawCamera);
        }

        // The world's text lies over the scene, hidden where something stands in front of its point, and under the
        // head-up canvas, which is drawn after it.
        WorldTextDepth.Begin();
        effects.DrawWorldLabels(drawCamera);
        worldCanvases.DrawLabels(drawCamera);
        WorldTextDepth.End();
    }

    /// <summary>The opaque meshes in view, grouped by mesh and colour: a group of copies is one instanced draw.</summary>
    private void DrawOpaque()
    {
        var visible = 0;
        var items = CollectionsMarshal.AsSpan(opaque);
        for (var i = 0; i < items.Length; i++)
        {
            if (InView(items[i]))
            {
                ref var item = ref items[i];
                var depth = Vector3.Dot(item.Center - drawEye, forward);
                if (depth > 0f)
                {
                    item.Gpu = item.Gpu.ForSize(item.Radius * pixelsPerUnit / depth);
                }

                items[visible++] = item;
            }
        }

        items = items[..visible];
        items.Sort(byMeshAndColor);
        // Large surfaces (the ground) go last: what stands on them has already covered their hidden pixels, which the
        // depth test then skips before shading.
        var small = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Radius < LargeRadius)
            {
                (items[small], items[i]) = (items[i], items[small]);
                small++;
            }
        }

        for (var start = 0; start < items.Length;)
        {
            ref var first = ref items[start];
            var end = start + 1;
            while (end < items.Length && items[end].Gpu == first.Gpu && items[end].ColorKey == first.ColorKey)
            {
                end++;
            }

            DrawRun(items[start..end]);
            start = end;
        }
    }

    private void DrawRun(Span<DrawItem> run)
    {
        var count = 0;
        foreach (ref var item in run)
        {
            // Mirrored copies cull the other side, and a chunk of a mesh is a piece of one big generated surface: both alone.
            if (item.Mirrored || item.Gpu.Chunks.Length > 1)
            {
                DrawOne(item);
                continue;
            }

            if (count == instances.Length)
            {
                Array.Resize(ref instances, instances.Length * 2);
            }

            instances[count++] = item.Model;
        }

        if (count == 1)
        {
            shader.Draw(run[0].Gpu.Mesh, run[0].Color, instances[0]);
            MeshDrawCalls++;
        }
        else if (count > 1)
        {
            fixed (Matrix4x4* models = instances)
            {
                shader.DrawInstanced(run[0].Gpu.Mesh, run[0].Color, models, count);
            }

            MeshDrawCalls++;
        }
    }

    private void DrawOne(in DrawItem item)
    {
        if (item.Mirrored)
        {
            Rlgl.SetCullFace(EffectsRenderer.CullFront);
        }

        shader.Draw(item.Gpu.Chunks[item.Chunk], item.Color, item.Model);
        MeshDrawCalls++;

        if (item.Mirrored)
        {
            Rlgl.SetCullFace(EffectsRenderer.CullBack);
        }
    }

    private void DrawTransparent(Vector3 eye)
    {
        // Only what is in view is ordered and drawn.
        var visible = 0;
        var items = CollectionsMarshal.AsSpan(transparent);
        for (var i = 0; i < items.Length; i++)
        {
            if (InView(items[i]))
            {
                items[i].Depth = Vector3.DistanceSquared(eye, items[i].Position);
                items[visible++] = items[i];
            }
        }

        items = items[..visible];
        items.Sort(farthestFirst);
        // See-through surfaces test against the depth of the opaque ones but do not hide each other.
        Rlgl.DisableDepthMask();
        foreach (ref var item in items)
        {
            DrawOne(item);
        }

        Rlgl.EnableDepthMask();
    }

    /// <summary>The six planes of the camera's view in draw space, facing inwards, from its view and projection matrices.</summary>
    private void SetFrustum(Camera3D drawCamera, Camera camera)
    {
        var viewMatrix = Matrix4x4.CreateLookAt(drawCamera.Position, drawCamera.Target, drawCamera.Up);
        var aspect = Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;
        var near = MathF.Max(camera.NearClip, 1e-3f);
        var far = MathF.Max(camera.FarClip, near + 1e-3f);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * Mathematics.Rotation.Deg2Rad, aspect, near, far);
        var m = viewMatrix * projection;
        // Row vectors: clip = p · M, so each plane is a sum or difference of M's columns.
        frustum[0] = new Plane(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        frustum[1] = new Plane(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        frustum[2] = new Plane(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        frustum[3] = new Plane(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        frustum[4] = new Plane(m.M13, m.M23, m.M33, m.M43);
        frustum[5] = new Plane(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
        for (var i = 0; i < frustum.Length; i++)
        {
            frustum[i] = Plane.Normalize(frustum[i]);
        }
    }

    private bool InView(in DrawItem item) => InView(frustum, item.Center, item.Radius);

    /// <summary>Whether a sphere in draw space reaches inside every plane of <paramref name="frustum"/>.</summary>
    internal static bool InView(ReadOnlySpan<Plane> frustum, Vector3 center, float radius)
    {
        for (var i = 0; i < frustum.Length; i++)
        {
            if (Plane.DotCoordinate(frustum[i], center) < -radius)
            {
                return false;
            }
        }

        return true;
    }

    private void DrawLabels()
    {
        foreach (var label in labels)
        {
            var position = label.Position;
            fonts.Draw(fonts.Encode(label.Text), new Vector2(position.X, position.Y), label.FontSize, DrawSpace.Color(label.Color), TextFonts.RimColor);
        }
    }

    /// <summary>One mesh to draw this frame: its GPU copy, model matrix in Raylib's convention, colour, and what culling and sorting need.</summary>
    private struct DrawItem
    {
        public GpuMesh Gpu;
        public Matrix4x4 Model;
        public RlColor Color;
        public uint ColorKey;

        /// <summary>Which chunk of <see cref="Gpu"/> this draws, for a mesh in chunks; 0 for a mesh in one.</summary>
        public int Chunk;

        /// <summary>The object's position (a chunk's centre) in the engine's frame, for the order of see-through meshes.</summary>
        public Vector3 Position;

        /// <summary>The centre of the sphere around the mesh, in draw space.</summary>
        public Vector3 Center;
        public float Radius;
        public bool Mirrored;
        public float Depth;
    }
}
