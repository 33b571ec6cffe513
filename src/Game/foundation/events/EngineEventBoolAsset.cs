using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A data-asset event with one bool argument.</summary>
public class EngineEventBoolAsset : EngineEventAsset<bool>
{
    [SerializeField]
    internal EngineEventBool action = new();

    public override EngineEvent<bool> Action => action;
}
