using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Utilities.AlphaAnimation;

/// <summary>
/// One drawable on a scene object as the colour animations see it: a single colour, and how high an alpha animation
/// may take its alpha. Each kind of drawable has its own adapter, which finds its drawable on its own object on first use.
/// </summary>
public abstract class Renderable : Behaviour
{
    /// <summary>Whether this adapter switched its drawable off because the alpha reached 0.</summary>
    public bool DisabledFromAnimator { get; protected set; }

    /// <summary>The highest alpha an alpha animation gives this adapter.</summary>
    [field: SerializeField]
    public float UpperBound { get; set; } = 1f;

    /// <summary>The drawable's colour, each channel from 0 to 1.</summary>
    public abstract Color Color { get; set; }

    /// <summary>
    /// Gives a UI graphic <paramref name="value"/>: at alpha 0 it switches the graphic off, and on again once the alpha
    /// rises, if it was this adapter that switched it off.
    /// </summary>
    private protected void SetGraphicColor(Graphic target, Color value)
    {
        target.Color = value;
        if (value.A <= 0f && target.Enabled)
        {
            DisabledFromAnimator = true;
            target.Enabled = false;
        }
        else if (value.A > 0f && DisabledFromAnimator && !target.Enabled)
        {
            target.Enabled = true;
        }
    }

    /// <summary>The drawable of type <typeparamref name="T"/> on this object; an error naming the object when it has none.</summary>
    private protected T Find<T>()
        where T : class
        => GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has an {GetType().Name} but no {typeof(T).Name} to animate.");
}
