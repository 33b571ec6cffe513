using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Rendering;

/// <summary>
/// While enabled, tints each particle by a colour setting read at the particle's age over its lifetime
/// (a gradient from birth at 0 to death at 1, or one constant colour), on top of its start colour.
/// </summary>
[Serializable]
public sealed class ParticleColorOverLifetimeModule
{
    [SerializeField]
    private ParticleColor color = Mathematics.Color.White;

    [field: SerializeField]
    public bool Enabled { get; set; }

    /// <summary>The tint over the lifetime. Reading gives a copy of the gradient; write the setting back to change it.</summary>
    public ParticleColor Color
    {
        get => color.Copy();
        set => color = value.Copy();
    }

    /// <summary>The tint of a particle <paramref name="normalizedAge"/> through its life: white while disabled.</summary>
    internal Mathematics.Color Evaluate(float normalizedAge) => Enabled ? color.Evaluate(normalizedAge) : Mathematics.Color.White;
}
