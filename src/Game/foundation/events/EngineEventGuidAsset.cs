using Hearthline.Engine.Events;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineEventsUtils;

/// <summary>A data-asset event with one Guid argument.</summary>
public class EngineEventGuidAsset : EngineEventAsset<Guid>
{
    [SerializeField]
    internal EngineEventGUID action = new();

    public override EngineEvent<Guid> Action => action;
}
