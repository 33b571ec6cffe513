using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A data-asset event with one float argument.</summary>
public class EngineEventFloatAsset : EngineEventAsset<float>
{
    [SerializeField]
    internal EngineEventFloat action = new();

    public override EngineEvent<float> Action => action;
}
