/*
 * Turns a road's stage events into quest reports. Start records the stages already built,
 * subscribes and sends a first report; each later stage refreshes that count and reports it, with
 * completion once it reaches the total. QuestContainer takes these reports as a signal only and
 * sums the live properties.
 */
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Level;

namespace Game.QuestsCore.QuestVariants;

/// <summary>A quest agent over the level's exit road: its progress is the number of road stages built, out of all of them.</summary>
public class RoadFromLevelQuestVariant : Behaviour, IQuestAgent
{
    public RoadFromLevel? _targetRoad;

    private int _prevState;

    public event Action<IQuestAgent, float>? QuestProgressChanged;

    public event Action<IQuestAgent>? QuestComplete;

    public RoadFromLevel? TargetRoad
    {
        get => _targetRoad;
        set => _targetRoad = value;
    }

    public float CurrentProgress => _targetRoad?.CurrentStagesBuilt ?? 0;

    /// <summary>
    /// Without a road both values are 0, so a quest with only this agent divides 0 by 0; the NaN
    /// fails its &gt;= 1 test and it stays incomplete.
    /// </summary>
    public float StepsCount => _targetRoad?.TotalStages ?? 0;

    protected override void Start()
    {
        if (_targetRoad is null)
        {
            Log.Error("[RoadFromLevelQuestVariant] Target road is not assigned!", this);
            return;
        }

        _prevState = _targetRoad.CurrentStagesBuilt;
        _targetRoad.StageBuilt += OnStageBuilt;
        // A road already full sends progress only, not QuestComplete.
        QuestProgressChanged?.Invoke(this, _prevState);
    }

    protected override void OnDestroy()
    {
        if (_targetRoad is not null)
        {
            _targetRoad.StageBuilt -= OnStageBuilt;
        }
    }

    private void OnStageBuilt()
    {
        // A road already complete reports nothing more.
        if (_targetRoad is null || StepsCount <= _prevState)
        {
            return;
        }

        // With 3 stages, going from 2 to 3 passes the guard and completes; a further event stops
        // at 3 <= 3.
        _prevState = _targetRoad.CurrentStagesBuilt;
        Log.InfoFormat("QuestProgressChanged: {0}", _prevState);
        QuestProgressChanged?.Invoke(this, _prevState);
        if (_prevState >= _targetRoad.TotalStages)
        {
            QuestComplete?.Invoke(this);
        }
    }
}
