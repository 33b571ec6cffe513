using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>An action on a bool, for the listeners' action lists.</summary>
public interface IBoolAction : IAction<bool>;
