using DefaultNamespace;
using Hearthline.Engine.Scenes;
using StorageAndDelivery;
using UI;

namespace Refactoring;

/// <summary>
/// The testers' menu: restart at a chosen level, clear the level, or add free items of the type picked in
/// <see cref="dropdownResType"/>. Its operations are the actions of the menu's buttons; each hides the menu first.
/// </summary>
public class DebugMenu : Behaviour
{
    public GameManager gameManager = null!;

    /// <summary>The item names to add: "Wood", "Stone", "Planks", "Blocks", "Platinum" and "Money".</summary>
    public Dropdown? dropdownResType;

    /// <summary>Hides the menu, reports the level as complete, and restarts the game afresh at absolute level <paramref name="levelID"/>.</summary>
    public void RestartLevel(int levelID)
    {
        Hide();
        LorvaneAnalytics.LevelComplete(gameManager.DebugCurrentLevel);
        gameManager.DebugRestartLevel(levelID);
    }

    /// <summary>Clears the level's grid and upgrades everything, then hides the menu.</summary>
    public void ClearAll()
    {
        gameManager.DebugClearAll();
        Hide();
    }

    /// <summary>Adds <paramref name="amount"/> of the selected item to the bank (money to the money counter); another option adds nothing.</summary>
    public void AddResource(int amount)
    {
        switch (dropdownResType?.SelectedText)
        {
            case "Wood":
                GlobalItemsCounter.AddResource(TypeOfResource.Wood, amount);
                break;
            case "Stone":
                GlobalItemsCounter.AddResource(TypeOfResource.Stone, amount);
                break;
            case "Planks":
                GlobalItemsCounter.AddResource(TypeOfResource.WoodPlank, amount);
                break;
            case "Blocks":
                GlobalItemsCounter.AddResource(TypeOfResource.StoneBlock, amount);
                break;
            case "Platinum":
                GlobalItemsCounter.AddResource(TypeOfResource.Platinum, amount);
                break;
            case "Money":
                if (GlobalMoneyCounter.Instance?.countReference is { } money)
                {
                    money.Value += amount;
                }

                break;
        }
    }

    /// <summary>The same as <see cref="AddResource"/>.</summary>
    public void AddResources(int amount) => AddResource(amount);

    private void Hide() => SceneObject.SetActive(false);
}
