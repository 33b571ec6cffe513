/*
 * Deactivates the shared guide line and finishes without waiting.
 */
using System.Collections;
using Utilities;

namespace TipsController;

/// <summary>Hides the guide line.</summary>
[Serializable]
public class DeactivateLine : DoOnStage
{
    public override IEnumerator DoAction()
    {
        // LineController.SetPointers activates it again.
        data.lineController.SetActive(false);
        yield break;
    }
}
