using System.Collections;
using Hearthline.Engine.Diagnostics;
using ResourceManipulation;

namespace TipsController;

/// <summary>Focuses on the worker last added to <see cref="resourceEP"/>; without workers it only says so.</summary>
[Serializable]
public class FocusAtNewWorker : FocusAt
{
    public ResourceExtractionPoint resourceEP = null!;

    public override IEnumerator DoAction()
    {
        if (resourceEP.CurrentWorkersCount <= 0)
        {
            Log.Info("resourceEP.CurrentWorkersCount <= 0");
            yield break;
        }

        focusTarget = resourceEP.Workers[^1].Transform;
        yield return Focus();
    }
}
