using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Content.World;

/// <summary>Grows an object that starts smaller than full size (a regrown tree starts at nothing) up to full size, easing out.</summary>
public sealed class GrowIn : Behaviour
{
    /// <summary>Seconds from nothing to full size.</summary>
    public float duration = 1.5f;

    protected override void Update()
    {
        var scale = Transform.LocalScale.X;
        if (scale >= 1f)
        {
            return;
        }

        // Fast at first, settling on full size.
        var next = MathF.Min(1f, scale + (Time.DeltaTime / duration * (1.25f - (scale * 0.75f))));
        Transform.LocalScale = new Vector3(next);
    }
}
