using Addons.Modules.AbbreviationUtilities;
using Detectors;
using Hearthline.Engine.UI;

/// <summary>A pad that shows the price of the next level.</summary>
public class NextLevelButton : PlayerDetector
{
    public float cost = 1600f;

    /// <summary>The pad's label: "Next", "Level" and the price, one per line.</summary>
    public Label? view;

    public float Cost => cost;

    protected override void Awake()
    {
        base.Awake();
        if (view is not null)
        {
            view.Text = "Next\nLevel\n" + AbbreviationUtility.AbbreviateNumber(cost, true);
        }
    }
}
