namespace Morvex.VisualObjectsTransfer;

/// <summary>How the start delays of a handler's requests are drawn.</summary>
public enum DelayType
{
    /// <summary>Each request waits its own drawn delay.</summary>
    Random = 0,

    /// <summary>Each request waits after the one queued before it, so a batch leaves one after another.</summary>
    Sequential = 1,
}
