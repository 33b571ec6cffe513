using System.Numerics;
using Hearthline.Bench;
using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Input;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Raylib;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using EngineColor = Hearthline.Engine.Mathematics.Color;

namespace Hearthline.WindowBench;

/// <summary>The scenes the benchmark draws, each in a window host of its own, uncapped.</summary>
internal static class Scenarios
{
    private const int WarmUpFrames = 120;
    private const int FirstFrames = 600;
    private const string CubesScene = "Benchmark cubes";

    // The game's clock after a minute of play: the workers mine, the mills fill, the trains have made their rounds, and
    // the pools of items, chips and trees and the caches of label texts hold what the game goes on using.
    private const float SteadySeconds = 60f;

    /// <summary>The baseline: a camera, a light, a ground and five cubes.</summary>
    public static Measurement Cubes(int frames)
    {
        using var host = Open();
        SceneManager.Register(CubesScene, _ => BuildCubes());
        host.Boot(CubesScene);
        Run(host, WarmUpFrames, null);
        var times = new FrameSamples(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, frames, times);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Measurement("cubes", host.RendererName ?? "unknown", 6, host.LastMeshDrawCalls, times, []) { AllocatedBytes = allocated };
    }

    /// <summary>
    /// The first level while the play script runs: its first frames are measured from the start (the start-up), then,
    /// once the game's clock reads a minute, <paramref name="frames"/> more. With more than one copy, that many times the
    /// level's shapes are added around it, most of them out of the camera's view.
    /// </summary>
    public static Measurement Level(int frames, int copies)
    {
        using var host = Open();
        GameContent.Register();
        host.Boot(MainScene.Name);
        Input.Feed.PlayScript(InputScript.Parse(File.ReadAllText(ScriptFile.Find("meadow-loop.input"))));
        var first = new List<double>(FirstFrames);
        for (var i = 0; i < FirstFrames && host.Step(); i++)
        {
            first.Add(host.LastSimulationSeconds * 1000.0);
        }

        var objects = SceneObject.FindAll<MeshRenderer>().Length;
        if (copies > 1)
        {
            objects = Multiply(copies);
        }

        PlayUntil(host, SteadySeconds);
        Run(host, WarmUpFrames, null);
        var times = new FrameSamples(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, frames, times);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var name = copies == 1 ? "level" : $"level x{copies}";
        return new Measurement(name, host.RendererName ?? "unknown", objects, host.LastMeshDrawCalls, times, [.. first]) { AllocatedBytes = allocated };
    }

    /// <summary>
    /// The fullest level at its busiest (<see cref="BusyMeadow"/>), as the busy-meadow benchmark sets it: items fly all
    /// the time while the trains load, sell and queue and the tutorial and markers run; measured after a minute of that play.
    /// </summary>
    public static Measurement BusyLevel(int frames)
    {
        using var host = Open();
        GameContent.Register();
        host.Boot(MainScene.Name);
        Run(host, 180, null);
        BusyMeadow.Prepare();
        PlayUntil(host, Time.TimeSinceStart + SteadySeconds);
        var times = new FrameSamples(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(host, frames, times);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return new Measurement("busy level", host.RendererName ?? "unknown", SceneObject.FindAll<MeshRenderer>().Length, host.LastMeshDrawCalls, times, []) { AllocatedBytes = allocated };
    }

    private static RaylibHost Open() => new(new RaylibHostOptions { Title = "Hearthline window benchmark", Uncapped = true });

    /// <summary>
    /// Plays on in the window until the game's clock reads <paramref name="seconds"/>: the frames measured after it are
    /// steady ones, not those of the first minute, in which the pools, the label texts and their drawn forms are still
    /// being made. Uncapped frames are short, so a count of frames would end this far too early.
    /// </summary>
    private static void PlayUntil(RaylibHost host, float seconds)
    {
        while (Time.TimeSinceStart < seconds && host.Step())
        {
        }
    }

    private static void Run(RaylibHost host, int frames, FrameSamples? times)
    {
        for (var i = 0; i < frames && host.Step(); i++)
        {
            times?.Add(host);
        }
    }

    private static void BuildCubes()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 6f, -8f);
        camera.Transform.LookAt(Vector3.Zero);
        var sun = new SceneObject("Sun").AddComponent<Light>();
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        // The level's ground: it fills the view in both scenes.
        Shape("Ground", PrimitiveShape.Plane, Vector3.Zero, new Vector3(12f, 1f, 12f), new EngineColor(0.42f, 0.62f, 0.3f));
        for (var i = 0; i < 5; i++)
        {
            Shape($"Cube {i}", PrimitiveShape.Cube, new Vector3((i - 2) * 1.6f, 0.5f, 0f), Vector3.One, new EngineColor(0.2f * i, 0.4f, 0.8f));
        }
    }

    private static MeshRenderer Shape(string name, PrimitiveShape shape, Vector3 position, Vector3 scale, EngineColor color)
    {
        var renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Transform.Position = position;
        renderer.Transform.LocalScale = scale;
        return renderer;
    }

    /// <summary>
    /// Adds <paramref name="copies"/> − 1 copies of every shape of the level but its ground (one ground holds them all),
    /// each copy of the level shifted 60 units along a ring around it; returns the count of shapes.
    /// </summary>
    private static int Multiply(int copies)
    {
        var originals = SceneObject.FindAll<MeshRenderer>().Where(r => r.Name != "Ground").ToArray();
        for (var k = 1; k < copies; k++)
        {
            var angle = k * MathF.Tau / (copies - 1);
            var offset = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 60f;
            foreach (var original in originals)
            {
                var transform = original.Transform;
                var copy = Shape(original.Name, original.Shape, transform.Position + offset, transform.LossyScale, original.Color);
                copy.Mesh = original.Mesh;
                copy.Transform.Rotation = transform.Rotation;
            }
        }

        return SceneObject.FindAll<MeshRenderer>().Length;
    }
}
