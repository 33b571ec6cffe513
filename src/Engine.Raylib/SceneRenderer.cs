using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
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
/// scene's light and the ambient light, opaque ones first and see-through ones after, farthest first;
/// then every visible screen label over them. Steady-state frames allocate nothing: lists are reused and meshes
/// stay on the GPU until they change.
/// </summary>
public sealed unsafe class SceneRenderer : IDisposable
{
    private static readonly RlColor noCameraColor = new(20, 20, 24, 255);
    private static readonly Matrix4x4 SpriteFlattening = Matrix4x4.CreateScale(1f, 1f, 0.002f);
    private static readonly Comparison<DrawItem> farthestFirst = static (a, b) => b.Depth.CompareTo(a.Depth);

    private readonly EngineRuntime runtime;
    private readonly PrimitiveMeshes primitives = new();
    private readonly MeshCache meshes = new();
    private readonly CanvasRenderer canvases = new();
    private readonly WorldCanvasRenderer worldCanvases = new();
    private readonly EffectsRenderer effects;
    private readonly DebugRenderer debug = new();
    private readonly LitShader shader = new();
    private readonly List<DrawItem> opaque = [];
    private readonly List<DrawItem> transparent = [];
    private readonly List<ScreenLabel> labels = [];
    private readonly ConditionalWeakTable<string, byte[]> encodedText = [];
    private SceneObject? cameraObject;
    private Light? light;

    /// <summary>Uploads the built-in shapes and the shader; made by the host once the window is open.</summary>
    public SceneRenderer(EngineRuntime runtime)
    {
        this.runtime = runtime;
        effects = new EffectsRenderer(runtime);
    }

    /// <summary>Whether the debug lines the game records are drawn over the scene.</summary>
    public bool DebugOverlay { get; set; }

    /// <summary>Draws one frame of the scenes and labels into the current target; the host calls it between Raylib's begin and end of drawing.</summary>
    public void Draw()
    {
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
        cameraObject = null;
        light = null;
    }

    public void Dispose()
    {
        meshes.Dispose();
        primitives.Dispose();
        shader.Dispose();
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
        if (!gpu.IsDrawable)
        {
            return;
        }

        var world = renderer.Transform.LocalToWorldMatrix;
        var item = new DrawItem(gpu, DrawSpace.Model(gpu.Fit * world), DrawSpace.Color(color), world.Translation);
        (color.A < 1f ? transparent : opaque).Add(item);
    }

    private void Add(SpriteRenderer sprite)
    {
        var tint = sprite.Color;
        var picture = sprite.Sprite?.Color ?? Mathematics.Color.White;
        var color = new Mathematics.Color(tint.R * picture.R, tint.G * picture.G, tint.B * picture.B, tint.A * picture.A);
        var gpu = primitives.Get(PrimitiveShape.Cube);
        if (color.A <= 0f || !gpu.IsDrawable)
        {
            return;
        }

        // A sprite has no depth: the unit cube pressed flat along the object's z.
        var world = SpriteFlattening * sprite.Transform.LocalToWorldMatrix;
        var item = new DrawItem(gpu, DrawSpace.Model(gpu.Fit * world), DrawSpace.Color(color), world.Translation);
        (color.A < 1f ? transparent : opaque).Add(item);
    }

    private void DrawScene(Camera camera)
    {
        Rl.ClearBackground(DrawSpace.Color(camera.BackgroundColor with { A = 1f }));
        var view = camera.Transform;
        var eye = view.Position;
        var position = DrawSpace.Point(eye);
        var drawCamera = new Camera3D(position, position + DrawSpace.Point(view.Forward), DrawSpace.Point(view.Up), camera.FieldOfView, CameraProjection.Perspective);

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
        // Mirroring z turned every triangle's winding around; both sides are drawn rather than flip each mesh.
        Rlgl.DisableBackfaceCulling();
        foreach (var item in opaque)
        {
            shader.Draw(item.Gpu.Mesh, item.Color, item.Model);
        }

        if (transparent.Count > 0)
        {
            foreach (ref var item in CollectionsMarshal.AsSpan(transparent))
            {
                item.Depth = Vector3.DistanceSquared(eye, item.Position);
            }

            transparent.Sort(farthestFirst);
            // See-through surfaces test against the depth of the opaque ones but do not hide each other.
            Rlgl.DisableDepthMask();
            foreach (var item in transparent)
            {
                shader.Draw(item.Gpu.Mesh, item.Color, item.Model);
            }

            Rlgl.EnableDepthMask();
        }

        Rlgl.EnableBackfaceCulling();
        effects.Draw3D(drawCamera);
        Rl.EndMode3D();
        if (DebugOverlay)
        {
            debug.Draw3D(drawCamera);
        }

        effects.DrawWorldLabels(drawCamera);
        worldCanvases.Draw(drawCamera);
    }

    private void DrawLabels()
    {
        foreach (var label in labels)
        {
            var text = Encoded(label.Text);
            var position = label.Position;
            fixed (byte* bytes = text)
            {
                Rl.DrawText((sbyte*)bytes, (int)position.X, (int)position.Y, label.FontSize, DrawSpace.Color(label.Color));
            }
        }
    }

    /// <summary>The text as zero-terminated UTF-8, encoded once per string instance.</summary>
    private byte[] Encoded(string text)
    {
        if (!encodedText.TryGetValue(text, out var bytes))
        {
            bytes = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, bytes);
            encodedText.AddOrUpdate(text, bytes);
        }

        return bytes;
    }

    /// <summary>One mesh to draw this frame: its GPU copy, model matrix in Raylib's convention, colour, and world position for sorting.</summary>
    private struct DrawItem(GpuMesh gpu, Matrix4x4 model, RlColor color, Vector3 position)
    {
        public GpuMesh Gpu = gpu;
        public Matrix4x4 Model = model;
        public RlColor Color = color;
        public Vector3 Position = position;
        public float Depth;
    }
}
