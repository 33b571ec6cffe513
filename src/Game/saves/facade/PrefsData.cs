namespace Morvex.PrefsUtils;

/// <summary>The common base of the settings-store codecs, so that codecs of different value types share one map.</summary>
public abstract class PrefsData;
