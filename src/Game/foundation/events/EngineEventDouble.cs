using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An engine event with one double argument.</summary>
[Serializable]
public class EngineEventDouble : EngineEvent<double>;
