using System.Collections;
using DefaultNamespace;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;
using StorageAndDelivery;
using Utilities;

/// <summary>
/// The tutor: plays its <see cref="stages"/> one after the other on <see cref="tutorView"/>, applies each stage's scene
/// toggles, pays each finished stage's reward as money, reports it and stores the index of the next stage under
/// "tutor_stage", so a later run resumes at the first unfinished stage with the toggles of the passed ones replayed.
/// When every stage is done the panel is hidden for good. The routine starts at the first frame and lives with the
/// tutor root's object.
/// </summary>
public class TutorController : Behaviour
{
    /// <summary>The settings-store key of the next stage's index.</summary>
    public const string stageAccessKey = "tutor_stage";

    /// <summary>The older panel; the stage machine does not drive it.</summary>
    public TutorView? old;

    /// <summary>The panel the stages show on; the first one in the scene (a panel of the interface, outside the level) when not set.</summary>
    public TutorQuestView? tutorView;

    public TutorEnablesController? enablesController;

    /// <summary>The stages in the order of play.</summary>
    public List<TutorStage> stages = [];

    /// <summary>
    /// The index of the next stage to play, read from the settings store on every access and kept within [0, number of
    /// stages], so a stored value from another build or a damaged store never indexes past the list; the setter writes at once.
    /// </summary>
    public int TutorStage
    {
        get => Math.Clamp(SettingsStore.GetInt(stageAccessKey), 0, stages.Count);
        set => SettingsStore.SetInt(stageAccessKey, value);
    }

    /// <summary>Builds the default stage children, in the default order of play (an editing aid; content calls it too).</summary>
    public void GenerateChildren()
    {
        AddChild<HowToMoveStage>();
        AddChild<ChopTreesStage>();
        AddChild<StashItemsStage>();
        AddChild<ClearZoneStage>();
        AddChild<TradeItemsStage>();
        AddChild<UpgradeZoneStage>();
        AddChild<BuildRwStage>();
        AddChild<UpgradeRwStage>();
        AddChild<UpgradeAxeStage>();
        AddChild<ChopUpTierTrees>();
        AddChild<RoadAwayStage>();
    }

    /// <summary>Adds a stage of type <typeparamref name="T"/> as a child named after it, with a money reward record, unless this object or an active child already has one.</summary>
    public T AddChild<T>() where T : TutorStage, new()
    {
        if (GetComponentInChildren<T>() is { } existing)
        {
            return existing;
        }

        var child = SceneObject.IsTemplate ? SceneObject.CreateTemplate(typeof(T).Name) : new SceneObject(typeof(T).Name);
        var stage = child.AddComponent<T>();
        stage.Reward = new StageReward { rewardType = TypeOfResource.Money };
        TransformUtils.SetParent(stage, Transform, worldPositionStays: true);
        stages.Add(stage);
        return stage;
    }

    protected override void Start()
    {
        tutorView ??= SceneObject.FindFirst<TutorQuestView>(includeInactive: true);
        StartRoutine(TutorStages());
    }

    /// <summary>A tutor that goes with its level takes its stage off the shared panel.</summary>
    protected override void OnDestroy()
    {
        if (IsAlive(tutorView))
        {
            tutorView.ViewLineTo(null);
            tutorView.SceneObject.SetActive(false);
        }
    }

    private IEnumerator TutorStages()
    {
        // The passed stages leave the scene as their toggles say.
        for (var i = 0; i < TutorStage; i++)
        {
            enablesController?.UpdateStage(i);
        }

        while (TutorStage < stages.Count)
        {
            var index = TutorStage;
            enablesController?.UpdateStage(index);
            var stage = stages[index];
            if (stage is null || stage.Reward is not { } reward || tutorView is null)
            {
                Log.ErrorFormat("The tutor cannot play stage {0}: {1}.", index, stage is null ? "the stage is missing" : tutorView is null ? "it has no panel" : "the stage has no reward record");
                yield break;
            }

            tutorView.SceneObject.SetActive(true);
            yield return stage.StageStart(tutorView);
            yield return tutorView.CompleteAsync();
            GlobalItemsCounter.AddResource(TypeOfResource.Money, reward.amount);
            LorvaneAnalytics.TutorStageCompleteEvent(index, stage.GetType().Name);
            TutorStage = index + 1;

            // The money must reach the disk with the stage's index, or a crash keeps the stage done and the reward lost.
            GameManager.ForceSave();
        }

        tutorView?.SceneObject.SetActive(false);
    }
}
