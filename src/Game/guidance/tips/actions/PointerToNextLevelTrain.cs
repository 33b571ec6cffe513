using System.Collections;
using TrainSpawn;

namespace TipsController;

/// <summary>Points the guide line, with the world arrow, at the passenger seat of the next-level train, once that train is there.</summary>
[Serializable]
public class PointerToNextLevelTrain : DoOnStage
{
    public TrainSpawnStation spawnStation = null!;

    public override IEnumerator DoAction()
    {
        yield return WaitForNextLevelTrain(spawnStation, "PointerToNextLevelTrain: waiting for the next level train");
        data.lineController?.SetPointers(NextLevelTrainOf(spawnStation).transport?.playerPlaceParent, true);
    }
}
