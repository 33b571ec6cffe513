namespace Morvex.PrefsUtils;

/// <summary>A persistent int value.</summary>
public interface IPersistentReferenceIntValue : IPersistentReferenceValue<int>;
