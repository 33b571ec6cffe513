using System.Collections;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Routines;
using Railway;

namespace TipsController;

/// <summary>A ten-second pause that logs every second; the road and value it names are kept for the scene but not read.</summary>
[Serializable]
public class WaitRoadValue : DoOnStage
{
    private const int Seconds = 10;

    public Road? target;

    public float value;

    public override IEnumerator DoAction()
    {
        for (var i = 0; i < Seconds; i++)
        {
            Log.Info("WaitRoadValue");
            yield return new WaitForSeconds(1f);
        }
    }
}
