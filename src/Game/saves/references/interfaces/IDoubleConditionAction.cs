using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A test of a double, for the listeners' condition lists.</summary>
public interface IDoubleConditionAction : IConditionAction<double>;
