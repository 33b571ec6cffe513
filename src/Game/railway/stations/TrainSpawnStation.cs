using Hearthline.Engine.Scenes;
using Railway;

namespace TrainSpawn;

/// <summary>The scene piece that holds a station's train template and the point where its train appears.</summary>
public class TrainSpawnStation : Behaviour
{
    public Train? trainTemplate;

    public Transform? spawnPosition;

    /// <summary>The working copy of <see cref="nextLevelTrainUpgrades"/>, made at creation.</summary>
    [NonSerialized]
    public RailwayUpgrades? upgrades;

    public RailwayUpgrades? nextLevelTrainUpgrades;

    [NonSerialized]
    public StopReason nextLevelTrainStop = StopReason.CreateInfinityStopReason(true);

    /// <summary>The train shown as the next level's; set by the template.</summary>
    public Train? NextLevelTrain { get; set; }

    public Train? TrainTemplate => trainTemplate;

    public Transform? SpawnPosition => spawnPosition;

    protected override void Awake()
    {
        if (nextLevelTrainUpgrades is not null)
        {
            upgrades = nextLevelTrainUpgrades.Copy(Name + " next level train");
        }
    }
}
