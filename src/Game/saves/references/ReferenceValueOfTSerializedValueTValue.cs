using Hearthline.Engine.Scenes;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>A holder whose whole state is the one stored field <see cref="value"/>; the two conversions are the derived holder's.</summary>
[Serializable]
public abstract class ReferenceValue<TSerializedValue, TValue> : ReferenceValueBase<TSerializedValue, TValue>
{
    /// <summary>The stored state; the serializer and content write it directly, which tells no one.</summary>
    [SerializeField]
    protected internal TSerializedValue value = default!;

    protected ReferenceValue()
    {
    }

    protected ReferenceValue(TSerializedValue value)
        : base(value)
    {
    }

    protected override TSerializedValue GetSerializedValue() => value;

    protected override void SetSerializedValue(TSerializedValue newValue) => value = newValue;
}
