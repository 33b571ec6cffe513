using System.Collections;
using TrainSpawn;

namespace TipsController;

/// <summary>Waits until the next-level train of <see cref="trainSpawnStation"/> has no room left in its wagons.</summary>
[Serializable]
public class WaitNextLevelTrainLoad : DoOnStage
{
    public TrainSpawnStation trainSpawnStation = null!;

    public override IEnumerator DoAction()
    {
        yield return WaitForNextLevelTrain(trainSpawnStation, "trainSpawnStation.SpawnTrainToNextLevel()");
        while (NextLevelTrainOf(trainSpawnStation).MaxResourcesCanBeSend > 0)
        {
            yield return data.defaultWait;
        }
    }
}
