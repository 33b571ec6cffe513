using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using Addons.Scripting.Scripting_Utilities;
using Utilities;

namespace TipsController;

/// <summary>
/// The tips tutorial: an ordered list of stages played one after another on the shared routine runner. The number of
/// finished stages is stored under <see cref="tipsSaveKey"/> at every game save; at the next run that many stages from
/// the front only replay their completion actions, synchronously inside <see cref="Init"/>, and play resumes with the
/// first unfinished one.
/// </summary>
public class TipsController : Behaviour
{
    /// <summary>Step budget of each synchronous run inside <see cref="Init"/>.</summary>
    private const int SyncSteps = 1000;

    /// <summary>Stages completed at once at start; replaced by the stored progress unless <see cref="skipLoad"/> is set.</summary>
    public int skipFirstN = 3;

    /// <summary>The stages in play order; during a run, those not finished yet.</summary>
    public List<TutorialStage> conditions = [];

    public DoOnStageData doOnStageData = new();

    public ConditionData conditionData = new();

    /// <summary>Log each stage's name when it finishes.</summary>
    public bool logNames;

    /// <summary>Never write the progress.</summary>
    public bool skipSave;

    /// <summary>Never read the progress: <see cref="skipFirstN"/> keeps its authored value.</summary>
    public bool skipLoad;

    /// <summary>The running stage chain on the shared routine runner.</summary>
    public RoutineHandle? checkersHandler;

    /// <summary>The finished stages, in the order they finished.</summary>
    public List<TutorialStage> skipped = [];

    public string tipsSaveKey = "game_progress";

    private bool subscribed;

    /// <summary>Raised once the finished stages have been replayed (also when there were none), or at once when the tutorial is skipped.</summary>
    public event Action? SkippEnd;

    public int SkippedAmount => skipped.Count;

    /// <summary>Starts the tutorial, or, with <paramref name="skipTutor"/>, only raises <see cref="SkippEnd"/>. Called once by the scene.</summary>
    public void Init(bool skipTutor)
    {
        if (skipTutor)
        {
            SkippEnd?.Invoke();
            return;
        }

        if (!skipLoad)
        {
            skipFirstN = SaveUtils.LoadInt(tipsSaveKey);
        }

        // A count from a store of another stage list, or edited by hand, must not stop the tutorial from starting.
        var inRange = Math.Clamp(skipFirstN, 0, conditions.Count);
        if (inRange != skipFirstN)
        {
            Log.Warning($"tips progress {skipFirstN} lies outside 0..{conditions.Count}; {inRange} stages are taken as finished");
            skipFirstN = inRange;
        }

        GameManager.SaveTrigger += SaveProgress;
        GameManager.SaveTrigger += LogProgress;
        subscribed = true;
        var start = RoutineUtils.Subscribe(RoutineUtils.Subscribe(InitSkipped(), () => SkippEnd?.Invoke()), InitConditions());
        RoutineUtils.RunRoutineWithoutYields(start, SyncSteps);
    }

    /// <summary>Handler of a finished stage: moves it from <see cref="conditions"/> to <see cref="skipped"/>.</summary>
    public void RemoveCondition(TutorialStage stage)
    {
        if (!conditions.Remove(stage))
        {
            return;
        }

        skipped.Add(stage);
        if (logNames)
        {
            stage.LogName();
        }
    }

    /// <summary>Stores the number of finished stages; runs at every game save.</summary>
    public void SaveProgress()
    {
        if (!skipSave)
        {
            SaveUtils.SaveInt(tipsSaveKey, SkippedAmount);
        }
    }

    public void LogProgress() => Log.InfoFormat("finished steps = {0}", SkippedAmount);

    /// <summary>Writes how many stages are finished, and whether none is left.</summary>
    public IEnumerator CheckIfAnyConditionsExist()
    {
        if (skipped.Count > 0)
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "skipped {0}", skipped.Count) + (conditions.Count == 0 ? "no one left" : string.Empty));
        }

        yield break;
    }

    /// <summary>With its level gone the stages have nothing to act on: the chain stops, a focus it was in is undone, and no save counts them any more.</summary>
    protected override void OnDestroy()
    {
        if (subscribed)
        {
            GameManager.SaveTrigger -= SaveProgress;
            GameManager.SaveTrigger -= LogProgress;
        }

        RoutineUtils.Stop(checkersHandler);
        doOnStageData.ReleaseFocus();
    }

    private IEnumerator InitSkipped()
    {
        skipped = ListUtils.TakeAndRemove(conditions, skipFirstN);
        foreach (var stage in skipped)
        {
            if (!RoutineUtils.RunRoutineWithoutYields(stage.InitAsCompleted(doOnStageData, conditionData), SyncSteps))
            {
                Log.Info("RunRoutineWithoutYields return false while instant complete stage : " + stage.stageName);
                // A replay cut short inside a camera focus must not leave the player held still, or the camera away, for good.
                doOnStageData.ReleaseFocus();
            }
        }

        Log.InfoFormat("frames to init skipped tutorial = {0}", Time.FrameCount);
        yield break;
    }

    private IEnumerator InitConditions()
    {
        if (conditions.Count == 0)
        {
            yield break;
        }

        foreach (var stage in conditions)
        {
            stage.Init(doOnStageData, conditionData);
        }

        foreach (var stage in conditions)
        {
            stage.ConditionCheckEnd += RemoveCondition;
        }

        var chain = conditions[0].TutorialStageChecker();
        for (var i = 1; i < conditions.Count; i++)
        {
            chain = RoutineUtils.Subscribe(chain, conditions[i].TutorialStageChecker());
        }

        checkersHandler = RoutineUtils.Start(RoutineUtils.Subscribe(chain, static () => Log.Info("TipsController end conditions")));
    }
}
