using System.Collections;
using Hearthline.Engine.Diagnostics;
using TrainSpawn;
using Utilities;

namespace TipsController;

/// <summary>Points the guide line at the seat of the next-level train and waits until somebody sits there; then hides the line.</summary>
[Serializable]
public class WaitPassengerSit : DoOnStage
{
    public TrainSpawnStation trainSpawnStation = null!;

    public override IEnumerator DoAction()
    {
        Log.Info("trainSpawnStation.CreateTrainWaitingPlayer()");
        yield return WaitForNextLevelTrain(trainSpawnStation, "WaitPassengerSit: waiting for the next level train");
        var transport = NextLevelTrainOf(trainSpawnStation).transport;
        data.lineController?.SetPointers(transport?.playerPlaceParent, true);
        while (transport is not { IsSomebodySitting: true })
        {
            yield return data.defaultWait;
        }

        data.lineController.SetActive(false);
    }
}
