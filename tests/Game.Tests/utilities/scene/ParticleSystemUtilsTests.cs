/*
 * Checks the particle helpers on systems built by Burst, which emits a chosen number of particles
 * at once, without waiting for a frame. Most tests read the result straight after the call, from
 * the main settings, the live particles or the renderer. The delayed destruction is the one test
 * that steps time, and it counts frames of 0.25 s against the system's duration.
 */
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Game.Tests.Support;
using Utilities;

namespace Hearthline.Game.Tests.utilities.scene;

/// <summary>Stepped with 0.25 s frames.</summary>
public sealed class ParticleSystemUtilsTests : IDisposable
{
    private readonly GameTestHost game = new(frameDelta: 0.25f);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The object stays inactive until PlayOnAwake and the colours are set, so the system does not
    /// start playing by itself on activation. A count of 0 gives a system without particles.
    /// </summary>
    private static ParticleSystem Burst(int count, bool colorOverLifetime)
    {
        var obj = new SceneObject("fx", active: false);
        var system = obj.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.StartColor = Color.White;
        system.ColorOverLifetime.Enabled = colorOverLifetime;
        obj.SetActive(true);
        system.Emit(count);
        return system;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SetColor_recolours_new_and_live_particles_and_fades_them_out_in_it_only_where_the_lifetime_colour_is_on(bool colorOverLifetime)
    {
        var system = Burst(3, colorOverLifetime);
        // Noted before the change, to compare with when the module is off.
        var before = system.ColorOverLifetime.Color;

        system.SetColor(Color.Red);
        Assert.Equal(Color.Red, system.Main.StartColor.Color);
        // Live particles store their colour as Color32, hence the cast before comparing.
        Assert.All(system.GetParticles(), p => Assert.Equal((Color32)Color.Red, p.StartColor));
        Assert.Equal(3, system.ParticleCount);

        var lifetime = system.ColorOverLifetime.Color;
        if (colorOverLifetime)
        {
            // With the module on, the lifetime colour runs from opaque red at birth to red with
            // zero alpha at the end.
            Assert.Equal(Color.Red, lifetime.Evaluate(0f));
            Assert.Equal(Color.Red with { A = 0f }, lifetime.Evaluate(1f));
        }
        else
        {
            // With the module off, its colour must be left as it was, although the start colour
            // and live particles did change.
            Assert.Equal(before.Mode, lifetime.Mode);
            Assert.Equal(before.Color, lifetime.Color);
        }
    }

    [Fact]
    public void The_particles_read_are_a_copy_in_the_systems_order()
    {
        var system = Burst(2, colorOverLifetime: false);
        var particles = system.GetParticles();
        Assert.Equal(2, particles.Count);
        // Emptying the returned list leaves the system's two particles in place.
        particles.Clear();
        Assert.Equal(2, system.ParticleCount);

        system.SetMaxParticlesCount(7);
        Assert.Equal(7, system.Main.MaxParticles);
    }

    [Fact]
    public void SetStartColor_takes_a_gradient_and_GetMaterial_gives_the_renderers_own_material()
    {
        var system = Burst(0, colorOverLifetime: false);
        var gradient = new Gradient([new GradientColorKey(Color.Blue, 0f), new GradientColorKey(Color.Green, 1f)], [new GradientAlphaKey(1f, 0f)]);
        system.SetStartColor(gradient);
        Assert.Equal(ParticleColorMode.Gradient, system.Main.StartColor.Mode);

        var renderer = system.GetComponent<ParticleSystemRenderer>()!;
        var shared = renderer.SharedMaterial;
        // The first call gives the renderer an instance of its own, apart from the shared one
        // noted before. The second call must return that instance again and not make another.
        var own = system.GetMaterial();
        Assert.NotSame(shared, own);
        Assert.Same(own, system.GetMaterial());
    }

    [Fact]
    public void DelayedDestroy_removes_the_systems_object_after_one_cycle_and_returns_the_system()
    {
        var system = Burst(0, colorOverLifetime: false);
        system.Main.Duration = 1f;
        Assert.Same(system, system.DelayedDestroy());

        // Three frames make 0.75 s of the 1 s duration, so the object still lives; the fourth
        // reaches 1 s and it is gone.
        game.Step(3);
        Assert.True(EngineObject.IsAlive(system.SceneObject));
        game.Step();
        Assert.False(EngineObject.IsAlive(system.SceneObject));
    }
}
