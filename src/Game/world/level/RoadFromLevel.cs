using System.Collections;
using System.Globalization;
using System.Text.Json;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using Refactoring.Trains;
using Settings;
using Addons.Scripting.Scripting_Utilities;

namespace Level;

/// <summary>
/// The exit road of a level, built in stages that are each paid on their own pad; a paid stage animates the rail to
/// its end. When the last stage is built the level's train comes to wait, and the player boarding it leaves the level.
/// The stages built and the payments made are saved per absolute level.
/// </summary>
public class RoadFromLevel : Behaviour
{
    public const string SaveKeyFormat = "road_from_Level_Data_{0}";

    /// <summary>Icons of the payment types.</summary>
    public ResourcesInfo? info;

    public PathPlacer? pathPlacer;

    /// <summary>Seconds of the rail animation of one stage.</summary>
    public float timeToBuild = 0.12f;

    /// <summary>Follows the tip of the rail.</summary>
    public Transform? sparks;

    public RoadFromLevelData data = new();

    /// <summary>The stages in order.</summary>
    public List<RoadFromLevelBuild> buildTargets = [];

    public TrainFromLevel? trainFromLevel;

    public int currentLevelId;

    /// <summary>The stage being paid; none when every stage is built.</summary>
    [NonSerialized]
    public RoadFromLevelBuild? currentTarget;

    /// <summary>Whether the train was sent to wait; it goes once, even when the last stage is found paid while loading.</summary>
    [NonSerialized]
    private bool trainSent;

    /// <summary>The train has reached its waiting point and opened its seat.</summary>
    public event Action<TrainFromLevel>? PlayerTransportWaits;

    /// <summary>The train has carried the player away.</summary>
    public event Action? MovedFromLevel;

    /// <summary>The player has sat down in the train.</summary>
    public event Action? OnPassengerIn;

    /// <summary>A stage other than the last has been built.</summary>
    public event Action? StageBuilt;

    public RoadFromLevelData RoadFromLevelData => data;

    public PathPlacer? PathPlacer => pathPlacer;

    public List<RoadFromLevelBuild> Targets => buildTargets;

    public int CurrentStagesBuilt => data.currentStage;

    public int TotalStages => buildTargets.Count;

    private string SaveKey => string.Format(CultureInfo.InvariantCulture, SaveKeyFormat, currentLevelId);

    /// <summary>Loads the road's progress for the absolute level and shows the stage to pay; the second number is not used.</summary>
    public void Init(int levelId, int unused = 0)
    {
        if (trainFromLevel is not null)
        {
            trainFromLevel.MovedFromLevel += () => MovedFromLevel?.Invoke();
            trainFromLevel.OnPassengerIn += _ => OnPassengerIn?.Invoke();
        }

        currentLevelId = levelId;
        data = LoadData();
        if (pathPlacer is not null)
        {
            pathPlacer.RoadValueChanged += _ => MoveSparks();
        }

        for (var i = data.currentStage; i < buildTargets.Count; i++)
        {
            var stage = buildTargets[i];
            // A stored road may hold fewer records than stages built: the missing ones are made, so the list stays in stage order.
            while (i >= data.buttonsData.Count)
            {
                var missing = buildTargets[data.buttonsData.Count].buildStageData;
                data.buttonsData.Add(new WorldUpgradeButtonData { howToPay = missing.howToPay, requestAmount = missing.cost });
            }

            var entry = data.buttonsData[i];
            stage.ResourcesFullFilled += built =>
            {
                // The pad empties its record once paid; kept paid, a save during the rail animation still builds the stage on load.
                entry.alreadySentAmount = Math.Max(entry.alreadySentAmount, built.buildStageData.cost);
                built.SceneObject.SetActive(false);
                MoveToNextBuildTarget(built);
            };
            stage.Init(entry.alreadySentAmount, info, entry);
        }

        RefreshCurrentStage();
        SetRoadUp();
    }

