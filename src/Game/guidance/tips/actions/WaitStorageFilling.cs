/*
 * Holds back a stage's later actions until the owner has any item, testing before the first wait,
 * so existing stock passes at once.
 */
using System.Collections;
using ResourceManipulation;

namespace TipsController;

/// <summary>Waits until <see cref="resourceOwner"/> holds an item.</summary>
[Serializable]
public class WaitStorageFilling : DoOnStage
{
    public ResourceOwner resourceOwner = null!;

    public override IEnumerator DoAction()
    {
        while (!resourceOwner.resources.Any())
        {
            yield return data.defaultWait;
        }
    }
}
