using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An engine event with one bool argument.</summary>
[Serializable]
public class EngineEventBool : EngineEvent<bool>;
