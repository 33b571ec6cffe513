using Addons.Modules.AbbreviationUtilities;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

/// <summary>A pop-up of a sold amount in short form; it goes when its animation ends, back to the pool for the next sale.</summary>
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

    /// <summary>Called by the end of the pop-up's animation: removes the pop-up (it rests in the pool, as sales come often).</summary>
    public void AnimationEnd() => ObjectPool.Push(this);
}
