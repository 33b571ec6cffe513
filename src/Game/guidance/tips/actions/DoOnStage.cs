using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Railway;
using TrainSpawn;

namespace TipsController;

/// <summary>
/// One step of a tips stage: a routine that either does one thing and ends at once, or waits for a time or a world
/// state. The stage gives it the shared <see cref="data"/> before it runs it.
/// </summary>
[Serializable]
public abstract class DoOnStage
{
    /// <summary>The shared data of all actions; set by the stage before the action is used.</summary>
    public DoOnStageData data = null!;

    /// <summary>The action's routine; the action is done when it ends.</summary>
    public abstract IEnumerator DoAction();

    /// <summary>Sets <see cref="data"/> and returns the action itself.</summary>
    public DoOnStage Init(DoOnStageData onStageData)
    {
        data = onStageData;
        return this;
    }

    /// <summary>
    /// Waits, polling at the shared wait, until <paramref name="station"/> shows its next-level train. The stages expect
    /// the train to be there by then; when it is not yet, one line says so and the action waits for it rather than fail.
    /// </summary>
    protected IEnumerator WaitForNextLevelTrain(TrainSpawnStation station, string waitingLine)
    {
        if (EngineObject.IsAlive(station.NextLevelTrain))
        {
            yield break;
        }

        Log.Info(waitingLine);
        while (!EngineObject.IsAlive(station.NextLevelTrain))
        {
            yield return data.defaultWait;
        }
    }

    /// <summary>The next-level train of <paramref name="station"/>, once <see cref="WaitForNextLevelTrain"/> has ended.</summary>
    protected static Train NextLevelTrainOf(TrainSpawnStation station) => station.NextLevelTrain!;
}
