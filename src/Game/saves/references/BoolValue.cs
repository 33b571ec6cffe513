namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A bool holder; false when made without a value.</summary>
[Serializable]
public class BoolValue : ReferenceValue<bool>, IReferenceBoolValue
{
    public BoolValue()
    {
    }

    public BoolValue(bool value)
        : base(value)
    {
    }
}
