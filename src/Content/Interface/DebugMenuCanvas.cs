using System.Numerics;
using DefaultNamespace;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Player;
using Refactoring;
using UI;

namespace Hearthline.Content.Interface;

/// <summary>
/// The testers' menu, hidden until F1 opens it: restart the level, go on to the next level (each a restart of the game
/// at that absolute level), clear the level, add free items of the chosen type, and start the auto-stash booster (until
/// the timed reward buttons start it). It sits below the help line and above every other canvas.
/// </summary>
internal static class DebugMenuCanvas
{
    // Above the cover, so the menu works while the world is hidden too.
    private const int SortingOrder = 200;
    private const int FreeItems = 100;
    private const float BoosterSeconds = 30f;
    private const float Padding = 16f;
    private const float Spacing = 10f;
    private const float TitleHeight = 32f;

    // The menu's rows under its title: six buttons and the item choice.
    private const int Rows = 7;

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 ButtonSize = new(268f, 44f);
    private static readonly Color ButtonColor = new(0.22f, 0.34f, 0.52f);

    public static DebugMenu Build(GameManager manager)
    {
        var root = new SceneObject("Debug canvas");
        root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        // Tall enough for every row, so none spills past the panel.
        var height = (2f * Padding) + TitleHeight + (Rows * (ButtonSize.Y + Spacing));
        var panel = UiObjects.Rect(root, "Debug menu", TopLeft, TopLeft, TopLeft, new Vector2(24f, -92f), new Vector2(ButtonSize.X + (2f * Padding), height), active: false);
        panel.SceneObject.AddComponent<Image>().Color = new Color(0.06f, 0.07f, 0.1f, 0.96f);
        var layout = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(Padding, Padding, Padding, Padding);
        layout.Spacing = Spacing;
        layout.ControlChildWidth = true;
        layout.ChildForceExpandHeight = false;

        var menu = panel.SceneObject.AddComponent<DebugMenu>();
        menu.gameManager = manager;
        var title = UiObjects.Centred(panel.SceneObject, "Title", new Vector2(ButtonSize.X, TitleHeight));
        UiObjects.Label(title.SceneObject, "Debug menu", 26f, Alignment.MiddleCenter, Color.White);
        UiObjects.Button(panel.SceneObject, "Restart level", "Restart level", ButtonSize, ButtonColor, () => menu.RestartLevel(manager.AbsoluteLevelID));
        UiObjects.Button(panel.SceneObject, "Next level", "Next level", ButtonSize, ButtonColor, () => menu.RestartLevel(manager.AbsoluteLevelID + 1));
        UiObjects.Button(panel.SceneObject, "Clear all", "Clear all", ButtonSize, ButtonColor, menu.ClearAll);
        menu.dropdownResType = ItemChoice(panel.SceneObject);
        UiObjects.Button(panel.SceneObject, "Add items", $"Add {FreeItems}", ButtonSize, ButtonColor, () => menu.AddResources(FreeItems));
        UiObjects.Button(panel.SceneObject, "Start booster", $"Booster {BoosterSeconds:0} s", ButtonSize, ButtonColor, static () => AutoStashItems.Instance?.StartStash(BoosterSeconds));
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
