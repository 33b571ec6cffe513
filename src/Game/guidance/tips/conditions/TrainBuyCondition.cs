/*
 * Reads the station's train afresh at each poll, so one already there when the check begins meets
 * the goal at once.
 */
using System.Collections;
using Hearthline.Engine.Scenes;
using Railway;

namespace TipsController;

/// <summary>Holds once <see cref="station"/> has a train.</summary>
[Serializable]
public class TrainBuyCondition : TutorialCondition
{
    public RailwayStation station = null!;

    public override IEnumerator ConditionCheck() => PollUntil(() => EngineObject.IsAlive(station.train));
}
