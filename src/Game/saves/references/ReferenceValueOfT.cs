namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A plain holder: the stored form is the value itself.</summary>
[Serializable]
public class ReferenceValue<T> : ReferenceValue<T, T>
{
    /// <summary>Holds the default of <typeparamref name="T"/>.</summary>
    public ReferenceValue()
    {
    }

    /// <summary>Holds <paramref name="value"/>; nothing is raised.</summary>
    public ReferenceValue(T value)
        : base(value)
    {
    }

    protected override T GetValue(T serializedValue) => serializedValue;

    protected override T GetSerializedValue(T value) => value;
}
