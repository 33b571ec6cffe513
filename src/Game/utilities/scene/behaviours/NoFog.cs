using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>
/// Draws its camera's frames without fog: the global fog is switched off just before the camera draws and set back just
/// after to the value it had at this behaviour's first frame (a later change of the global flag is undone each time).
/// </summary>
[RequireComponent(typeof(Camera))]
public class NoFog : Behaviour
{
    /// <summary>The global fog flag as it was at the first frame.</summary>
    internal bool isFogEnabled;

    private Camera? ownCamera;
    private bool remembered;

    /// <summary>Called when the behaviour is enabled: follows its camera's drawing.</summary>
    protected override void OnEnable()
    {
        ownCamera = GetComponent<Camera>()!;
        ownCamera.PreRender += OnPreRender;
        ownCamera.PostRender += OnPostRender;
    }

    /// <summary>Called at the behaviour's first frame: remembers the global fog flag.</summary>
    protected override void Start()
    {
        isFogEnabled = RenderSettings.Fog;
        remembered = true;
    }

    /// <summary>Called when the behaviour is disabled: stops following the camera.</summary>
    protected override void OnDisable()
    {
        if (ownCamera is not null)
        {
            ownCamera.PreRender -= OnPreRender;
            ownCamera.PostRender -= OnPostRender;
        }
    }

    private void OnPreRender()
    {
        // Before the first frame nothing is remembered yet, and setting the flag back would lose it.
        if (remembered)
        {
            RenderSettings.Fog = false;
        }
    }

    private void OnPostRender()
    {
        if (remembered)
        {
            RenderSettings.Fog = isFogEnabled;
        }
    }
}
