using Addons.Modules.AbbreviationUtilities;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

/// <summary>A pop-up of a sold amount in short form; it goes when its animation ends.</summary>
public class OnResourceSold : Behaviour
{
    public Label? text;

    public void Init(float value)
    {
        if (text is not null)
        {
            text.Text = AbbreviationUtility.AbbreviateNumber(value, capital: true);
        }
    }

    /// <summary>Called by the end of the pop-up's animation: removes the pop-up.</summary>
    public void AnimationEnd() => Destroy(SceneObject);
}
