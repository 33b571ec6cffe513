using System.Collections;
using TrainSpawn;

namespace TipsController;

/// <summary>Focuses on the next-level train of <see cref="station"/>, waiting for it first when it is not there yet.</summary>
[Serializable]
public class FocusAtNextLevelTrain : FocusAt
{
    public TrainSpawnStation station = null!;

    public override IEnumerator DoAction()
    {
        yield return WaitForNextLevelTrain(station, "FocusAtNextLevelTrain: waiting for the next level train");
        focusTarget = NextLevelTrainOf(station).Transform;
        yield return Focus();
    }
}
