using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;

namespace Hearthline.Content.Interface;

/// <summary>A pop-up's animation: it rises and fades over <see cref="duration"/>, then tells the pop-up it has ended.</summary>
public sealed class PopUpRise : Behaviour
{
    public OnResourceSold? popUp;

    public RectTransform? rect;

    public Graphic[] faded = [];

    public float duration = 1.2f;

    public float rise = 60f;

    private float elapsed;
    private Vector2 start;
    private bool started;

    /// <summary>Seconds since the animation last started.</summary>
    public float Elapsed => elapsed;

    /// <summary>Plays the animation again from its start: a pop-up taken from the pool for another sale.</summary>
    public void Replay()
    {
        elapsed = 0f;
        if (started && rect is not null)
        {
            rect.AnchoredPosition = start;
        }

        Enabled = true;
    }

    protected override void Start()
    {
        start = rect?.AnchoredPosition ?? Vector2.Zero;
        started = true;
    }

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        var t = Math.Clamp(elapsed / duration, 0f, 1f);
        if (rect is not null)
        {
            rect.AnchoredPosition = start + new Vector2(0f, rise * t);
        }

        // Fully visible for the first half, then fading out.
        var alpha = Math.Clamp(2f - (2f * t), 0f, 1f);
        foreach (var graphic in faded)
        {
            graphic.Color = graphic.Color with { A = alpha };
        }

        if (t >= 1f)
        {
            Enabled = false;
            popUp?.AnimationEnd();
        }
    }
}
