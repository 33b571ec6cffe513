/*
 * Forwards colour to a world label, which stays enabled at alpha 0, unlike the UI label's adapter.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Utilities.AlphaAnimation;

/// <summary>Animates a label in the world.</summary>
public class AlphaAnimatedText : Renderable
{
    private WorldLabel? textMesh;

    public override Color Color
    {
        get => Label.Color;
        set => Label.Color = value;
    }

    /// <summary>
    /// Only a null field triggers the lookup.
    /// </summary>
    private WorldLabel Label => textMesh ??= Find<WorldLabel>();
}
