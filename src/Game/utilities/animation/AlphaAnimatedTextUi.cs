using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Utilities.AlphaAnimation;

/// <summary>Animates a UI label; at alpha 0 it switches the label off, and on again once the alpha rises, if it was the one that switched it off.</summary>
public class AlphaAnimatedTextUi : Renderable
{
    private Label? textMesh;

    public override Color Color
    {
        get => Label.Color;
        set => SetGraphicColor(Label, value);
    }

    private Label Label => EngineObject.IsAlive(textMesh) ? textMesh : textMesh = Find<Label>();
}
