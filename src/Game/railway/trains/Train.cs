using Hearthline.Engine.Audio;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Routines;
using ResourceManipulation;
using Settings;
using Utilities;

namespace Railway;

/// <summary>
/// The locomotive of a station: an item owner that runs along its roads for ever, pulling its wagons. One number, the
/// global distance, says where it is: first along its out road's path, then on its main road. Anything that wants it
/// to stand adds a stop reason to its speed controller or to one of its wagons; the move routine then brakes it and
/// stops advancing it.
/// </summary>
public partial class Train : ResourceOwner, IRailwayAgent
{
    public int direction = 1;

    public List<Wagon> wagons = [];

    public Wagon? wagonTemplate;

    [NonSerialized]
    public RailwayUpgrades? railwayUpgrades;

    public Transport? transport;

    public TrainSpeedController speedController = null!;

    public TrainFreezer? freezer;

    public TrainStopper? stopper;

    /// <summary>Paused while the train is held, running while it moves.</summary>
    public AudioSource? trainSound;

    [NonSerialized]
    public Wagon.TrainBehaviour behaviour = new();

    [NonSerialized]
    public RoutineHandle? moveRoutine;

    [NonSerialized]
    public Road? road;

    [NonSerialized]
    public Road? outRoad;

    public float globalDistance;

    public float mainRoadDistanceOffset;

    public float outRoadDistanceOffset;

    [NonSerialized]
    public Reference<int> maxCountRef = new(0);

    public Resource? example;

    public float CurrentSpeed { get; set; }

    public Transport? Transport => transport;

    public List<Wagon> Wagons => wagons;

    public TrainSpeedController SpeedController => speedController;

    public float MaxSpeed => speedController.MaxSpeed;

    public float GlobalDistance => globalDistance;

    public Wagon.TrainBehaviour Behaviour => behaviour;

    public StopReasons StopReasons => speedController.StopReasons;

    /// <summary>Held and incoming items over all wagons.</summary>
    public int ResourceCount
    {
        get
        {
            var total = 0;
            foreach (var wagon in wagons)
            {
                total += wagon.Storager.EngagedCount;
            }

            return total;
        }
    }

    /// <summary>The free room over all wagons.</summary>
    public int MaxResourcesCanBeSend
    {
        get
        {
            var total = 0;
            foreach (var wagon in wagons)
            {
                total += wagon.Storager.MaxResourcesCanBeSend();
            }

            return total;
        }
    }

    /// <summary>
    /// Readies a train the station has just created and attached: its own storager, the speed controller, the wagons
    /// and their saved cargo, its place on the road and its sound.
    /// </summary>
    public void TrainInit(RailwayUpgrades upgrades, Resource? resourceExample, Wagon.TrainBehaviour trainBehaviour, ResourcesInfo? info)
    {
        storager.Init(resources, new Reference<int>(10));
        transport?.SetEnabledDetection(false);
        speedController.Init(upgrades);
        speedController.StopReasons.Destroy();
        behaviour = trainBehaviour;
        railwayUpgrades = upgrades;
        example = resourceExample;
        maxCountRef = new Reference<int>(wagonTemplate?.Storager.maxResourcesAmount ?? 0);
        foreach (var wagon in wagons)
        {
            if (resourceExample is not null)
            {
                wagon.Storager.SetExampleResource(resourceExample);
            }
        }

        var data = upgrades.railwayData;
        SetWagonsCount(upgrades.WagonsCount, data.resourceCount);
        // The storager was readied above; taking the wagons' capacity must not follow its list a second time.
        storager.ReinitCapacity(maxCountRef);
        RestoreCargo(data.specials, data.resourceCount, info);
        MoveToDistance(Transform, MoveNextInfo());
        speedController.StopReasons.StatteChanged += UpdateTrainSound;
        UpdateTrainSound();
    }

    /// <summary>Puts the train on <paramref name="startRoad"/>, bound for <paramref name="targetRoad"/>, at the saved distance.</summary>
    public void AttachToRoad(Road startRoad, Road targetRoad, float railwayDataGlobalDistance)
    {
        road = targetRoad;
        outRoad = startRoad;
        outRoadDistanceOffset = startRoad.TrainOutRoadDistanceOffset;
        globalDistance = railwayDataGlobalDistance;
        (globalDistance, mainRoadDistanceOffset) = speedController.CalculateRoadOffset(startRoad, targetRoad, globalDistance);
    }

    /// <summary>Starts the move routine on the shared runner.</summary>
    public void StartMoving()
    {
        RoutineUtils.Stop(moveRoutine);
        moveRoutine = RoutineUtils.Please(MoveRoutine());
    }

    /// <summary>Adds wagons until there are <paramref name="count"/>; the second argument changes nothing.</summary>
    public void SetWagonsCount(int count, int startResourcesCount)
    {
        while (wagons.Count < count && wagonTemplate is not null)
        {
            var wagon = AddWagon(example);
            wagon.Init(maxCountRef);
        }
    }

    /// <summary>Couples a clone of the wagon template behind the last wagon; a running train places every wagon at once.</summary>
    public Wagon AddWagon(Resource? resourceExample)
    {
        var template = wagonTemplate ?? throw new InvalidOperationException($"The train '{Name}' has no wagon template.");
        var wagon = EngineObject.Instantiate(template, Transform.Parent);
        if (resourceExample is not null)
        {
            wagon.Storager.SetExampleResource(resourceExample);
        }

        wagons.Add(wagon);
        wagon.InitWagon(behaviour, this);
        if (moveRoutine is { IsDone: false })
        {
            PlaceWagons();
        }

        return wagon;
    }

    /// <summary>Pauses the sound while the train is held, resumes it while it runs.</summary>
    public void UpdateTrainSound()
    {
        if (trainSound is null)
        {
            return;
        }

        if (StopReasons.AnyReasonExist)
        {
            trainSound.Pause();
        }
        else if (trainSound.State == AudioSourceState.Paused)
        {
            trainSound.UnPause();
        }
        else if (!trainSound.IsPlaying)
        {
            trainSound.Play();
        }
    }

    protected override void OnDestroy()
    {
        speedController.StopReasons.Destroy();
        RoutineUtils.Stop(moveRoutine);
        moveRoutine = null;
        base.OnDestroy();
    }
}
