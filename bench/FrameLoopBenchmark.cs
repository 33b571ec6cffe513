using BenchmarkDotNet.Attributes;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Bench;

/// <summary>The cost of one frame of the engine's loop with 1,000 behaviours that update and do next to nothing.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    private const int BehaviourCount = 1000;
    private EngineRuntime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        runtime = EngineRuntime.Start(new EngineOptions());
        for (var i = 0; i < BehaviourCount; i++)
        {
            new SceneObject($"Idle {i}").AddComponent<IdleBehaviour>();
        }

        runtime.Boot(null);
        // The first frame runs the starts; the benchmark measures the frames after it.
        runtime.Tick(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame() => runtime.Tick(1f / 60f);

    /// <summary>A behaviour whose update only counts, so the frame's cost is the loop's own.</summary>
    public sealed class IdleBehaviour : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Update() => Frames++;
    }
}
