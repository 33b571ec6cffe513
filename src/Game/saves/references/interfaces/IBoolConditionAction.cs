using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A test of a bool, for the listeners' condition lists.</summary>
public interface IBoolConditionAction : IConditionAction<bool>;
