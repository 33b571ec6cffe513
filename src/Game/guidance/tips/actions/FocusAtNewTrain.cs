using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Scenes;
using Railway;

namespace TipsController;

/// <summary>Focuses on the train of <see cref="station"/>; a station without a train yet is told in one line and passed over.</summary>
[Serializable]
public class FocusAtNewTrain : FocusAt
{
    public RailwayStation station = null!;

    public override IEnumerator DoAction()
    {
        if (!EngineObject.IsAlive(station.train))
        {
            Log.Info("station.train == null");
            yield break;
        }

        focusTarget = station.train.Transform;
        yield return Focus();
    }
}
