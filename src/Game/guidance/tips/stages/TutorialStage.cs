using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;

namespace TipsController;

/// <summary>
/// One stage of the tips tutorial. Its prepare actions start beside the chain when the tutorial starts; when the stage's
/// turn comes it runs its before actions, waits for its condition, runs its on actions and then its completion actions,
/// and raises <see cref="ConditionCheckEnd"/>. A stage finished in an earlier run only replays its completion actions.
/// </summary>
[Serializable]
public abstract class TutorialStage
{
    public string stageName = string.Empty;

    public List<DoOnStage> prepareStage = [];

    public List<DoOnStage> doBeforeStage = [];

    public List<DoOnStage> doOnStage = [];

    public List<DoOnStage> onComplete = [];

    public TutorialCondition? condition;

    public DoOnStageData _doOnStageData = null!;

    public ConditionData _conditionData = null!;

    /// <summary>Raised with the stage when it has finished.</summary>
    public event Action<TutorialStage>? ConditionCheckEnd;

    public string Name => stageName;

    /// <summary>Readies a stage still to be played: shares the data, starts its prepare actions and its condition's listening.</summary>
    public void Init(DoOnStageData doOnStageData, ConditionData conditionData)
    {
        _doOnStageData = doOnStageData;
        _conditionData = conditionData;
        foreach (var action in doOnStage)
        {
            action.data = doOnStageData;
        }

        foreach (var action in doBeforeStage)
        {
            action.data = doOnStageData;
        }

        foreach (var action in prepareStage)
        {
            action.data = doOnStageData;
            Utilities.RoutineUtils.Please(action.DoAction());
        }

        condition?.Init(conditionData);
    }

    /// <summary>A stage finished in an earlier run: only its completion actions, which put the scene as it left it.</summary>
    public IEnumerator InitAsCompleted(DoOnStageData doOnStageData, ConditionData conditionData)
    {
        _doOnStageData = doOnStageData;
        _conditionData = conditionData;
        yield return ConditionEnd();
    }

    /// <summary>The routine that plays the stage: before actions, the goal, on actions, completion.</summary>
    public virtual IEnumerator TutorialStageChecker() => PlayStage();

    private IEnumerator PlayStage()
    {
        yield return OnStage(doBeforeStage);
        if (condition is not null)
        {
            yield return condition.ConditionCheck();
        }

        yield return OnStage(doOnStage);
        yield return ConditionEnd();
    }

    /// <summary>The common stage routine, run when its turn comes after pointing the guide line, with the world arrow, at <paramref name="target"/>.</summary>
    protected IEnumerator CheckerPointingAt(Func<Transform?> target)
    {
        _doOnStageData.lineController?.SetPointers(target(), true);
        yield return PlayStage();
    }

    /// <summary>Runs each set entry of <paramref name="toDoList"/> to its end, in order.</summary>
    public IEnumerator OnStage(List<DoOnStage> toDoList)
    {
        foreach (var action in toDoList)
        {
            if (action is not null)
            {
                yield return action.DoAction();
            }
        }
    }

    /// <summary>Runs the completion actions to their end, then raises <see cref="ConditionCheckEnd"/>.</summary>
    public IEnumerator ConditionEnd()
    {
        foreach (var action in onComplete)
        {
            action.data = _doOnStageData;
            yield return action.DoAction();
        }

        ConditionCheckEnd?.Invoke(this);
    }

    public void LogName() => Log.Info(stageName);
}
