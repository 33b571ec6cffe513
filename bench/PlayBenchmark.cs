using BenchmarkDotNet.Attributes;
using Hearthline.Content;
using Hearthline.Content.Scenes;
using Hearthline.Engine.Hosting;
using Hearthline.Engine.Input;

namespace Hearthline.Bench;

/// <summary>
/// The cost of one frame of play on the first level: a script walks the player to the trees, where it chops and carries
/// the logs, and banks them with the booster every ten seconds. Each measured iteration is 600 frames (ten seconds of play).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 2, iterationCount: 10, invocationCount: FramesPerIteration)]
public class PlayBenchmark
{
    private const int FramesPerIteration = 600;
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        GameContent.Register();
        host.Boot(MainScene.Name);
        Input.Feed.PlayScript(InputScript.Parse(File.ReadAllText(ScriptFile.Find("meadow-loop.input"))));
        // The level loads, logs are chopped and banked, and the pools fill before the measured frames.
        host.Step(3600);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step();
}
