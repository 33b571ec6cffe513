using Hearthline.Engine.Scenes;

namespace Railway;

/// <summary>
/// Decides a train's top speed from three sets of reasons: stop reasons (stand), freeze reasons (a cap: the speed of
/// what runs ahead) and speed-increase reasons (a bonus). Reading the top speed also shows a boost in the smoke.
/// </summary>
public class TrainSpeedController : Behaviour
{
    public ParticleColorChanger? smokeParticleSystem;

    [NonSerialized]
    public RailwayUpgrades? railwayUpgrades;

    public float globalDistance;

    public float mainRoadDistanceOffset;

    private bool? smokeBoosted;

    public StopReasons StopReasons { get; set; } = new();

    public ChangeSpeedReasons FreezeReasons { get; } = new();

    public ChangeSpeedReasons IncSpeedReasons { get; } = new();

    /// <summary>
    /// The cruising speed capped by the freeze reasons (0 for a negative speed, and 0 under a stop reason), plus the
    /// bonus while a speed-increase reason is enabled.
    /// </summary>
    public float MaxSpeed
    {
        get
        {
            var result = 0f;
            if (!StopReasons.AnyReasonExist)
            {
                var m = railwayUpgrades?.MoveSpeed ?? 0f;
                var cap = FreezeReasons.Min(static r => r.Data, float.MaxValue);
                result = m < 0f ? 0f : MathF.Min(m, cap);
            }

            var boosted = IncSpeedReasons.AnyReasonExist;
            ShowBoost(boosted);
            if (boosted)
            {
                result += IncSpeedReasons.Max(static r => r.Data, float.MaxValue);
            }

            return result;
        }
    }

    public void Init(RailwayUpgrades upgrades) => railwayUpgrades = upgrades;

    /// <summary>
    /// Works out where the main road is joined; a train that has never moved (distance exactly 0) starts where it
    /// stands on the start road. Returns the global distance and the train's own main-road offset (always 0).
    /// </summary>
    public (float GlobalDistance, float MainRoadOffset) CalculateRoadOffset(Road startRoad, Road targetRoad, float newGlobalDistance)
    {
        var joint = startRoad.AtDistance(startRoad.MeshLength).Position;
        mainRoadDistanceOffset = targetRoad.GetClosestDistance(joint);
        if (newGlobalDistance == 0f)
        {
            newGlobalDistance = startRoad.GetClosestDistance(Transform.Position);
        }

        globalDistance = newGlobalDistance;
        return (newGlobalDistance, 0f);
    }

    private void ShowBoost(bool boosted)
    {
        // The colour is set only when it changes: the top speed is read several times a frame.
        if (smokeParticleSystem is null || smokeBoosted == boosted)
        {
            return;
        }

        smokeBoosted = boosted;
        smokeParticleSystem.SetColor(boosted);
    }
}
