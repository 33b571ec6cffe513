using Hearthline.Engine.Scenes;

namespace UI;

/// <summary>A mine's upgrade window: a marker for the window's scene object.</summary>
public class MineUpgradeWindow : Behaviour
{
}
