namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A text holder; it holds nothing (null) when made without a value.</summary>
[Serializable]
public class StringValue : ReferenceValue<string?>, IReferenceStringValue
{
    public StringValue()
    {
    }

    public StringValue(string? value)
        : base(value)
    {
    }
}
