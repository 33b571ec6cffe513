using Hearthline.Content.Building;
using Level;
using ResourceManipulation;
using TipsController;

namespace Hearthline.Content.World;

/// <summary>
/// The meadow's tips tutorial, teaching the first minutes of play one stage at a time: cut a tree, sell it, buy the
/// forest a worker, build the forest railway, buy its train, and build the road out to leave on its train. Each stage
/// points the guide line at its goal, and the first ones show the goal with a short camera focus.
/// </summary>
public static class Tips
{
    public const string Name = "Tips tutorial";

    /// <summary>How many stages the meadow's tutorial has: a stored progress of this many is a finished tutorial.</summary>
    public const int StageCount = 6;

    /// <summary>Adds the tutorial to the meadow; the forest and its worker pad, the seller, the forest station and the exit road must be placed already.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        var asset = level.SceneObject.Name + ": " + Name;
        var forest = Point(level, "Forest", asset);
        // The deck's seller by the log storage, not the station's.
        var sellPad = level.sellers.Find(static s => s.Name == "Seller")?.Transform.Find("Sell pad");
        ContentCheck.Set(sellPad, asset, "the seller's pad");
        var station = level.stations.Find(static s => s.Name == "Forest station");
        ContentCheck.Set(station, asset, "the forest station");
        ContentCheck.Set(station.road?.buyRoadWidget, asset, "the forest station's build pad");
        ContentCheck.Set(station.upgradeButton, asset, "the forest station's train pad");
        ContentCheck.Set(forest.workerUpButton, asset, "the forest's worker pad");
        var exit = level.roadFrom;
        ContentCheck.That(exit is { buildTargets.Count: > 0, trainFromLevel.waitingPlayerPointer: not null, trainFromLevel.transport.playerPlaceParent: not null }, asset, "the exit road needs its stage pads and its train with a seat and a boarding pointer");

        var obj = ContentObjects.Child(level.SceneObject, Name);
        var tips = obj.AddComponent<TipsController.TipsController>();
        tips.logNames = true;
        tips.conditions =
        [
            new TreeCutStage
            {
                stageName = "Cut a tree",
                targetEp = forest,
                doBeforeStage = [new FocusAt { focusTarget = forest.extractionTargets[^1].Transform }],
                condition = new TreeCutCondition(),
                onComplete = [new DeactivateLine()],
            },
            new MoneyGainStage
            {
                stageName = "Sell the wood",
                sellPosition = sellPad,
                doBeforeStage = [new FocusAt { focusTarget = sellPad }],
                condition = new MoneyGainCondition(),
                onComplete = [new DeactivateLine()],
            },
            new BuyWorkerStage
            {
                stageName = "Buy a worker",
                buyWorkersButton = forest.workerUpButton.Transform,
                // Held until the forest's worker is bought: the starter clears it.
                condition = new ManualLockCondition(),
                doOnStage = [new FocusAtNewWorker { resourceEP = forest }],
                onComplete = [new DeactivateLine()],
            },
            new BaseStage
            {
                stageName = "Build the forest railway",
                doBeforeStage = [new FocusAt { focusTarget = station.road!.buyRoadWidget!.Transform }],
                // The line and the player's stack live in the main scene: the starter hands them over.
                condition = new RoadBuildCondition { road = station.road },
                onComplete = [new DeactivateLine()],
            },
            new BaseStage
            {
                stageName = "Buy a train",
                doBeforeStage = [new SetLinePointersOnStage { p1 = station.upgradeButton.Transform, viewArrow = true }],
                condition = new TrainBuyCondition { station = station },
                doOnStage = [new DeactivateLine(), new FocusAtNewTrain { station = station }],
                onComplete = [new DeactivateLine()],
            },
            new BaseStage
            {
                stageName = "Build the road out",
                doBeforeStage = [new SetLinePointersOnStage { p1 = exit!.buildTargets[0].Transform, viewArrow = true }],
                condition = new WaitObjectEnable { target = exit.trainFromLevel!.waitingPlayerPointer! },
                doOnStage = [new SetLinePointersOnStage { p1 = exit.trainFromLevel.transport!.playerPlaceParent, viewArrow = true }],
            },
        ];
        ContentCheck.That(tips.conditions.Count == StageCount, asset, $"has {tips.conditions.Count} stages where {nameof(StageCount)} says {StageCount}");
        obj.AddComponent<TipsStart>().workerPoint = forest;
    }

    private static ResourceExtractionPoint Point(GameLevel level, string name, string asset)
    {
        var point = level.extractionPoints.Find(p => p.Name == name && p is not ResourcesTransformPoint);
        ContentCheck.Set(point, asset, "the extraction point " + name);
        return point;
    }
}
