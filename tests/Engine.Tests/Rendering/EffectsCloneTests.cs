/*
 * Instantiates effect components from templates and checks that their settings arrive on the copy:
 * particle system, line, outline and world label. Each test sets values on a template's component,
 * passes that component to Instantiate and reads the values back from the component it returns.
 * The particle and line tests then change the clone and check that the template has not followed.
 * Only the particle test steps the host, because a burst needs a frame to fire.
 */
using System.Numerics;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Rendering;

public sealed class EffectsCloneTests : IDisposable
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each one boots its own host
    /// here and disposes it afterwards.
    /// </summary>
    public EffectsCloneTests() => host.Boot();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// One colour throughout, with alpha falling from 1 at time 0 to 0 at time 1. Reading both ends
    /// therefore tells whether the colour keys and the alpha keys came across.
    /// </summary>
    private static Gradient Fade(Color color) => new([new(color, 0f)], [new(1f, 0f), new(0f, 1f)]);

    [Fact]
    public void A_cloned_particle_system_keeps_its_modules_and_renderer_material()
    {
        var template = SceneObject.CreateTemplate("fire");
        var system = template.AddComponent<ParticleSystem>();
        system.RandomSeed = 9;
        system.Main.Duration = 2f;
        system.Main.Looping = false;
        system.Main.StartColor = Fade(Color.Red);
        system.Main.StartSize = 0.3f;
        system.Main.StartSpeed = 1.5f;
        system.Main.StartLifetime = 0.8f;
        system.Main.MaxParticles = 50;
        system.Main.GravityModifier = 0.5f;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Emission.RateOverTime = 3f;
        system.Emission.Bursts = [new ParticleBurst(0f, 30)];
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade(Color.Yellow);
        var material = new Material(Color.Green);
        template.GetComponent<ParticleSystemRenderer>()!.SharedMaterial = material;

        // The component stands for its whole object: the clone it returns also has a renderer
        // beside it, which is read further down.
        var clone = EngineObject.Instantiate(system, Vector3.One, Quaternion.Identity);

        // The modules are reference objects, so a clone that shared them would write its changes
        // into the template.
        Assert.NotSame(system.Main, clone.Main);
        Assert.Equal(9, clone.RandomSeed);
        Assert.Equal(2f, clone.Main.Duration);
        Assert.False(clone.Main.Looping);
        Assert.Equal(Color.Red, clone.Main.StartColor.Evaluate(0f));
        // Alpha is 1 at time 0 whether or not the fade was copied, so the far end is read to prove
        // the alpha keys.
        Assert.Equal(0f, clone.Main.StartColor.Evaluate(1f).A);
        Assert.Equal((0.3f, 1.5f, 0.8f, 50, 0.5f), (clone.Main.StartSize, clone.Main.StartSpeed, clone.Main.StartLifetime, clone.Main.MaxParticles, clone.Main.GravityModifier));
        Assert.Equal(ParticleSimulationSpace.World, clone.Main.SimulationSpace);
        Assert.Equal(3f, clone.Emission.RateOverTime);
        Assert.Equal([new ParticleBurst(0f, 30)], clone.Emission.Bursts);
        Assert.True(clone.ColorOverLifetime.Enabled);
        Assert.Equal(Color.Yellow, clone.ColorOverLifetime.Color.Evaluate(0f));

        var renderer = clone.GetComponent<ParticleSystemRenderer>()!;
        // The clone shares the template's material instance, yet reading Material gives its
        // renderer one of its own.
        Assert.Same(material, renderer.SharedMaterial);
        Assert.NotSame(material, renderer.Material);

        // The clone plays on waking, with its own burst.
        Assert.True(clone.IsPlaying);
        host.Step();
        // Exactly 30 means the burst alone: the rate of 3 a second has not yet added up to a whole
        // particle after one frame.
        Assert.Equal(30, clone.ParticleCount);
        // The same step ran with the template present, and it emitted nothing.
        Assert.Equal(0, system.ParticleCount);

        // Replaces an entry in the clone's burst list. If the list were shared with the template,
        // its count would read 1 instead of 30.
        clone.Emission.SetBurst(0, new ParticleBurst(0f, 1));
        Assert.Equal(30, system.Emission.GetBurst(0).Count);
    }

    [Fact]
    public void A_cloned_line_keeps_its_points_widths_and_colours_and_changes_on_its_own()
    {
        var template = SceneObject.CreateTemplate("guide");
        var line = template.AddComponent<LineRenderer>();
        line.SetPositions([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ]);
        line.StartWidth = 0.3f;
        line.EndWidth = 0.05f;
        line.UseWorldSpace = false;
        line.Enabled = false;
        // The single alpha key of 1 holds for the whole line, so the end colour below reads as
        // plain opaque blue.
        line.ColorGradient = new Gradient([new(Color.Red, 0f), new(Color.Blue, 1f)], [new(1f, 0f)], GradientMode.Fixed);

        var clone = EngineObject.Instantiate(line);

        Assert.Equal(3, clone.PositionCount);
        Assert.Equal(Vector3.UnitZ, clone.GetPosition(2));
        Assert.Equal((0.3f, 0.05f, false, false), (clone.StartWidth, clone.EndWidth, clone.UseWorldSpace, clone.Enabled));
        Assert.Equal(GradientMode.Fixed, clone.ColorGradient.Mode);
        Assert.Equal(Color.Blue, clone.EndColor);

        // One change goes to the gradient and one to the points. The template must still give red
        // and zero, which fails if either is shared.
        clone.StartColor = Color.Green;
        clone.SetPosition(0, Vector3.One);
        Assert.Equal(Color.Red, line.StartColor);
        Assert.Equal(Vector3.Zero, line.GetPosition(0));
    }

    [Fact]
    public void A_cloned_outline_keeps_its_mode_colour_width_and_flag()
    {
        var template = SceneObject.CreateTemplate("stack");
        var outline = template.AddComponent<Outline>();
        outline.Mode = OutlineMode.OutlineAndSilhouette;
        outline.Color = Color.Yellow;
        outline.Width = 3.5f;
        outline.Enabled = false;

        var clone = EngineObject.Instantiate(outline);

        // The four values are compared as one tuple, so a failure shows them together.
        Assert.Equal((OutlineMode.OutlineAndSilhouette, Color.Yellow, 3.5f, false), (clone.Mode, clone.Color, clone.Width, clone.Enabled));
    }

    [Fact]
    public void A_cloned_world_label_keeps_its_text_size_and_colour()
    {
        var template = SceneObject.CreateTemplate("pad");
        var label = template.AddComponent<WorldLabel>();
        label.Text = "3/10";
        label.Size = 0.8f;
        label.Color = Color.Black;

        var clone = EngineObject.Instantiate(label);

        Assert.Equal(("3/10", 0.8f, Color.Black), (clone.Text, clone.Size, clone.Color));
    }
}
