using Hearthline.Engine.Input;
using Hearthline.Engine.Scenes;

namespace Refactoring;

/// <summary>Opens and closes the debug menu with a key; it sits on an object that stays active while the menu is hidden.</summary>
public class DebugMenuKey : Behaviour
{
    public DebugMenu menu = null!;

    public Key key = Key.F1;

    protected override void Update()
    {
        if (Input.GetKeyDown(key))
        {
            menu.SceneObject.SetActive(!menu.SceneObject.ActiveSelf);
        }
    }
}
