using System.Numerics;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Morvex.MathUtils;

namespace Morvex.VisualObjectsTransfer.Handler.Default;

/// <summary>
/// The settings of the default handler: how the path bends (sideways and upwards, by distance and over the flight),
/// how fast and how long an object flies, and whether size, rotation and scale change on the way. Ranges are
/// (minimum, maximum); the constructor's values give a straight path that content replaces.
/// </summary>
[Serializable]
public class TransferSettings : ObjectsTransferSettings
{
    /// <summary>A random addend to the sideways offset.</summary>
    [SerializeField]
    internal Vector2 directionOffsetRandom;

    /// <summary>The distance that maps to time 1 of the two distance curves.</summary>
    [SerializeField]
    internal float curveDistance;

    /// <summary>The upward offset by distance ÷ <see cref="curveDistance"/>.</summary>
    [SerializeField]
    internal AnimationCurve attractDirectionYOffsetToDistanceCurve = new();

    /// <summary>The sideways factor by distance ÷ <see cref="curveDistance"/>.</summary>
    [SerializeField]
    internal AnimationCurve attractDirectionOffsetToDistanceCurve = new();

    /// <summary>How much of the upward offset applies, by path progress.</summary>
    [SerializeField]
    internal AnimationCurve attractDirectionYOffsetLerpCurve = new();

    /// <summary>Decides the side: read at a uniform random time in [0, 1]; 0.5 or more bends right.</summary>
    [SerializeField]
    internal AnimationCurve directionOffsetRandomCurve = new();

    /// <summary>How much of the sideways offset applies, by path progress.</summary>
    [SerializeField]
    internal AnimationCurve attractDirectionOffsetLerpCurve = AnimationCurve.Linear(0f, 0f, 1f, 0f);

    /// <summary>Path progress by flight progress.</summary>
    [SerializeField]
    internal AnimationCurve positionChangeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [SerializeField]
    internal bool changeSize;

    [SerializeField]
    internal AnimationCurve sizeChangeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [SerializeField]
    internal bool changeRotation;

    [SerializeField]
    internal AnimationCurve rotationChangeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [SerializeField]
    internal bool changeScale;

    /// <summary>The factor on the starting local scale, by flight progress.</summary>
    [SerializeField]
    internal AnimationCurve scaleChangeCurve = new();

    /// <summary>The speed range (units per second) is drawn from these two.</summary>
    [SerializeField]
    internal Vector2 minAttractSpeedRange;

    [SerializeField]
    internal Vector2 maxAttractSpeedRange;

    /// <summary>The flight-time range (seconds) is drawn from these two.</summary>
    [SerializeField]
    internal Vector2 minAtractTimeRange;

    [SerializeField]
    internal Vector2 maxAtractTimeRange;

    /// <summary>The clamp range of the upward offset is drawn from these two.</summary>
    [SerializeField]
    internal Vector2 minDirectionYOffsetRange;

    [SerializeField]
    internal Vector2 maxDirectionYOffsetRange;

    /// <summary>The clamp range of the sideways offset is drawn from these two.</summary>
    [SerializeField]
    internal Vector2 minDirectionOffsetRange;

    [SerializeField]
    internal Vector2 maxDirectionOffsetRange;

    /// <summary>A speed range drawn anew on every read.</summary>
    public Vector2 AttractSpeedRange => new(minAttractSpeedRange.Random(), maxAttractSpeedRange.Random());

    /// <summary>A flight-time range drawn anew on every read.</summary>
    public Vector2 AtractTimeMinMax => new(minAtractTimeRange.Random(), maxAtractTimeRange.Random());

    /// <summary>A sideways clamp range drawn anew on every read.</summary>
    public Vector2 MinMaxDirectionOffset => new(minDirectionOffsetRange.Random(), maxDirectionOffsetRange.Random());

    /// <summary>An upward clamp range drawn anew on every read.</summary>
    public Vector2 MinMaxYDirectionOffset => new(minDirectionYOffsetRange.Random(), maxDirectionYOffsetRange.Random());

    public Vector2 DirectionOffsetRandom => directionOffsetRandom;

    public AnimationCurve AttractDirectionYOffsetLerpCurve => attractDirectionYOffsetLerpCurve;

    public AnimationCurve AttractDirectionOffsetLerpCurve => attractDirectionOffsetLerpCurve;

    public AnimationCurve PositionChangeCurve => positionChangeCurve;

    public bool ChangeSize => changeSize;

    public AnimationCurve SizeChangeCurve => sizeChangeCurve;

    public bool ChangeRotation => changeRotation;

    public AnimationCurve RotationChangeCurve => rotationChangeCurve;

    public bool ChangeScale => changeScale;

    public AnimationCurve ScaleChangeCurve => scaleChangeCurve;

    /// <summary>The upward offset for an object this far from its target.</summary>
    public float GetAttractDirectionYOffset(float distanceToTarget) => attractDirectionYOffsetToDistanceCurve.Evaluate(distanceToTarget / curveDistance);

    /// <summary>The sideways factor for an object this far from its target.</summary>
    public float GetAttractDirectionOffset(float distanceToTarget) => attractDirectionOffsetToDistanceCurve.Evaluate(distanceToTarget / curveDistance);

    /// <summary>The side curve at a uniform random time in [0, 1].</summary>
    public float GetOffsetRandomValue() => directionOffsetRandomCurve.Evaluate(EngineRandom.Value);
}
