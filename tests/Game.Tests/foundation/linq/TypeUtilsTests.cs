/*
 * Checks two reflection helpers: one asks whether a type can stand for another, the other searches
 * base classes for an open generic and reports its type arguments.
 */
using Morvex.TypeUtilities;

namespace Hearthline.Game.Tests.foundation.linq;

public sealed class TypeUtilsTests
{
    /// <summary>
    /// Direction matters: string fits object but not the reverse. An int does not fit long,
    /// although C# converts it implicitly.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), typeof(string), true)]
    [InlineData(typeof(string), typeof(object), true)]
    [InlineData(typeof(List<int>), typeof(IEnumerable<int>), true)]
    [InlineData(typeof(object), typeof(string), false)]
    [InlineData(typeof(int), typeof(long), false)]
    public void ImplementsOrInherits_asks_whether_the_type_can_stand_for_the_other(Type type, Type to, bool expected)
        => Assert.Equal(expected, type.ImplementsOrInherits(to));

    [Fact]
    public void A_class_derived_from_a_generic_instance_reports_its_type_arguments()
    {
        Assert.True(typeof(Derived).ImplementsOpenGenericClass(typeof(Dictionary<,>), out var arguments));
        Assert.Equal([typeof(string), typeof(int)], arguments);
    }

    [Fact]
    public void Interfaces_are_not_looked_at()
    {
        // List<int> does implement IEnumerable<int>, yet the answer is false, and the arguments
        // come back empty, not null.
        Assert.False(typeof(List<int>).ImplementsOpenGenericClass(typeof(IEnumerable<>), out var arguments));
        Assert.Empty(arguments);
        Assert.False(typeof(Derived).ImplementsOpenGenericClass(typeof(List<>)));
    }

    private sealed class Derived : Dictionary<string, int>;
}
