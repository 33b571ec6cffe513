using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Hearthline.Engine.Input;
using Hearthline.Engine.Loop;

namespace Hearthline.Bench;

/// <summary>
/// The cost of a frame that plays a long input script, early in it and after a hundred thousand moves were played:
/// a soak plays for hours, so the two must cost the same.
/// </summary>
[MemoryDiagnoser]
public class InputScriptBenchmark
{
    private const float Delta = 1f / 60f;
    private const double Every = 0.05;
    private EngineRuntime runtime = null!;

    [Params(0, 100_000)]
    public int Played { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder();
        for (var i = 0; i < 300_000; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"{i * Every:0.###} key {(i % 2 == 0 ? "W" : "D")}\n");
        }

        runtime = EngineRuntime.Start(new EngineOptions());
        runtime.Boot(null);
        Input.Feed.PlayScript(InputScript.Parse(text.ToString()));
        for (var frames = (int)(Played * Every / Delta); frames > 0; frames--)
        {
            runtime.Tick(Delta);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => runtime.Dispose();

    [Benchmark]
    public void Frame() => runtime.Tick(Delta);
}