    /// <summary>Writes the progress under the level's key.</summary>
    public void SaveData() => SaveUtils.Save(SaveKey, data);

    /// <summary>Deletes the level's progress when the level is passed.</summary>
    public void DestroyOnPassed()
    {
        if (SaveUtils.Exist(SaveKey))
        {
            SaveUtils.DeletePref(SaveKey);
        }
    }

    /// <summary>The stored progress; none or blank starts a new road, and one that does not read is reported and replaced by a new road.</summary>
    private RoadFromLevelData LoadData()
    {
        var text = SaveUtils.Exist(SaveKey) ? SaveUtils.LoadSerializedValue(SaveKey) : null;
        if (string.IsNullOrWhiteSpace(text))
        {
            return new RoadFromLevelData();
        }

        try
        {
            var loaded = SaveUtils.Load<RoadFromLevelData>(SaveKey) ?? new RoadFromLevelData();
            loaded.buttonsData ??= [];
            loaded.currentStage = Math.Clamp(loaded.currentStage, 0, buildTargets.Count);
            return loaded;
        }
        catch (Exception e) when (e is JsonException or InvalidCastException or NotSupportedException or FormatException)
        {
            Log.Error($"The stored exit road '{SaveKey}' does not read ({e.Message}); the road starts anew.", this);
            return new RoadFromLevelData();
        }
    }

    private void MoveSparks()
    {
        if (sparks is not null && pathPlacer is not null)
        {
            sparks.Position = pathPlacer.CurrentRoadPoint;
        }
    }

    private void RefreshCurrentStage()
    {
        currentTarget = data.currentStage < buildTargets.Count ? buildTargets[data.currentStage] : null;
        HideStages();
        currentTarget?.SceneObject.SetActive(true);
    }

    private void SetRoadUp()
    {
        HideStages();
        if (currentTarget is not null)
        {
            currentTarget.SceneObject.SetActive(true);
            SetRoadValue(currentTarget.buildStageData.currentRoadValue);
            return;
        }

        if (buildTargets.Count > 0)
        {
            SetRoadValue(buildTargets.Max(s => s.buildStageData.nextRoadValue));
        }

        MoveTrainToWait();
    }

    private void MoveToNextBuildTarget(RoadFromLevelBuild stage)
    {
        var from = stage.buildStageData.currentRoadValue;
        var to = stage.buildStageData.nextRoadValue;
        if (data.currentStage < buildTargets.Count - 1)
        {
            StartRoutine(AnimateRail(from, to, () =>
            {
                data.currentStage++;
                RefreshCurrentStage();
                StageBuilt?.Invoke();
            }));
            return;
        }

        data.currentStage = buildTargets.Count;
        SetRoadValue(1f);
        StartRoutine(AnimateRail(from, to, MoveTrainToWait));
    }

    private void MoveTrainToWait()
    {
        if (trainSent || buildTargets.Count == 0)
        {
            return;
        }

        trainSent = true;
        currentTarget ??= buildTargets[^1];
        if (trainFromLevel is not null && pathPlacer is not null)
        {
            var train = trainFromLevel;
            train.MoveToWaitPlayerPosition(pathPlacer, currentTarget.buildStageData.currentRoadValue, () => PlayerTransportWaits?.Invoke(train));
        }

        HideStages();
    }

    private void HideStages()
    {
        foreach (var stage in buildTargets)
        {
            stage.SceneObject.SetActive(false);
        }
    }

    private void SetRoadValue(float value)
    {
        if (pathPlacer is not null)
        {
            pathPlacer.RoadValue = value;
        }
    }

    private IEnumerator AnimateRail(float from, float to, Action done)
    {
        for (var t = 0f; t < timeToBuild; t += Time.DeltaTime)
        {
            SetRoadValue(from + (Math.Clamp(t / timeToBuild, 0f, 1f) * (to - from)));
            yield return null;
        }

        SetRoadValue(to);
        done();
    }
}
