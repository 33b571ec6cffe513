using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>The main camera, looked up once and kept while it lives, and tests against its view.</summary>
public static class CameraUtils
{
    private static Camera? mainCamera;

    static CameraUtils() => EngineRuntime.RegisterReset(static () => mainCamera = null);

    /// <summary>The kept main camera while it is alive; otherwise the engine's main camera (by its tag), which is kept from then on.</summary>
    public static Camera? MainCamera
    {
        get
        {
            if (!EngineObject.IsAlive(mainCamera))
            {
                mainCamera = Camera.Main;
            }

            return mainCamera;
        }
    }

    /// <summary>Whether the position shows strictly inside the main camera's viewport on both axes; its depth is not tested.</summary>
    public static bool IsInMainCameraViewport(this Vector3 pos)
    {
        var viewport = MainCamera!.WorldToViewportPoint(pos);
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f;
    }

    /// <summary>The area an orthographic camera looking along the depth axis sees: centred on the camera, its orthographic size high and that times the aspect wide.</summary>
    public static Bounds Bounds(this Camera camera)
    {
        var size = camera.OrthographicSize;
        return new Bounds(camera.Transform.Position, new Vector3(size * Camera.Aspect, size, 0f));
    }
}
