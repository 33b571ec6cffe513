using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>An action on a GUID, for the listeners' action lists.</summary>
public interface IGuidAction : IAction<Guid>;
