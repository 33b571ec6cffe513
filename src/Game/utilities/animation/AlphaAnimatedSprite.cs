/*
 * Passes colour straight through to a sprite renderer, leaving its enabled state alone even at
 * alpha 0.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Utilities.AlphaAnimation;

/// <summary>Animates a sprite renderer's colour.</summary>
public class AlphaAnimatedSprite : Renderable
{
    private SpriteRenderer? spriteRenderer;

    public override Color Color
    {
        get => SpriteRenderer.Color;
        set => SpriteRenderer.Color = value;
    }

    /// <summary>
    /// Looked up once, then kept; Find throws when none exists.
    /// </summary>
    private SpriteRenderer SpriteRenderer => spriteRenderer ??= Find<SpriteRenderer>();
}
