using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A data-asset event with one double argument.</summary>
public class EngineEventDoubleAsset : EngineEventAsset<double>
{
    [SerializeField]
    internal EngineEventDouble action = new();

    public override EngineEvent<double> Action => action;
}
