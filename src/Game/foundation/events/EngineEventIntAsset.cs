using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A data-asset event with one int argument.</summary>
public class EngineEventIntAsset : EngineEventAsset<int>
{
    [SerializeField]
    internal EngineEventInt action = new();

    public override EngineEvent<int> Action => action;
}
