using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.EngineEventsUtils;

/// <summary>An authored engine event standing in a list of actions: running the action raises the event.</summary>
[Serializable]
public class EngineEventAction : IAction
{
    [SerializeField]
    internal EngineEvent? action = new();

    /// <summary>Raises the event when one is set.</summary>
    public void Invoke() => action?.Invoke();
}
