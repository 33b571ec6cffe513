/*
 * Checks how an object's fields become JSON text and come back: which members are stored, in what
 * order and form, and what is refused. Record gathers the kinds of field that are stored together
 * with those that are left out, and the exact-text test and the round trip both build on it. The
 * small With classes each hold a single field of a type that cannot be stored. No host is needed,
 * because the serializer is called directly on plain objects.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.Storage;

namespace Hearthline.Engine.Tests.Storage;

public sealed class FieldSerializerTests
{
    public enum Kind
    {
        Wood,
        Stone,
        /// <summary>
        /// The gap in the numbers shows that the value is written and not the position: Plank comes
        /// out as 7, not 2.
        /// </summary>
        Plank = 7,
    }

    public class Base
    {
        /// <summary>
        /// Declared in the base class, so it must come first in the text. The initial 2 is what a
        /// missing field falls back to.
        /// </summary>
        public int level = 2;
    }

    public sealed class Record : Base
    {
        public string name = "crate";
        public Vector3 position;
        public Kind kind;
        public float ratio;
        public bool open;
        public List<int> counts = [];
        public Inner inner = new();
        public int[]? slots;
        /// <summary>
        /// Null is written when no value is set, which keeps it apart from Wood, whose number is 0.
        /// </summary>
        public Kind? maybe;

        /// <summary>
        /// Private fields are stored only when marked like this.
        /// </summary>
        [SerializeField]
        private double hidden = 0.5;

        /// <summary>
        /// Public but left out. The unusual initial value shows whether reading ever touches it.
        /// </summary>
        [NonSerialized]
        public int skipped = 9;

        /// <summary>
        /// Left out as well: a readonly field is not part of the written text.
        /// </summary>
        public readonly int fixedValue = 4;

        /// <summary>
        /// The attribute is aimed at the field behind the property, and the value is stored under
        /// the property's name, Tint.
        /// </summary>
        [field: SerializeField]
        public Color Tint { get; set; } = Color.White;

        /// <summary>
        /// Nothing marks the field behind this property, so it stays out of the text.
        /// </summary>
        public int NotStored { get; set; } = 3;

        /// <summary>
        /// Gives the tests access to the private field. The property itself adds no entry of its
        /// own.
        /// </summary>
        public double Hidden
        {
            get => hidden;
            set => hidden = value;
        }
    }

    public sealed class Inner
    {
        public Quaternion turn = Quaternion.Identity;
        public Vector2 size;
    }

    public sealed class WithReference
    {
        public SceneObject? target;
    }

    public sealed class WithInterface
    {
        public IDisposable? resource;
    }

    public sealed class WithDictionary
    {
        public Dictionary<string, int> map = [];
    }

    [Fact]
    public void An_object_is_written_as_its_stored_fields_in_declaration_order_from_the_base_down()
    {
        var record = new Record
        {
            name = "box",
            position = new Vector3(1f, 2.5f, -3f),
            kind = Kind.Plank,
            ratio = 0.1f,
            open = true,
            counts = [3, 0, 12],
        };

        // The base's level leads, then Record's fields follow as declared. Unset ones appear as
        // null and are not dropped, while skipped, fixedValue, NotStored and Hidden are absent.
        // The float 0.1 is written in its short form, without the extra digits a widening to
        // double would add.
        Assert.Equal(
            """{"level":2,"name":"box","position":{"x":1,"y":2.5,"z":-3},"kind":7,"ratio":0.1,"open":true,"counts":[3,0,12],"inner":{"turn":{"x":0,"y":0,"z":0,"w":1},"size":{"x":0,"y":0}},"slots":null,"maybe":null,"hidden":0.5,"Tint":{"r":1,"g":1,"b":1,"a":1}}""",
            FieldSerializer.Serialize(record));
    }

    [Fact]
    public void What_is_written_reads_back()
    {
        // Picked to strain the format: accents and quotes that need escaping, the largest and the
        // smallest positive float, and a third, which has no exact decimal form.
        var record = new Record
        {
            level = 5,
            name = "été ## \"quoted\"",
            position = new Vector3(0.3f, float.MaxValue, float.Epsilon),
            kind = Kind.Stone,
            ratio = 1f / 3f,
            counts = [1, -2],
            inner = new Inner { turn = new Quaternion(0.1f, 0.2f, 0.3f, 0.9f), size = new Vector2(4f, 5f) },
            slots = [7, 8],
            maybe = Kind.Wood,
            Tint = new Color(0.1f, 0.2f, 0.3f, 0.4f),
        };

        var copy = FieldSerializer.Deserialize<Record>(FieldSerializer.Serialize(record));
        // Comparing the two texts covers all the stored fields at once. The direct comparisons
        // after it catch a loss that both writes would share.
        Assert.Equal(FieldSerializer.Serialize(record), FieldSerializer.Serialize(copy));
        Assert.Equal(record.position, copy.position);
        Assert.Equal(record.ratio, copy.ratio);
        Assert.Equal(record.inner.turn, copy.inner.turn);
        Assert.Equal(record.Tint, copy.Tint);
        Assert.Equal(Kind.Wood, copy.maybe);
    }

    /// <summary>
    /// The values arrive boxed, and their run-time type picks both the form written and the type
    /// read back.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plank, "7")]
    [InlineData(12, "12")]
    [InlineData(-2.5f, "-2.5")]
    [InlineData(1e-7, "1E-07")]
    [InlineData("a##b", "\"a##b\"")]
    [InlineData(true, "true")]
    public void Bare_values_are_written_bare_and_read_back(object value, string json)
    {
        Assert.Equal(json, FieldSerializer.Serialize(value));
        Assert.Equal(value, FieldSerializer.Deserialize(json, value.GetType()));
    }

    [Fact]
    public void An_enumeration_also_reads_from_its_name()
    {
        Assert.Equal(Kind.Stone, FieldSerializer.Deserialize<Kind>("\"Stone\""));
    }

    /// <summary>
    /// JSON has no number for these, so they travel as strings. Assert.Equal takes NaN as equal to
    /// NaN, unlike the == operator.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "\"NaN\"")]
    [InlineData(float.PositiveInfinity, "\"Infinity\"")]
    [InlineData(float.NegativeInfinity, "\"-Infinity\"")]
    public void Floats_that_are_not_numbers_are_written_as_text(float value, string json)
    {
        Assert.Equal(json, FieldSerializer.Serialize(value));
        Assert.Equal(value, FieldSerializer.Deserialize<float>(json));
    }

    [Fact]
    public void Numbers_keep_the_invariant_form_under_a_decimal_comma_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // This culture writes 1.5 as 1,5, which inside JSON would read as two values.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = FieldSerializer.Serialize(new Vector3(1.5f, -0.25f, 1000f));
            Assert.Equal("""{"x":1.5,"y":-0.25,"z":1000}""", text);
            Assert.Equal(new Vector3(1.5f, -0.25f, 1000f), FieldSerializer.Deserialize<Vector3>(text));
        }
        finally
        {
            // Put back even when an assertion fails, or later code on the same thread would run
            // under the German culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Missing_fields_keep_their_initial_values_and_unknown_names_are_ignored()
    {
        // The name skipped belongs to a real field, but one that is not stored, so its 1 is
        // ignored just like the unknown entry and the field stays at 9.
        var record = FieldSerializer.Deserialize<Record>("""{"name":"x","unknown":[1,2],"skipped":1}""");
        Assert.Equal("x", record.name);
        Assert.Equal(2, record.level);
        Assert.Equal(9, record.skipped);
        Assert.Equal(0.5, record.Hidden);
        Assert.Equal(Color.White, record.Tint);
    }

    [Fact]
    public void Null_reads_as_the_default()
    {
        // The default depends on the type asked for: no object for a class, zero for an int.
        Assert.Null(FieldSerializer.Deserialize<Record>("null"));
        Assert.Equal(0, FieldSerializer.Deserialize<int>("null"));
        Assert.Equal("null", FieldSerializer.Serialize(null));
    }

    /// <summary>
    /// In turn: text for a number, a fraction for an int, an object for a list, an array for a
    /// vector, an unknown enumeration name, text that breaks off, and an array where the object
    /// itself should be.
    /// </summary>
    [Theory]
    [InlineData("""{"level":"two"}""")]
    [InlineData("""{"level":2.5}""")]
    [InlineData("""{"counts":{}}""")]
    [InlineData("""{"position":[1,2,3]}""")]
    [InlineData("""{"kind":"Iron"}""")]
    [InlineData("""{"name":""")]
    [InlineData("[]")]
    public void Text_that_does_not_read_as_the_type_is_a_json_error(string json)
    {
        // ThrowsAny also accepts classes derived from JsonException, where Throws would insist on
        // that exact class.
        Assert.ThrowsAny<JsonException>(() => FieldSerializer.Deserialize<Record>(json));
    }

    [Fact]
    public void Values_that_cannot_be_read_back_are_refused()
    {
        Assert.Throws<NotSupportedException>(() => FieldSerializer.Serialize(SceneObject.CreateTemplate("thing")));
        // The field is null here and the refusal still comes, so it rests on the field's type and
        // not on its value. The interface field below is null too, and the dictionary is empty.
        Assert.Throws<NotSupportedException>(() => FieldSerializer.Serialize(new WithReference()));
        Assert.Throws<NotSupportedException>(() => FieldSerializer.Serialize(new WithInterface()));
        Assert.Throws<NotSupportedException>(() => FieldSerializer.Serialize(new WithDictionary()));
    }
}
