using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Utilities;

/// <summary>Switches a particle system's start colour between two gradients; train speed control shows its state with it.</summary>
public class ParticleColorChanger : Behaviour
{
    public ParticleSystem? particle;

    public ParticleColor gradientA;

    public ParticleColor gradientB;

    /// <summary>Gradient B when <paramref name="state"/> is true, A when it is false.</summary>
    public void SetColor(bool state) => particle!.SetStartColor(state ? gradientB : gradientA);

    public void SetColorA() => SetColor(false);

    public void SetColorB() => SetColor(true);
}
