using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;

namespace Utilities.AlphaAnimation;

/// <summary>
/// Animates the alpha of a particle system's colour over the lifetime: the alpha keys between the first and the last
/// of its gradient. Its red, green and blue are those of the setting's constant colour and are never written.
/// </summary>
public class AlphaAnimatedParticles : Renderable
{
    private ParticleSystem? particleEffect;

    /// <summary>The particle system on this object, found on first use.</summary>
    public ParticleSystem ParticleEffect => particleEffect ??= Find<ParticleSystem>();

    /// <summary>
    /// Red, green and blue of the constant colour and the alpha of the gradient's second alpha key. A setting without a
    /// gradient of two keys or more reads the constant colour's alpha, and a write then changes nothing.
    /// </summary>
    public override Color Color
    {
        get
        {
            var setting = ParticleEffect.ColorOverLifetime.Color;
            var alphaKeys = setting.Gradient?.AlphaKeys;
            return alphaKeys is { Length: > 1 } ? setting.Color with { A = alphaKeys[1].Alpha } : setting.Color;
        }

        set
        {
            var lifetime = ParticleEffect.ColorOverLifetime;
            if (lifetime.Color.Gradient is not { } gradient)
            {
                return;
            }

            var alphaKeys = gradient.AlphaKeys;
            for (var i = 1; i < alphaKeys.Length - 1; i++)
            {
                alphaKeys[i] = alphaKeys[i] with { Alpha = value.A };
            }

            gradient.AlphaKeys = alphaKeys;
            gradient.Mode = GradientMode.Blend;
            lifetime.Color = gradient;
        }
    }
}
