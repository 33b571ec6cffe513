using System.Numerics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Utilities;

/// <summary>A group of particle systems driven as one: placed, re-parented, played, stopped, cleared and made to emit together.</summary>
public class ParticlesContainer : Behaviour
{
    [SerializeField]
    internal List<ParticleSystem> particleSystems = [];

    private Transform? containerTransform;

    /// <summary>The world position of the container's own object.</summary>
    public Vector3 Position
    {
        get => Container.Position;
        set => Container.Position = value;
    }

    private Transform Container => containerTransform ??= Transform;

    public void SetParent(Transform? parent, bool worldPositionStays) => Container.SetParent(parent, worldPositionStays);

    public void Clear()
    {
        foreach (var system in particleSystems)
        {
            system.Clear();
        }
    }

    public void Stop()
    {
        foreach (var system in particleSystems)
        {
            system.Stop();
        }
    }

    public void Play(bool withChildren)
    {
        foreach (var system in particleSystems)
        {
            system.Play(withChildren);
        }
    }

    /// <summary>Makes each system emit <paramref name="count"/> particles at once.</summary>
    public void Emit(int count)
    {
        foreach (var system in particleSystems)
        {
            system.Emit(count);
        }
    }

    /// <summary>Called when the engine creates the container: takes its own transform.</summary>
    protected override void Awake() => containerTransform = Transform;
}
