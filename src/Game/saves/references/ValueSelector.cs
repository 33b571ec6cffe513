using Hearthline.Engine.Scenes;
using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A value chosen by a bool condition, read anew on every call; only the chosen property is read.</summary>
[Serializable]
public abstract class ValueSelector<T> : IReferenceValue<T>
{
    /// <summary>Any bool holder, set by content.</summary>
    [SerializeField]
    protected internal IReferenceBoolValue? condition;

    /// <summary>The value while the condition holds.</summary>
    public abstract T ConditionTrueValue { get; }

    /// <summary>The value while it does not.</summary>
    public abstract T ConditionFalseValue { get; }

    /// <summary>The property that the condition picks now; refused when no condition was set.</summary>
    public virtual T GetValue()
        => (condition ?? throw new InvalidOperationException($"{GetType().Name} has no condition to choose its value by.")).GetValue()
            ? ConditionTrueValue
            : ConditionFalseValue;
}
