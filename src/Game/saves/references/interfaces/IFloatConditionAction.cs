using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A test of a float, for the listeners' condition lists.</summary>
public interface IFloatConditionAction : IConditionAction<float>;
