using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A test of an int, for the listeners' condition lists.</summary>
public interface IIntConditionAction : IConditionAction<int>;
