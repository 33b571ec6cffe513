using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>A perspective camera placed by its transform; the one tagged "MainCamera" draws the scene.</summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    // The settings are stored fields, so a clone keeps them.
    [field: SerializeField]
    public float FieldOfView { get; set; } = 60f;

    [field: SerializeField]
    public float NearClip { get; set; } = 0.3f;

    [field: SerializeField]
    public float FarClip { get; set; } = 1000f;

    /// <summary>Half the height of the view, in world units, when the camera looks orthographically; kept for helpers that work out such a view.</summary>
    [field: SerializeField]
    public float OrthographicSize { get; set; } = 5f;

    [field: SerializeField]
    public Color BackgroundColor { get; set; } = new(0.53f, 0.74f, 0.9f);

    [field: SerializeField]
    public bool Enabled { get; set; } = true;

    /// <summary>Raised just before this camera draws a frame. The frame loop raises it for the main camera when a host draws (never headless without a drawing callback).</summary>
    public event Action? PreRender;

    /// <summary>Raised just after this camera has drawn a frame, also when the drawing failed.</summary>
    public event Action? PostRender;

    /// <summary>The first active, enabled camera on an object tagged "MainCamera".</summary>
    public static Camera? Main
    {
        get
        {
            var tagged = SceneObject.FindWithTag(MainCameraTag);
            var camera = tagged?.GetComponent<Camera>();
            return camera is { Enabled: true } ? camera : null;
        }
    }

    /// <summary>Width over height of the screen.</summary>
    public static float Aspect => Screen.Height == 0 ? 1f : Screen.Width / (float)Screen.Height;

    /// <summary>The view matrix of the engine's left-handed frame (row vectors).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var rotation = Transform.Rotation;
            var position = Transform.Position;
            var inverse = Quaternion.Inverse(rotation);
            return Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(inverse);
        }
    }

    /// <summary>A world point in viewport space: x and y from 0 to 1 (bottom left is 0, 0), z the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        if (MathF.Abs(view.Z) < 1e-6f)
        {
            return new Vector3(0.5f, 0.5f, 0f);
        }

        var tanHalf = MathF.Tan(FieldOfView * 0.5f * Rotation.Deg2Rad);
        var x = view.X / (view.Z * tanHalf * Aspect);
        var y = view.Y / (view.Z * tanHalf);
        return new Vector3((x * 0.5f) + 0.5f, (y * 0.5f) + 0.5f, view.Z);
    }

    /// <summary>A world point in screen pixels: x from the left, y from the bottom, z the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    /// <summary>A viewport point (x and y from 0 to 1, bottom left 0, 0) in screen pixels from the bottom left; z is kept.</summary>
    public static Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height, viewport.Z);

    /// <summary>Raises <see cref="PreRender"/>; a failing listener is reported like a failing behaviour.</summary>
    internal void RaisePreRender(EngineRuntime runtime) => Raise(PreRender, runtime);

    internal void RaisePostRender(EngineRuntime runtime) => Raise(PostRender, runtime);

    private void Raise(Action? handlers, EngineRuntime runtime)
    {
        try
        {
            handlers?.Invoke();
        }
        catch (Exception e)
        {
            runtime.Report(e, this);
        }
    }
}
