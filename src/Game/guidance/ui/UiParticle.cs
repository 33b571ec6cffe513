using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Utilities;

/// <summary>An icon with a label, dropped somewhere over a head-up row, that fades out and goes.</summary>
public class UiParticle : Behaviour
{
    private const float Scatter = 0.45f;

    public Image? image;

    public Label? text;

    public RectTransform? rectTransform;

    private float lifetime;
    private float elapsed;

    /// <summary>Places the particle at random over <paramref name="uiItem"/>'s row, shows <paramref name="icon"/> and fades it out over <paramref name="transitionTime"/> seconds, then removes it.</summary>
    public UiParticle Init(ItemsCounterItem uiItem, float transitionTime, Sprite? icon)
    {
        var size = uiItem.RectTransform?.Rect.Size ?? Vector2.Zero;
        var x = Scatter * EngineRandom.Range(-size.X, size.X);
        var y = Scatter * EngineRandom.Range(-size.Y, size.Y);
        // A UI element is placed through its rect transform, which would overwrite a plain local position.
        if (rectTransform is not null)
        {
            rectTransform.AnchoredPosition = new Vector2(x, y);
        }
        else
        {
            Transform.LocalPosition = new Vector3(x, y, 0f);
        }

        if (image is not null)
        {
            image.Sprite = icon;
        }

        lifetime = transitionTime;
        elapsed = 0f;
        Fade(1f);
        Enabled = true;
        return this;
    }

    /// <summary>Fades the icon and label out over the particle's life; at its end the particle rests in the pool, as sales come often.</summary>
    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var t = lifetime > 0f ? Math.Clamp(elapsed / lifetime, 0f, 1f) : 1f;
        Fade(1f - t);
        if (t >= 1f)
        {
            ObjectPool.Push(this);
        }
    }

    private void Fade(float alpha)
    {
        if (image is not null)
        {
            image.Color = image.Color with { A = alpha };
        }

        if (text is not null)
        {
            text.Color = text.Color with { A = alpha };
        }
    }
}
