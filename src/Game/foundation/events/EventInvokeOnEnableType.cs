namespace Morvex.EngineEventsUtils;

/// <summary>What a value listener passes on when it is enabled.</summary>
public enum EventInvokeOnEnableType
{
    /// <summary>Nothing.</summary>
    False = 0,

    /// <summary>The asset's current value(s), when they differ from the last this listener passed on.</summary>
    IfChanged = 1,

    /// <summary>The asset's current value(s), always.</summary>
    Always = 2,
}
