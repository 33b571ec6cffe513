using System.Numerics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Morvex.ObjectWithId;
using Morvex.SerializableReferenceObjectValue;

namespace Morvex.VisualObjectsTransfer;

/// <summary>
/// One named settings entry of a transfer manager: distance cut-off, start delays, frame time and trails. Made with
/// everything at zero and no trail; content sets the real values.
/// </summary>
[Serializable]
public class ObjectsTransferSettings : GuidContainerData
{
    /// <summary>An object farther than this from its target is finished at once, where it stands.</summary>
    [SerializeField]
    internal float maxAttractDistance;

    [SerializeField]
    internal DelayType delayType;

    /// <summary>The start delay in seconds, as (minimum, maximum).</summary>
    [SerializeField]
    internal Vector2 delayTimeRange;

    /// <summary>Fly by the frame time that the game's time scale does not slow.</summary>
    [SerializeField]
    internal bool useUnscaledDeltaTime;

    [SerializeField]
    internal bool useTrail;

    [SerializeField]
    internal ITrailControllerProvider? trailControllerProvider;

    /// <summary>The chance, 0 to 1, that an object gets a trail.</summary>
    [SerializeField]
    internal IReferenceFloatValue? trailSpawn = new FloatValue(0f);

    public float MaxAttractDistance => maxAttractDistance;

    public DelayType DelayType => delayType;

    public Vector2 DelayTimeRange => delayTimeRange;

    public bool UseTrail => useTrail;

    /// <summary>A trail controller from the provider (a new one on every read); none without a provider.</summary>
    public ITrailController? TrailController => trailControllerProvider?.GetValue();

    /// <summary>The trail chance; 0 without a value.</summary>
    public float TrailSpawn => trailSpawn?.GetValue() ?? 0f;

    /// <summary>This frame's time step: unscaled when so set, else scaled.</summary>
    public float GetDeltaTime() => useUnscaledDeltaTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
}
