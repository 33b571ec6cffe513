/*
 * Tests what the number interfaces add to a class that declares only typed accessors: an untyped
 * setter that also unwraps other numbers, and comparison by value. Type mismatches raise
 * ArgumentException in both.
 */
using Morvex.CommonInterfaces;
using Morvex.MathUtils.Numbers;

namespace Hearthline.Game.Tests.foundation.maths;

public sealed class NumberValueTests
{
    private sealed class Number<T>(T value) : INumberValue<T> where T : IComparable
    {
        public T Value { get; private set; } = value;

        public T GetValue() => Value;

        public void SetValue(T value) => Value = value;
    }

    [Fact]
    public void An_untyped_set_takes_another_number_of_the_same_type_or_a_plain_value()
    {
        // The argument is a wrapper, not a float, so its inner 4 is taken. A bare float works too,
        // but the int 3 is refused.
        var number = new Number<float>(1f);
        ((IReferenceSetValue)number).SetValue(new Number<float>(4f));
        Assert.Equal(4f, number.Value);

        ((IReferenceSetValue)number).SetValue(2.5f);
        Assert.Equal(2.5f, number.Value);
        Assert.Throws<ArgumentException>(() => ((IReferenceSetValue)number).SetValue(3));
    }

    [Fact]
    public void Numbers_compare_by_their_values_and_refuse_another_type()
    {
        INumberValue<float> small = new Number<float>(1f);
        INumberValue<float> large = new Number<float>(2f);
        Assert.True(small.CompareTo(large) < 0);
        // The untyped interface lets mismatched types reach the comparison at run time. Null sorts
        // before a number, hence the positive result.
        Assert.True(((INumberValue)large).CompareTo(small) > 0);
        Assert.True(((INumberValue)large).CompareTo(null) > 0);
        Assert.Throws<ArgumentException>(() => ((INumberValue)large).CompareTo(new Number<int>(1)));
        Assert.Equal(2f, ((IReferenceValue)large).GetValue());
    }
}
