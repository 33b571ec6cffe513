using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;
using Morvex.CustomScenesManager;

namespace Hearthline.Content.Showcase;

/// <summary>Turns a key press into a press of its object's scene launcher: open the launcher's scene, or go back through the scene history.</summary>
public sealed class SceneSwitchKey : Behaviour
{
    public Key key = Key.Enter;

    /// <summary>Go back to the scene the last change came from instead of opening the launcher's scene.</summary>
    public bool goBack;

    protected override void Update()
    {
        if (!Input.GetKeyDown(key) || GetComponent<SceneLauncher>() is not { } launcher)
        {
            return;
        }

        if (goBack)
        {
            launcher.UndoSceneOpen();
        }
        else
        {
            launcher.OpenSingle();
        }
    }
}
