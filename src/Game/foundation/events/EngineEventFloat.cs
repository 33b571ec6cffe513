using Hearthline.Engine.Events;

namespace Morvex.EngineEventsUtils;

/// <summary>An engine event with one float argument.</summary>
[Serializable]
public class EngineEventFloat : EngineEvent<float>;
