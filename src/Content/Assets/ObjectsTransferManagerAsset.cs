/*
 * Registers a factory that builds the transfer manager, gives it one validated settings entry and
 * stores that entry under its ID. The entry's trail settings are loaded by name while it is being
 * built, so the trail asset must be registered by then. ObjectsIdDataAsset loads the manager
 * through the same ResourceName.
 */
using System.Numerics;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Mathematics;
using Morvex.SerializableGuid;
using Morvex.SerializableReferenceObjectValue;
using Morvex.VisualObjectsTransfer;
using Morvex.VisualObjectsTransfer.Handler.Default;
using Morvex.VisualObjectsTransfer.Trail;

namespace Hearthline.Content.Assets;

/// <summary>
/// The objects-transfer manager with its one settings entry: objects leave one after another, rise and swing to a side
/// on the way, shrink a little as they land and draw a smooth trail. Listed in "Objects ID Data" and in the updater.
/// </summary>
public static class ObjectsTransferManagerAsset
{
    /// <summary>
    /// The key for registering and loading the manager, and the prefix of the fault messages from
    /// Require.
    /// </summary>
    public const string ResourceName = "Objects Transfer Manager";

    /// <summary>The stable identity of the default settings entry.</summary>
    public static readonly Guid DefaultSettingsId = new("3f6c1b2e-8a4d-4e57-9c1a-5b7d2e90f4a6");

    public static void Register() => Resources.Register(ResourceName, static () => DataAsset.Create<ObjectsTransferManager>(ResourceName, static manager =>
    {
        var settings = DefaultSettings();
        // Validated before it is added, so a faulty entry throws and is not stored in the manager.
        Validate(settings);
        manager.data.Add(settings.ID, settings);
    }));

    /// <summary>
    /// The ID must be ready before the settings are returned, since Register uses it as the key.
    /// </summary>
    private static TransferSettings DefaultSettings()
    {
        var id = new GuidReference { guidData = DefaultSettingsId.ToByteArray() };
        // The reference is filled in code, not by a deserializer, so its callback is run by hand
        // once the bytes are in place.
        id.OnAfterDeserialize();
        // Runs from 0 up to 1 at the halfway key and back to 0. It drives both the height and the
        // sideways offset, so neither shifts the object at the start or the end of its flight.
        var bump = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(0.5f, 1f), new Keyframe(1f, 0f, -2f, 0f));
        return new TransferSettings
        {
            id = id,
            name = "Default",
            maxAttractDistance = 60f,
            delayType = DelayType.Sequential,
            delayTimeRange = new Vector2(0.08f, 0.14f),
            useTrail = true,
            trailControllerProvider = new SmoothTrailControllerProvider { trailSettings = Resources.Load<TrailSettings>(TransferTrailAsset.ResourceName) },
            trailSpawn = new FloatValue(1f),
            directionOffsetRandom = new Vector2(-0.4f, 0.4f),
            curveDistance = 10f,
            attractDirectionYOffsetToDistanceCurve = AnimationCurve.Linear(0f, 0.5f, 1f, 3f),
            attractDirectionOffsetToDistanceCurve = AnimationCurve.Linear(0f, 0.2f, 1f, 0.6f),
            attractDirectionYOffsetLerpCurve = bump,
            directionOffsetRandomCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f),
            attractDirectionOffsetLerpCurve = bump,
            // Slow to leave, quick to land.
            positionChangeCurve = new AnimationCurve(new Keyframe(0f, 0f, 0.4f, 0.4f), new Keyframe(1f, 1f, 1.8f, 1.8f)),
            changeScale = true,
            scaleChangeCurve = new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.8f, 1f), new Keyframe(1f, 0.6f)),
            minAttractSpeedRange = new Vector2(6f, 7f),
            maxAttractSpeedRange = new Vector2(9f, 10f),
            minAtractTimeRange = new Vector2(0.6f, 0.7f),
            maxAtractTimeRange = new Vector2(1.2f, 1.4f),
            minDirectionYOffsetRange = new Vector2(0.5f, 1f),
            maxDirectionYOffsetRange = new Vector2(3f, 4f),
            minDirectionOffsetRange = new Vector2(0.5f, 1f),
            maxDirectionOffsetRange = new Vector2(2.5f, 3f),
        };
    }

    /// <summary>Refuses settings that would fly nothing or fly to nowhere, naming the asset.</summary>
    private static void Validate(TransferSettings s)
    {
        // An empty ID would give the entry no identity of its own to be stored and looked up by.
        Require(s.ID != Guid.Empty, "the settings have no ID");
        Require(s.maxAttractDistance > 0f, "the maximum distance must be positive");
        Require(s.curveDistance > 0f, "the curve distance must be positive");
        Require(s.minAttractSpeedRange.X > 0f && s.maxAttractSpeedRange.X > 0f, "the speeds must be positive");
        // Equal ends are allowed, as is a delay of 0; the default range of 0.08 to 0.14 passes.
        Require(s.delayTimeRange.X >= 0f && s.delayTimeRange.Y >= s.delayTimeRange.X, "the delay range must run from 0 or more upwards");
        // With the trail off, no provider is needed. With it on, a missing provider, one of
        // another type or one whose trail settings failed to load is refused.
        Require(!s.useTrail || s.trailControllerProvider is SmoothTrailControllerProvider { trailSettings: not null }, "the trail has no trail settings");
    }

    /// <summary>
    /// Throws at the first condition that does not hold, so later checks are not reached.
    /// </summary>
    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"{ResourceName}: {fault}.");
        }
    }
}
