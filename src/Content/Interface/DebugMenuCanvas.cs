using System.Numerics;
using DefaultNamespace;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Refactoring;
using UI;

namespace Hearthline.Content.Interface;

/// <summary>
/// The testers' menu, hidden until F1 opens it: restart the level, go on to the next level (each a restart of the game
/// at that absolute level), clear the level, and add free items of the chosen type.
/// </summary>
internal static class DebugMenuCanvas
{
    // Above the cover, so the menu works while the world is hidden too.
    private const int SortingOrder = 200;
    private const int FreeItems = 100;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ButtonSize = new(268f, 44f);
    private static readonly Color ButtonColor = new(0.22f, 0.34f, 0.52f);

    public static DebugMenu Build(GameManager manager)
    {
        var root = new SceneObject("Debug canvas");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        var panel = UiObjects.Rect(root, "Debug menu", TopLeft, TopLeft, TopLeft, new Vector2(24f, -136f), new Vector2(300f, 410f), active: false);
        panel.SceneObject.AddComponent<Image>().Color = new Color(0.08f, 0.09f, 0.12f, 0.92f);
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(16f, 16f, 16f, 16f);
        layout.Spacing = 10f;
        layout.ControlChildWidth = true;
        layout.ChildForceExpandHeight = false;

        var menu = panel.SceneObject.AddComponent<DebugMenu>();
        menu.gameManager = manager;
        var title = UiObjects.Centred(panel.SceneObject, "Title", new Vector2(268f, 30f));
        UiObjects.Label(title.SceneObject, "Debug menu", 24f, Alignment.MiddleCenter, Color.White);
        UiObjects.Button(panel.SceneObject, "Restart level", "Restart level", ButtonSize, ButtonColor, () => menu.RestartLevel(manager.AbsoluteLevelID));
        UiObjects.Button(panel.SceneObject, "Next level", "Next level", ButtonSize, ButtonColor, () => menu.RestartLevel(manager.AbsoluteLevelID + 1));
        UiObjects.Button(panel.SceneObject, "Clear all", "Clear all", ButtonSize, ButtonColor, menu.ClearAll);
        menu.dropdownResType = ItemChoice(panel.SceneObject);
        UiObjects.Button(panel.SceneObject, "Add items", $"Add {FreeItems}", ButtonSize, ButtonColor, () => menu.AddResources(FreeItems));
        UiObjects.Button(panel.SceneObject, "Show interstitial", "Show interstitial", ButtonSize, ButtonColor, static () => AdMediationStarter.ShowInterstitial(LorvaneAnalytics.AdsPlacement.TriggeredByUpgrade));
        root.AddComponent<DebugMenuKey>().menu = menu;
        return menu;
    }

    private static Dropdown ItemChoice(SceneObject panel)
    {
        var button = UiObjects.Button(panel, "Item type", "", ButtonSize, new Color(0.3f, 0.3f, 0.36f), static () => { });
        var dropdown = button.SceneObject.AddComponent<Dropdown>();
        dropdown.options.AddRange(["Wood", "Stone", "Planks", "Blocks", "Platinum", "Money"]);
        dropdown.button = button;
        dropdown.captionText = button.SceneObject.GetComponentInChildren<Label>(includeInactive: true);
        return dropdown;
    }
}
