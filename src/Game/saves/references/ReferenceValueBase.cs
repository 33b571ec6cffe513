using Morvex.CommonInterfaces;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>
/// A small value holder stored inline in scene scripts and data assets. It keeps its state in a serialized form, which
/// derived holders reach through the four protected operations, and converts it to the value form on every read.
/// Every set stores the value and then tells the subscribers, also when the value did not change.
/// </summary>
/// <typeparam name="TSerializedValue">The form the engine's serializer stores.</typeparam>
/// <typeparam name="TValue">The form callers read and write.</typeparam>
[Serializable]
public abstract class ReferenceValueBase<TSerializedValue, TValue> : IMutableReferenceValueCallback<TValue>, IDisposable
{
    // Not stored (private, unmarked): subscribers belong to the running game, and a clone starts without them.
    private Action<TValue>? valueChanged;

    /// <summary>Stores nothing: the serialized form keeps its type's default.</summary>
    protected ReferenceValueBase()
    {
    }

    /// <summary>Stores <paramref name="value"/> without telling anyone.</summary>
    protected ReferenceValueBase(TSerializedValue value) => SetSerializedValue(value);

    /// <summary>Raised after every set with the value as it was passed in.</summary>
    public event Action<TValue> ValueChanged
    {
        add => valueChanged += value;
        remove => valueChanged -= value;
    }

    /// <summary>The current value, converted from the serialized form at each call; nothing is cached.</summary>
    public virtual TValue GetValue() => GetValue(GetSerializedValue());

    /// <summary>Stores <paramref name="value"/>, then raises <see cref="ValueChanged"/> with it; subscribers already read the new value.</summary>
    public virtual void SetValue(TValue value)
    {
        SetSerializedValue(GetSerializedValue(value));
        valueChanged?.Invoke(value);
    }

    void IReferenceSetValue.SetValue(object? value) => SetUntypedValue(value);

    /// <summary>Drops every subscriber; the holder goes on storing and returning values.</summary>
    public virtual void Dispose()
    {
        valueChanged = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The untyped set: a <typeparamref name="TValue"/> (or nothing, for a reference type) goes to <see cref="SetValue(TValue)"/>;
    /// anything else is refused with an argument error and leaves the holder as it was.
    /// </summary>
    protected virtual void SetUntypedValue(object? value) => ReferenceValueBridge.SetUntyped<TValue>(this, value);

    /// <summary>The stored form, read without conversion.</summary>
    protected abstract TSerializedValue GetSerializedValue();

    /// <summary>Replaces the stored form without conversion and without telling anyone.</summary>
    protected abstract void SetSerializedValue(TSerializedValue newValue);

    /// <summary>Converts the stored form to the value form.</summary>
    protected abstract TValue GetValue(TSerializedValue serializedValue);

    /// <summary>Converts the value form to the stored form.</summary>
    protected abstract TSerializedValue GetSerializedValue(TValue value);
}
