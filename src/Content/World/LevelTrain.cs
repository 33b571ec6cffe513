using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using Railway;

namespace Hearthline.Content.World;

/// <summary>
/// Puts the train it sits on onto its road at the given railway level and starts it, as a station does for the train it
/// sells: the train starts where it stands, with empty wagons, and carries the logs of the level's instructions.
/// </summary>
public sealed class LevelTrain : Behaviour
{
    public Road? road;

    /// <summary>The railway level of the ladder whose wagons and speed the train has.</summary>
    public int level;

    public Wagon.TrainBehaviour behaviour = new();

    protected override void Start()
    {
        // The railway ladder is the upgrades model's, which the running game holds.
        var table = SceneObject.FindFirst<UpgradesModel>()?.railwayUpgrades;
        var train = GetComponent<Train>();
        if (train is null || road is null || table is null)
        {
            return;
        }

        var upgrades = DataAsset.Create<RailwayUpgrades>(train.Name + " upgrades", r =>
        {
            r.levels = table.levels;
            r.wagonOffset = table.wagonOffset;
            r.wagonsSpacing = table.wagonsSpacing;
            r.timeToAccelerate = table.timeToAccelerate;
            r.railwayData = new RailwayUpgrades.RailwayData { currentRailwayLevel = Math.Clamp(level, 1, table.levels.Count - 1) };
        });
        train.AttachToRoad(road, road, 0f);
        train.TrainInit(upgrades, Storages.Item(TypeOfResource.Wood), behaviour, null);
        train.StartMoving();
    }
}
