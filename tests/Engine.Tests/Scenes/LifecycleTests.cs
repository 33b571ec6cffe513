using Hearthline.Engine.Hosting;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Behaviour
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");

        protected internal override void OnEnable() => Calls.Add("OnEnable");

        protected internal override void Start() => Calls.Add("Start");

        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");

        protected internal override void Update() => Calls.Add("Update");

        protected internal override void LateUpdate() => Calls.Add("LateUpdate");

        protected internal override void OnDisable() => Calls.Add("OnDisable");

        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Creation_runs_awake_and_enable_at_once_and_start_before_the_first_update()
    {
        host.Boot();
        var recorder = new SceneObject("probe").AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], recorder.Calls);

        host.Step(0.02f);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], recorder.Calls);
    }

    [Fact]
    public void Destroy_reads_dead_at_once_and_tears_down_at_the_end_of_the_frame()
    {
        host.Boot();
        var recorder = new SceneObject("probe").AddComponent<Recorder>();
        host.Step();
        recorder.Calls.Clear();

        EngineObject.Destroy(recorder.SceneObject);
        Assert.False(EngineObject.IsAlive(recorder));
        Assert.Empty(recorder.Calls);

        host.Step();
        Assert.Equal(["OnDisable", "OnDestroy"], recorder.Calls);
    }
}
