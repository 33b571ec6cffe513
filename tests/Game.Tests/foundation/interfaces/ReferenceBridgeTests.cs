/*
 * Exercises the typed and object-typed views of a mutable value through a small box. Box declares
 * only the typed accessors, so the casts to the untyped interfaces run accessor bodies that the
 * interfaces supply, and those call back into the typed pair. The cases cover type refusal, null,
 * derived objects, copying and variance.
 */
using Morvex.CommonInterfaces;

namespace Hearthline.Game.Tests.foundation.interfaces;

public sealed class ReferenceBridgeTests
{
    private sealed class Box<T>(T value) : IMutableReferenceValue<T>
    {
        public T Value { get; private set; } = value;

        public T GetValue() => Value;

        public void SetValue(T value) => Value = value;

        /// <summary>
        /// The expected error messages name the value by this text, as in "for box:".
        /// </summary>
        public override string ToString() => "box";
    }

    private class Animal;

    private sealed class Dog : Animal;

    [Fact]
    public void Untyped_set_refuses_another_type_without_converting_and_keeps_the_value()
    {
        // C# would widen the int 3 to float in a typed call, but the untyped call compares runtime
        // types, so Int32 is refused and 1.5 stays.
        var box = new Box<float>(1.5f);
        var error = Assert.Throws<ArgumentException>(() => ((IReferenceSetValue)box).SetValue(3));
        Assert.Equal("Incorrect value type for box: Required: Single, received: Int32", error.Message);
        Assert.Equal(1.5f, box.Value);
    }

    [Fact]
    public void Untyped_set_of_empty_fails_for_a_value_type_and_empties_a_reference_type()
    {
        // Null has no type to name, so the message ends with a blank after "received:".
        var number = new Box<int>(4);
        var error = Assert.Throws<ArgumentException>(() => ((IReferenceSetValue)number).SetValue(null));
        Assert.Equal("Incorrect value type for box: Required: Int32, received: ", error.Message);
        Assert.Equal(4, number.Value);

        var text = new Box<string?>("x");
        ((IReferenceSetValue)text).SetValue(null);
        Assert.Null(text.Value);
    }

    [Fact]
    public void Untyped_set_forwards_a_derived_object_unchanged()
    {
        var box = new Box<Animal>(new Animal());
        var dog = new Dog();
        ((IReferenceSetValue)box).SetValue(dog);
        Assert.Same(dog, box.Value);
    }

    [Fact]
    public void Untyped_get_returns_a_copy_of_a_value_type()
    {
        // The read boxes the value at that moment, so the later typed set cannot reach it.
        var box = new Box<bool>(true);
        var read = ((IReferenceValue)box).GetValue();
        box.SetValue(false);
        Assert.Equal(true, read);
    }

    [Fact]
    public void Typed_sources_are_covariant_and_sinks_contravariant()
    {
        // These two assignments are part of the test, as they compile only while the interfaces
        // keep their variance.
        IReferenceValue<Animal> source = new Box<Dog>(new Dog());
        IReferenceSetValue<Dog> sink = new Box<Animal>(new Animal());
        Assert.IsType<Dog>(source.GetValue());
        sink.SetValue(new Dog());
    }
}
