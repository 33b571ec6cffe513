using System.Numerics;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;
using Utilities;

namespace Railway;

/// <summary>
/// The buildable railway of a station: a number of segments, each paid with items at a build pad that stands at the
/// tip of the finished part. Each paid segment grows the finished rail in a short animation and moves the pad to the
/// new tip; with the last one the road frees the trains that waited for it and reports itself built. The built count
/// lives in the station's saved record. A road is also the trains' view of their line; a single-loop road wraps
/// distances past its loop's end back into the loop.
/// </summary>
public partial class Road : Behaviour
{
    /// <summary>The build pad, a template or a scene instance.</summary>
    public BuildRoadWidget? buyRoadWidget;

    public TypeOfResource howToPay = TypeOfResource.Wood;

    public int payPerSegment = 5;

    public int maxRoadSegments = 10;

    /// <summary>The swept rail line of the road.</summary>
    public TrainRoad? trainRoad;

    /// <summary>Distances past <see cref="endRoadOffset"/> wrap back into the loop from <see cref="startRoadOffset"/>.</summary>
    public bool singleLoopRoad;

    public float startRoadOffset;

    public float endRoadOffset;

    /// <summary>The station's railway upgrades; its record holds the built segment count.</summary>
    [NonSerialized]
    public RailwayUpgrades? upgrades;

    /// <summary>Holds every train attached to the road until it is built.</summary>
    [NonSerialized]
    public StopReason stopUntilBuildFinished = StopReason.CreateInfinityStopReason(true);

    /// <summary>Raised whenever the road is found complete.</summary>
    public event Action? RoadBuilt;

    /// <summary>Raised after each segment's growth animation.</summary>
    public event Action? RoadPartBuilt;

    public BuildRoadWidget? BuildRoadWidget => buyRoadWidget;

    public TrainRoad TrainRoad => trainRoad ?? throw new InvalidOperationException($"The road '{Name}' has no rail line.");

    /// <summary>The length of the road's full path.</summary>
    public float Length => TrainRoad.TotalDistance;

    /// <summary>The length of the road's own rails.</summary>
    public float MeshLength => TrainRoad.MeshRoadDistance;

    /// <summary>Where a train leaving this road joins the line it branches off; 0 for a road that is not an out road.</summary>
    public float TrainOutRoadDistanceOffset => trainRoad is TrainOutRoad outRoad ? outRoad.outRoadDistanceOffset : 0f;

    public int MaxSegments => maxRoadSegments;

    /// <summary>The built segments, kept in the station's record; setting it checks whether the road is complete.</summary>
    public int CurrentSegments
    {
        get => upgrades?.railwayData?.currentRoadSegments ?? 0;
        set
        {
            if (upgrades?.railwayData is { } data)
            {
                data.currentRoadSegments = value;
            }

            RefreshRunability();
        }
    }

    /// <summary>Whether every segment is built; a road without a record never is.</summary>
    public bool IsRoadBuilt => upgrades?.railwayData is not null && CurrentSegments >= maxRoadSegments;

    public Transform? CurrentRoadInterestPoint => buyRoadWidget?.Transform;

    /// <summary>Takes the station's upgrades, readies the pad with what was paid towards the next segment and shows the built share.</summary>
    public void Init(RailwayUpgrades railwayUpgrades, RailwayStation railwayStation)
    {
        upgrades = railwayUpgrades;
        CreateBuildWidgetFromTemplate(railwayUpgrades.railwayData.savedResourcesAmount, railwayStation.Transform);
        UpdateRoadMeshValue(0f, (float)CurrentSegments / maxRoadSegments, null);
        RefreshRunability();
    }

    /// <summary>Clones the pad when it is a template, readies it and puts it at the tip.</summary>
    public void CreateBuildWidgetFromTemplate(int savedResourcesAmount, Transform parent)
    {
        if (buyRoadWidget is null)
        {
            return;
        }

        if (buyRoadWidget.IsTemplate())
        {
            buyRoadWidget = EngineObject.Instantiate(buyRoadWidget, parent);
        }

        buyRoadWidget.Init(savedResourcesAmount, howToPay, payPerSegment);
        buyRoadWidget.SetVisible(!IsRoadBuilt);
        buyRoadWidget.TryToBuildRoadPart += TryToBuildRoadPart;
        UpdateWidgetPosition();
    }

    /// <summary>When complete: frees the held trains, raises <see cref="RoadBuilt"/> and hides the pad.</summary>
    public void RefreshRunability()
    {
        if (CurrentSegments < maxRoadSegments)
        {
            return;
        }

        stopUntilBuildFinished.Destroy();
        RoadBuilt?.Invoke();
        buyRoadWidget?.SceneObject.SetActive(false);
    }

    public void UpdateWidgetPosition()
    {
        if (trainRoad is not null)
        {
            buyRoadWidget?.UpdatePosition(trainRoad);
        }
    }

    /// <summary>Sets the built share at once: the count follows it (rounded half to even) and the rail shows it.</summary>
    public void SetRoadValue(float value)
    {
        if (upgrades is not null)
        {
            CurrentSegments = MathUtils.RoundToInt(maxRoadSegments * value);
        }

        UpdateRoadMeshValue(0f, value, null);
        if (value >= 1f)
        {
            buyRoadWidget?.SceneObject.SetActive(false);
        }
    }

    /// <summary>Puts <paramref name="train"/> on the line; while the road is unbuilt, the train waits for it.</summary>
    public void AttachTrain(Train train, Road outRoad, float railwayDataGlobalDistance)
    {
        train.AttachToRoad(outRoad, this, railwayDataGlobalDistance);
        if (stopUntilBuildFinished.Enabled)
        {
            train.StopReasons.AddReason(stopUntilBuildFinished);
        }
    }

    /// <summary>The pose at <paramref name="distance"/> along the road's full path, wrapped into the loop on a single-loop road.</summary>
    public (Vector3 Position, Quaternion Rotation) AtDistance(float distance) => TrainRoad.AtDistance(Wrapped(distance));

    /// <summary>A distance past the loop's end brought back into the loop; any other as it is.</summary>
    public float Wrapped(float distance)
        => singleLoopRoad && distance > endRoadOffset && endRoadOffset > startRoadOffset
            ? startRoadOffset + ((distance - startRoadOffset) % (endRoadOffset - startRoadOffset))
            : distance;

    /// <summary>The distance along the full path nearest to <paramref name="point"/>.</summary>
    public float GetClosestDistance(Vector3 point) => TrainRoad.GetClosestDistance(point);

    /// <summary>For testers: completes the road at once.</summary>
    public void DebugBuildRoad()
    {
        CurrentSegments = maxRoadSegments;
        TryToBuildRoadPart();
    }

    /// <summary>Stops the growth animation; the level is passed.</summary>
    public void DestroyOnPassed() => StopGrowth();

    protected override void OnEnable()
    {
        if (buyRoadWidget is not null && upgrades is not null)
        {
            buyRoadWidget.SetVisible(true);
            RefreshRunability();
        }
    }
}
