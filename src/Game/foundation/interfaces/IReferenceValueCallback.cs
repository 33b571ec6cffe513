namespace Morvex.CommonInterfaces;

/// <summary>A readable value that announces its changes.</summary>
public interface IReferenceValueCallback<out T> : IReferenceValue<T>, IValueChangedCallback<T>;
