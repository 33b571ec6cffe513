using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A test of a GUID, for the listeners' condition lists.</summary>
public interface IGuidConditionAction : IConditionAction<Guid>;
