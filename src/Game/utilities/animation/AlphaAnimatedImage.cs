using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Utilities.AlphaAnimation;

/// <summary>Animates a UI image; at alpha 0 it switches the image off, and on again once the alpha rises, if it was the one that switched it off.</summary>
public class AlphaAnimatedImage : Renderable
{
    private Image? image;

    public override Color Color
    {
        get => Image.Color;
        set => SetGraphicColor(Image, value);
    }

    private Image Image => EngineObject.IsAlive(image) ? image : image = Find<Image>();
}
