using System.Globalization;

namespace Utilities;

/// <summary>
/// A shared box around one value that announces every assignment, also of the value it already holds:
/// first <see cref="ValueChanged"/>, then <see cref="ValueChangedFromTo"/> with the old value and the value held after the first event.
/// </summary>
public class Reference<T> : IReadOnlyReference<T>
{
    private T value = default!;

    public Reference(T reference)
    {
        Value = reference;
    }

    public event Action? ValueChanged;

    /// <summary>Raised after <see cref="ValueChanged"/> with (old value, value held now).</summary>
    public event Action<T, T>? ValueChangedFromTo;

    public T Value
    {
        get => value;
        set
        {
            var changed = ValueChanged;
            var old = this.value;
            this.value = value;
            changed?.Invoke();
            ValueChangedFromTo?.Invoke(old, this.value);
        }
    }

    /// <summary>Stores a value without raising anything.</summary>
    public void QuietSetValue(T whatToSet) => value = whatToSet;

    public void ClearEvents()
    {
        ValueChanged = null;
        ValueChangedFromTo = null;
    }

    public override string ToString() => value is IFormattable formattable
        ? formattable.ToString(null, CultureInfo.InvariantCulture)
        : value?.ToString() ?? "";
}
