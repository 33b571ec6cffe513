using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Tests.Support;

/// <summary>
/// Records its lifecycle callbacks as "object name.Callback" into <see cref="Log"/>, and runs <see cref="DuringUpdate"/>
/// in its update so a test can act from inside a frame.
/// </summary>
public sealed class Probe : Behaviour
{
    public CallLog? Log;

    public Action<Probe>? DuringUpdate;

    public int Updates { get; private set; }

    /// <summary>
    /// Adds a probe on a new object of the active scene, recording into <paramref name="log"/> from its creation on:
    /// the object is made inactive, given the probe and then activated (when <paramref name="active"/>).
    /// </summary>
    public static Probe On(string name, CallLog log, bool active = true) => On(new SceneObject(name, active: false), log, active);

    /// <summary>Adds a recording probe to an inactive object (a template or one made inactive), then activates it when asked.</summary>
    public static Probe On(SceneObject inactive, CallLog log, bool activate = true)
    {
        var probe = inactive.AddComponent<Probe>();
        probe.Log = log;
        if (activate)
        {
            inactive.SetActive(true);
        }

        return probe;
    }

    protected internal override void Awake() => Record("Awake");

    protected internal override void OnEnable() => Record("OnEnable");

    protected internal override void Start() => Record("Start");

    protected internal override void Update()
    {
        Updates++;
        Record("Update");
        DuringUpdate?.Invoke(this);
    }

    protected internal override void OnDisable() => Record("OnDisable");

    protected internal override void OnDestroy() => Record("OnDestroy");

    private void Record(string moment) => Log?.Add($"{Name}.{moment}");
}
