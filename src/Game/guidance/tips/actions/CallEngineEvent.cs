using System.Collections;
using Hearthline.Engine.Events;

namespace TipsController;

/// <summary>Invokes the authored <see cref="engineEvent"/> when it is set.</summary>
[Serializable]
public class CallEngineEvent : DoOnStage
{
    public EngineEvent? engineEvent;

    public override IEnumerator DoAction()
    {
        engineEvent?.Invoke();
        yield break;
    }
}
