using System.Numerics;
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
            var target = image;
            RoutineUtils.Please(RoutineUtils.LerpFloat10(transitionTime, a => target.Color = target.Color with { A = a }));
        }

        if (text is not null)
        {
            var target = text;
            RoutineUtils.Please(RoutineUtils.LerpFloat10(transitionTime, a => target.Color = target.Color with { A = a }));
        }

        RoutineUtils.DelayedDestroy(SceneObject, transitionTime);
        return this;
    }
}
