using Morvex.CommonInterfaces;

namespace Morvex.MathUtils.Numbers;

/// <summary>
/// A typed number behind a reference value. An implementing class supplies only <c>GetValue()</c> and <c>SetValue(T)</c>;
/// the untyped reads and writes, the set from another number and both comparisons come from here.
/// </summary>
public interface INumberValue<T> : INumberValue, IMutableReferenceValue<T>, IComparable<INumberValue<T>>
    where T : IComparable
{
    new T GetValue();

    T IReferenceValue<T>.GetValue() => GetValue();

    object? IReferenceValue.GetValue() => GetValue();

    IComparable INumberValue.GetValue() => GetValue();

    /// <summary>Takes another number of the same type as its value; any other value goes through the typed write bridge.</summary>
    void IReferenceSetValue.SetValue(object? value)
    {
        if (value is INumberValue<T> number)
        {
            SetValue(number);
        }
        else
        {
            ReferenceValueBridge.SetUntyped<T>(this, value);
        }
    }

    new void SetValue(T value);

    void IReferenceSetValue<T>.SetValue(T value) => SetValue(value);

    void SetValue(INumberValue<T> value) => SetValue(value.GetValue());

    /// <summary>Compares by T's own comparison; a missing number or value counts as smaller, a value of another type is refused.</summary>
    int IComparable<INumberValue>.CompareTo(INumberValue? other)
        => other is INumberValue<T> typed ? CompareTo(typed) : GetValue().CompareTo(other?.GetValue());

    int IComparable<INumberValue<T>>.CompareTo(INumberValue<T>? other)
        => other is null ? 1 : GetValue().CompareTo(other.GetValue());
}
