using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An engine event with one Guid argument.</summary>
[Serializable]
public class EngineEventGUID : EngineEvent<Guid>;
