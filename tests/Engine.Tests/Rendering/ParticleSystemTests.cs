/*
 * Runs particle systems on a host with quarter-second frames and counts or reads the particles
 * after a known number of steps. MakeSystem builds each system inactive, applies the test's
 * settings and then wakes it, so the settings are in place before play on awake is decided. Tests
 * that turn that off add particles by hand with Emit; the others let the rate or bursts do it.
 * Expected counts come from rate, duration and lifetime measured in frames of 0.25 seconds.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    // A quarter second is exact in binary, so lifetimes end on a known frame.
    private readonly HeadlessHost host = new(new HeadlessHostOptions { FrameDelta = 0.25f });

    public ParticleSystemTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>A system configured while its object is inactive, then woken: it plays at once only if it plays on awake.</summary>
    private static ParticleSystem MakeSystem(Action<ParticleSystem> configure, string name = "fx")
    {
        var obj = new SceneObject(name, active: false);
        var system = obj.AddComponent<ParticleSystem>();
        // These come before configure so that a test can override them. With the rate at zero, a
        // test that sets no emission sees only the particles it emits itself.
        system.Main.StartLifetime = 1f;
        system.Emission.RateOverTime = 0f;
        configure(system);
        obj.SetActive(true);
        return system;
    }

    [Fact]
    public void Emitted_particles_live_for_their_lifetime_and_are_gone_on_the_frame_it_runs_out()
    {
        var system = MakeSystem(s => s.Main.PlayOnAwake = false);
        system.Emit(5);
        Assert.Equal(5, system.ParticleCount);
        // Emit works on a system that is not playing and does not start it.
        Assert.False(system.IsPlaying);

        // Three frames make 0.75 seconds of a one-second life. The fourth reaches 1 exactly and
        // removes the particles.
        host.Step(3);
        Assert.Equal(5, system.ParticleCount);

        host.Step();
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void Emission_follows_the_rate_over_time_and_stop_makes_no_new_particles()
    {
        var system = MakeSystem(s =>
        {
            s.Emission.RateOverTime = 6f;
            // Longer than the whole test, so no particle dies and the count shows emission alone.
            s.Main.StartLifetime = 10f;
        });
        Assert.True(system.IsPlaying);

        // 1.5 particles a frame: the fraction carries over.
        int[] expected = [1, 3, 4, 6];
        // The running totals are 1.5, 3, 4.5 and 6, of which the whole part has been emitted.
        foreach (var count in expected)
        {
            host.Step();
            Assert.Equal(count, system.ParticleCount);
        }

        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.False(system.IsEmitting);
        // Eight frames are two seconds, in which the rate would have made 12 more. The six live
        // ones stay, because a plain stop does not clear.
        for (var i = 0; i < 8; i++)
        {
            host.Step();
            Assert.Equal(6, system.ParticleCount);
        }
    }

    [Fact]
    public void Stop_with_clear_removes_the_live_particles_at_once()
    {
        var system = MakeSystem(s => s.Main.PlayOnAwake = false);
        system.Emit(3);
        system.Stop(clear: true);
        // No frame is stepped, so the clearing must happen inside Stop.
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void A_burst_fires_once_at_its_time_in_every_cycle()
    {
        var system = MakeSystem(s =>
        {
            s.Main.Duration = 1f;
            s.Main.StartLifetime = 10f;
            s.Emission.Bursts = [new ParticleBurst(0f, 30)];
        });

        // A cycle is four frames. The burst at time 0 fires in the first, the next three add
        // nothing, and the fifth opens the second cycle and fires again.
        host.Step();
        Assert.Equal(30, system.ParticleCount);
        host.Step(3);
        Assert.Equal(30, system.ParticleCount);
        host.Step();
        Assert.Equal(60, system.ParticleCount);
    }

    [Fact]
    public void A_changed_burst_count_applies_from_the_next_cycle()
    {
        var system = MakeSystem(s =>
        {
            s.Main.Duration = 0.5f;
            s.Main.StartLifetime = 10f;
            s.Emission.Bursts = [new ParticleBurst(0f, 2)];
        });
        host.Step();
        // Changes the count after this cycle's burst has fired. A cycle is two frames, so the
        // second frame adds nothing and the third fires the new count: 2 + 30 = 32.
        system.Emission.SetBurst(0, system.Emission.GetBurst(0) with { Count = 30 });
        host.Step(2);
        Assert.Equal(32, system.ParticleCount);
    }

    [Fact]
    public void A_system_that_does_not_loop_emits_for_one_duration_and_stops_playing_when_its_last_particle_dies()
    {
        var system = MakeSystem(s =>
        {
            s.Main.Duration = 1f;
            s.Main.Looping = false;
            s.Main.StartLifetime = 0.5f;
            s.Emission.RateOverTime = 4f;
        });

        // One particle comes out each frame and lives for two. After four frames emission is over,
        // but those of the last two frames are still alive, which keeps the system playing.
        host.Step(4);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.Equal(2, system.ParticleCount);

        host.Step();
        Assert.True(system.IsPlaying);
        // The second frame after emission ended removes the last particle, and only then does
        // playing end.
        host.Step();
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void The_particle_limit_caps_emission_and_replaced_particles()
    {
        var system = MakeSystem(s =>
        {
            s.Main.PlayOnAwake = false;
            s.Main.MaxParticles = 3;
        });
        system.Emit(10);
        Assert.Equal(3, system.ParticleCount);

        // The limit holds for particles written in as well: of five, three are kept.
        system.SetParticles(new Particle[5]);
        Assert.Equal(3, system.ParticleCount);
    }

    [Fact]
    public void Particles_read_and_written_back_keep_their_order_and_new_start_colour()
    {
        var system = MakeSystem(s => s.Main.PlayOnAwake = false);
        system.Emit(4);
        host.Step();

        var particles = new Particle[system.ParticleCount];
        // GetParticles fills the caller's array and returns how many it wrote, so the array is
        // sized from the count first.
        Assert.Equal(4, system.GetParticles(particles));
        for (var i = 0; i < particles.Length; i++)
        {
            particles[i].StartColor = (Color32)Color.Red;
            // Each particle gets its index as x, so the order can be read back afterwards.
            particles[i].Position = new Vector3(i, 0f, 0f);
        }

        system.SetParticles(particles);
        var read = new Particle[4];
        system.GetParticles(read);
        Assert.Equal([0f, 1f, 2f, 3f], read.Select(p => p.Position.X));
        Assert.All(read, p => Assert.Equal(new Color32(255, 0, 0), p.StartColor));
    }

    [Fact]
    public void Colour_over_lifetime_tints_a_particle_by_its_age()
    {
        var system = MakeSystem(s =>
        {
            s.Main.PlayOnAwake = false;
            s.Main.StartColor = Color.Blue;
            s.ColorOverLifetime.Enabled = true;
            // White leaves the start colour as it is, so only the falling alpha shows.
            s.ColorOverLifetime.Color = new Gradient([new(Color.White, 0f)], [new(1f, 0f), new(0f, 1f)]);
        });
        system.Emit(1);
        // Two frames are half of the one-second life, where the alpha is 0.5.
        host.Step(2);

        var particle = new Particle[1];
        system.GetParticles(particle);
        GradientTests.AssertColor(Color.Blue.WithAlpha(0.5f), system.ColorOf(particle[0]));

        // The tint is worked out when asked for and not stored in the particle: the same copy now
        // reads as plain blue.
        system.ColorOverLifetime.Enabled = false;
        GradientTests.AssertColor(Color.Blue, system.ColorOf(particle[0]));
    }

    [Fact]
    public void Module_colour_settings_read_as_copies()
    {
        var system = MakeSystem(s => s.Main.PlayOnAwake = false);
        var gradient = new Gradient([new(Color.Red, 0f)], [new(1f, 0f)]);
        system.Main.StartColor = gradient;
        // Changes the gradient after it was assigned, so a setting that kept the reference would
        // turn green.
        gradient.SetKeys([new(Color.Green, 0f)], [new(1f, 0f)]);

        var read = system.Main.StartColor;
        Assert.Equal(ParticleColorMode.Gradient, read.Mode);
        Assert.Equal(Color.Red, read.Evaluate(0f));
        // The same check for reading: changing the gradient that was handed out must not reach the
        // module.
        read.Gradient!.SetKeys([new(Color.Blue, 0f)], [new(1f, 0f)]);
        Assert.Equal(Color.Red, system.Main.StartColor.Evaluate(0f));
    }

    [Fact]
    public void Gravity_pulls_particles_down_and_world_particles_stay_behind_when_the_system_moves()
    {
        var system = MakeSystem(s =>
        {
            s.Main.PlayOnAwake = false;
            // Without a starting speed only gravity moves the particle, so x can be compared
            // exactly and any fall comes from gravity.
            s.Main.StartSpeed = 0f;
            s.Main.GravityModifier = 1f;
            s.Main.SimulationSpace = ParticleSimulationSpace.World;
        });
        system.Transform.Position = new Vector3(5f, 0f, 0f);
        system.Emit(1);
        // Moves the system back after emitting. A particle held in local space would follow it to
        // x = 0.
        system.Transform.Position = Vector3.Zero;
        host.Step();

        var particle = new Particle[1];
        system.GetParticles(particle);
        Assert.Equal(5f, particle[0].Position.X);
        Assert.True(particle[0].Position.Y < 0f);
        Assert.True(particle[0].Velocity.Y < 0f);
    }

    [Fact]
    public void Runs_with_the_same_seed_repeat_exactly()
    {
        Vector3[] Run()
        {
            var system = MakeSystem(s =>
            {
                // Set while the system is still inactive, before it wakes and starts playing.
                s.RandomSeed = 7;
                s.Emission.RateOverTime = 20f;
            });
            host.Step(3);
            var particles = new Particle[system.ParticleCount];
            system.GetParticles(particles);
            // Removed at once, so the second run does not have the first system stepping beside
            // it.
            EngineObject.DestroyImmediate(system.SceneObject);
            return [.. particles.Select(p => p.Velocity)];
        }

        var first = Run();
        // Two empty results would also be equal, so this makes sure there is something to compare.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run());
    }

    [Fact]
    public void Becoming_inactive_stops_and_clears_and_becoming_active_plays_again_on_awake()
    {
        var system = MakeSystem(s => s.Emission.RateOverTime = 8f);
        host.Step();
        // A rate of 8 over a quarter second gives two particles a frame.
        Assert.Equal(2, system.ParticleCount);

        system.SceneObject.SetActive(false);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
        // Frames that pass while inactive must emit nothing.
        host.Step();
        Assert.Equal(0, system.ParticleCount);

        system.SceneObject.SetActive(true);
        Assert.True(system.IsPlaying);
        host.Step();
        // Two again, as on the first frame after waking, so no particles were left from the
        // earlier run.
        Assert.Equal(2, system.ParticleCount);
    }

    [Fact]
    public void Play_with_children_plays_the_child_systems_too()
    {
        var parent = MakeSystem(s => s.Main.PlayOnAwake = false, "parent");
        var child = MakeSystem(s => s.Main.PlayOnAwake = false, "child");
        child.Transform.SetParent(parent.Transform);

        parent.Play(withChildren: false);
        Assert.False(child.IsPlaying);
        // The parent is already playing, yet the call still has to reach the child.
        parent.Play();
        Assert.True(child.IsPlaying);

        // Stops the parent alone; the child keeps playing because children are left out here too.
        parent.Stop(withChildren: false);
        Assert.False(parent.IsPlaying);
        Assert.True(child.IsPlaying);
    }

    [Fact]
    public void Adding_a_particle_system_adds_its_renderer()
    {
        // Only the system is asked for; its renderer must come along on the same object.
        var system = new SceneObject("fx").AddComponent<ParticleSystem>();
        Assert.NotNull(system.GetComponent<ParticleSystemRenderer>());
    }

    /// <summary>
    /// NaN is neither above nor below zero, so a check that only looked for values at or below zero
    /// would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_that_is_not_above_zero_is_refused(float duration)
    {
        var system = MakeSystem(s => s.Main.PlayOnAwake = false);
        Assert.Throws<ArgumentOutOfRangeException>(() => system.Main.Duration = duration);
    }
}
