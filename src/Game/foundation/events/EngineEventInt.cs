using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An engine event with one int argument.</summary>
[Serializable]
public class EngineEventInt : EngineEvent<int>;
