using System.Numerics;
using Hearthline.Content.Showcase;
using Hearthline.Engine.Input;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Morvex.CustomScenesManager;

namespace Hearthline.Content.Scenes;

/// <summary>Builds the object of a scene that switches to another content scene by key, through a scene launcher, with a hint on screen.</summary>
public static class SceneSwitch
{
    public const string ObjectName = "Scene Switch";
    public const Key SwitchKey = Key.Enter;

    /// <summary>Places the switch in the scene being built: from the scene of <paramref name="currentGuid"/> to that of <paramref name="nextGuid"/>, or back through the history.</summary>
    public static SceneLauncher Place(string currentGuid, string nextGuid, bool goBack, string hint)
    {
        var obj = new SceneObject(ObjectName);
        var launcher = obj.AddComponent<SceneLauncher>();
        launcher.currentScene = new SceneReference(currentGuid);
        launcher.scene = new SceneReference(nextGuid);
        var key = obj.AddComponent<SceneSwitchKey>();
        key.key = SwitchKey;
        key.goBack = goBack;

        var label = obj.AddComponent<ScreenLabel>();
        label.Text = $"{SwitchKey}: {hint}";
        label.Position = new Vector2(24f, 60f);
        label.FontSize = 20;
        return launcher;
    }
}
