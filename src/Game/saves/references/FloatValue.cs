using System.Globalization;
using Morvex.MathUtils.Numbers;

namespace Morvex.SerializableReferenceObjectValue;

/// <summary>
/// A float holder that is also a number value; 0 when made without a value. Its typed set raises <c>ValueChanged</c>
/// on every call; its untyped set takes only a boxed float and stores it without raising anything.
/// </summary>
[Serializable]
public class FloatValue : ReferenceValue<float>, IReferenceFloatValue, INumberValue<float>
{
    public FloatValue()
    {
    }

    public FloatValue(float value)
        : base(value)
    {
    }

    /// <summary>Writes a boxed float straight into the stored field, quietly; anything else is refused and nothing is stored.</summary>
    protected override void SetUntypedValue(object? value)
    {
        if (value is not float number)
        {
            throw new ArgumentException(string.Format(
                CultureInfo.InvariantCulture,
                "Incorrect value type for {0}: Required: {1}, received: {2}",
                this,
                nameof(Single),
                value?.GetType().Name ?? ""));
        }

        this.value = number;
    }
}
