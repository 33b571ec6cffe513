/*
 * Turns a value into JSON text and back by two recursive walks, Write over the value and Read over
 * the parsed text. They must stay mirror images: a type given its own form in one needs the same
 * form in the other. Both try types with a form of their own first, then arrays and lists, and
 * take what is left as an object with fields. Write goes by the run-time type but Read has just
 * the declared one, so EnsureStorable refuses declared types that do not say what to create. The
 * path passed down, such as $.items[2].x, serves the error messages.
 */
using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Storage;

/// <summary>
/// The engine's compact JSON form of a value, for values kept as text in the settings store. An object is written as its
/// stored fields (<see cref="SerializedFields"/>) in declaration order; vectors and quaternions as x, y, z (and w), colours
/// as r, g, b, a; arrays and lists as arrays; enumerations as their integer; numbers, texts and booleans bare.
/// Numbers are written and read in the invariant form; a float that is not a number is written as the text "NaN",
/// "Infinity" or "-Infinity". Reading ignores names a type does not have and leaves missing fields at the type's defaults
/// (a missing vector component reads as 0, a missing quaternion w and colour alpha as 1).
/// References to engine objects, dictionaries and fields of interface or abstract type cannot be written.
/// </summary>
public static class FieldSerializer
{
    /// <summary>
    /// Shared by writer and reader, so text that could be written is not too deep to read. It also
    /// ends a walk over objects that refer to each other in a circle: the writer throws at the 65th
    /// open level instead of the recursion exhausting the stack.
    /// </summary>
    private const int MaxDepth = 64;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        // The text goes to the settings store, never into a page: only what JSON itself requires is escaped.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth,
    };

    private static readonly JsonDocumentOptions readerOptions = new() { MaxDepth = MaxDepth };

    /// <summary>The JSON text of <paramref name="value"/>, by its run-time type; "null" for none.</summary>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer holds output back until it is flushed, which disposing does; the buffer may
        // be read only after this block, or the end of the text would be missing.
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            Write(writer, value, value?.GetType() ?? typeof(object), "value");
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Reads a <typeparamref name="T"/> from JSON text; "null" gives the default. Malformed text or a value of the wrong kind raises a <see cref="JsonException"/>.</summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T))!;

    /// <inheritdoc cref="Deserialize{T}(string)"/>
    public static object? Deserialize(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        using var document = JsonDocument.Parse(json, readerOptions);
        // Read copies what it needs into ordinary values before the document is disposed, so no
        // JsonElement may be left in the result.
        return Read(document.RootElement, type, "$");
    }

    /// <summary>
    /// Writes one value and calls itself for elements and fields. The declared type is used just
    /// for the wording of a refusal; the form is chosen by the value itself. A nullable that holds
    /// a value arrives boxed as its underlying type, so it needs no case here.
    /// </summary>
    private static void Write(Utf8JsonWriter writer, object? value, Type declared, string path)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                return;
            case string text:
                writer.WriteStringValue(text);
                return;
            case char c:
                writer.WriteStringValue(c.ToString());
                return;
            case bool b:
                writer.WriteBooleanValue(b);
                return;
            case Enum e:
                WriteEnum(writer, e);
                return;
            case float f:
                WriteFloat(writer, f);
                return;
            case double d:
                WriteDouble(writer, d);
                return;
            case decimal m:
                writer.WriteNumberValue(m);
                return;
            case Vector2 v:
                WriteComponents(writer, ("x", v.X), ("y", v.Y));
                return;
            case Vector3 v:
                WriteComponents(writer, ("x", v.X), ("y", v.Y), ("z", v.Z));
                return;
            case Vector4 v:
                WriteComponents(writer, ("x", v.X), ("y", v.Y), ("z", v.Z), ("w", v.W));
                return;
            case Quaternion q:
                WriteComponents(writer, ("x", q.X), ("y", q.Y), ("z", q.Z), ("w", q.W));
                return;
            case Color c:
                WriteComponents(writer, ("r", c.R), ("g", c.G), ("b", c.B), ("a", c.A));
                return;
            // Must be caught before the general object path, so that a reference is refused with
            // the object's name in the message.
            case EngineObject engineObject:
                throw new NotSupportedException($"{path}: a reference to the engine object '{engineObject.Name}' cannot be stored as text.");
        }

        var type = value.GetType();
        if (IsInteger(type))
        {
            WriteInteger(writer, value);
            return;
        }

        if (ElementType(type) is { } elementType)
        {
            // Checked before the first element, so that an empty list of an interface type is
            // refused just like a filled one.
            EnsureStorable(elementType, path);
            writer.WriteStartArray();
            var index = 0;
            foreach (var item in (IEnumerable)value)
            {
                Write(writer, item, elementType, $"{path}[{index++}]");
            }

            writer.WriteEndArray();
            return;
        }

        EnsureObjectType(type, declared, path);
        writer.WriteStartObject();
        foreach (var field in SerializedFields.Of(type))
        {
            var fieldPath = $"{path}.{FieldName(field)}";
            // The declared type is checked before the value is looked at, so a field of interface
            // type fails even while it is null, and not just once somebody fills it.
            EnsureStorable(field.FieldType, fieldPath);
            writer.WritePropertyName(FieldName(field));
            Write(writer, field.GetValue(value), field.FieldType, fieldPath);
        }

        writer.WriteEndObject();
    }

    private static object? Read(JsonElement element, Type type, string path)
    {
        // Unwrapped first, because the comparisons below are with exact types and would not match
        // int?. JSON null gives null here, whereas for a plain int the next step gives 0.
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return element.ValueKind == JsonValueKind.Null ? null : Read(element, underlying, path);
        }

        if (element.ValueKind == JsonValueKind.Null)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        if (type == typeof(string))
        {
            return element.ValueKind == JsonValueKind.String ? element.GetString() : throw Mismatch(element, type, path);
        }

        if (type == typeof(char))
        {
            // A char is one UTF-16 unit, so an empty text is refused, and so is a symbol outside
            // the basic plane, such as an emoji, whose text has length 2.
            var text = element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Mismatch(element, type, path);
            return text.Length == 1 ? text[0] : throw Mismatch(element, type, path);
        }

        if (type == typeof(bool))
        {
            return element.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(element, type, path),
            };
        }

        if (type.IsEnum)
        {
            return ReadEnum(element, type, path);
        }

        if (type == typeof(float))
        {
            // Narrowing is unchecked: 0.1 gives back 0.1f, while 1e39, beyond the range of a
            // float, becomes infinity without an error.
            return (float)ReadDouble(element, type, path);
        }

        if (type == typeof(double))
        {
            return ReadDouble(element, type, path);
        }

        if (type == typeof(decimal))
        {
            return element.ValueKind == JsonValueKind.Number && element.TryGetDecimal(out var m) ? m : throw Mismatch(element, type, path);
        }

        if (IsInteger(type))
        {
            return ReadInteger(element, type, path);
        }

        if (type == typeof(Vector2))
        {
            return new Vector2(Component(element, "x", path), Component(element, "y", path));
        }

        if (type == typeof(Vector3))
        {
            return new Vector3(Component(element, "x", path), Component(element, "y", path), Component(element, "z", path));
        }

        if (type == typeof(Vector4))
        {
            return new Vector4(Component(element, "x", path), Component(element, "y", path), Component(element, "z", path), Component(element, "w", path));
        }

        if (type == typeof(Quaternion))
        {
            return new Quaternion(Component(element, "x", path), Component(element, "y", path), Component(element, "z", path), Component(element, "w", path, 1f));
        }

        if (type == typeof(Color))
        {
            return new Color(Component(element, "r", path), Component(element, "g", path), Component(element, "b", path), Component(element, "a", path, 1f));
        }

        if (ElementType(type) is { } elementType)
        {
            return ReadSequence(element, type, elementType, path);
        }

        EnsureObjectType(type, type, path);
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(element, type, path);
        }

        var result = Create(type);
        // The type's fields lead, not the names in the text: unknown names are never looked at,
        // and a field without a name in the text keeps what Create gave it. When a name occurs
        // twice in the text, TryGetProperty takes the last one.
        foreach (var field in SerializedFields.Of(type))
        {
            var name = FieldName(field);
            if (element.TryGetProperty(name, out var property))
            {
                var fieldPath = $"{path}.{name}";
                EnsureStorable(field.FieldType, fieldPath);
                // For a struct, result must stay a boxed object until the end: SetValue changes
                // the box in place, while a copy taken out of it would miss the later fields.
                field.SetValue(result, Read(property, field.FieldType, fieldPath));
            }
        }

        return result;
    }

    /// <summary>
    /// Builds an array of the exact length, or fills a list in text order. JSON null does not get
    /// here, since Read has already turned it into a null reference; an empty JSON array gives an
    /// empty collection. Read must return the exact element type, as adding a boxed long to a
    /// List&lt;byte&gt; would throw.
    /// </summary>
    private static object ReadSequence(JsonElement element, Type type, Type elementType, string path)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw Mismatch(element, type, path);
        }

        var count = element.GetArrayLength();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(elementType, count);
            var i = 0;
            foreach (var item in element.EnumerateArray())
            {
                array.SetValue(Read(item, elementType, $"{path}[{i}]"), i);
                i++;
            }

            return array;
        }

        // The parameterless constructor goes through the runtime's cached path; one with arguments is invoked through a stub compiled on the spot.
        var list = (IList)Activator.CreateInstance(type)!;
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            list.Add(Read(item, elementType, $"{path}[{index++}]"));
        }

        return list;
    }

    private static void WriteEnum(Utf8JsonWriter writer, Enum value)
    {
        // A ulong enumeration needs its own branch, because a member such as 1UL << 63
        // (9223372036854775808) is above long.MaxValue and would overflow in ToInt64.
        var underlying = Enum.GetUnderlyingType(value.GetType());
        if (underlying == typeof(ulong))
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    private static object ReadEnum(JsonElement element, Type type, string path)
    {
        // The signed form is tried first as it also covers negative members; a number above
        // long.MaxValue falls to the unsigned case, and a fraction such as 1.5 fits neither and is
        // a mismatch. ToObject does not ask for a defined member, so combined flags read back.
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetInt64(out var signed):
                return Enum.ToObject(type, signed);
            case JsonValueKind.Number when element.TryGetUInt64(out var unsigned):
                return Enum.ToObject(type, unsigned);
            case JsonValueKind.String when Enum.TryParse(type, element.GetString(), ignoreCase: false, out var named):
                // A name is read too, so text written by hand or by other tools reads back.
                return named;
            default:
                throw Mismatch(element, type, path);
        }
    }

    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        // JSON has no number for NaN or the infinities and the writer throws on them, hence the
        // text. Floats are not widened to double on the way: 0.1f is written as 0.1, where the
        // double would give 0.10000000149011612.
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Accepts exactly the three texts the writers produce; another text, even "1.5", is a
    /// mismatch. The type is there for the message, so a float field is reported as Single.
    /// </summary>
    private static double ReadDouble(JsonElement element, Type type, string path) => element.ValueKind switch
    {
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.String when element.GetString() is "NaN" or "Infinity" or "-Infinity" =>
            double.Parse(element.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture),
        _ => throw Mismatch(element, type, path),
    };

    private static void WriteComponents(Utf8JsonWriter writer, params ReadOnlySpan<(string Name, float Value)> components)
    {
        writer.WriteStartObject();
        foreach (var (name, value) in components)
        {
            writer.WritePropertyName(name);
            WriteFloat(writer, value);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads one named part of a vector, quaternion or colour. The default stands in for an absent
    /// name only: {} read as a quaternion gives 0, 0, 0, 1, but {"w":null} is a mismatch.
    /// </summary>
    private static float Component(JsonElement element, string name, string path, float missing = 0f)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"{path}: expected an object with '{name}', found {element.ValueKind}.");
        }

        return element.TryGetProperty(name, out var value) ? (float)ReadDouble(value, typeof(float), $"{path}.{name}") : missing;
    }

    /// <summary>
    /// Compares exact types, so an enumeration is not taken for its underlying integer.
    /// </summary>
    private static bool IsInteger(Type type)
        => type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(sbyte)
            || type == typeof(uint) || type == typeof(ulong) || type == typeof(ushort) || type == typeof(byte);

    private static void WriteInteger(Utf8JsonWriter writer, object value)
    {
        // The other seven integer types fit into a long; a ulong such as 18446744073709551615 does
        // not.
        if (value is ulong big)
        {
            writer.WriteNumberValue(big);
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    private static object ReadInteger(JsonElement element, Type type, string path)
    {
        if (element.ValueKind != JsonValueKind.Number)
        {
            throw Mismatch(element, type, path);
        }

        // GetInt64 raises FormatException for a fraction or a number beyond long, and ChangeType
        // raises OverflowException when the target is too small, as with 300 for a byte. Both
        // become a JsonException, which callers are told to expect for bad values.
        try
        {
            return type == typeof(ulong)
                ? element.GetUInt64()
                : Convert.ChangeType(element.GetInt64(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new JsonException($"{path}: {element.GetRawText()} is not a {type.Name}.", e);
        }
    }

    /// <summary>The element type of an array or a list; null for anything else.</summary>
    private static Type? ElementType(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : throw new NotSupportedException($"{type.Name}: only one-dimensional arrays can be stored.");
        }

        // Only List<T> itself matches. A class derived from it gives null here and is then refused
        // by EnsureObjectType, because it is enumerable. Nested arrays such as int[][] work, since
        // each level has rank 1.
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    /// <summary>
    /// Last gate before a value is treated as a set of fields. Enumerable types such as
    /// dictionaries stop here, as their fields would be internal bookkeeping rather than contents.
    /// </summary>
    private static void EnsureObjectType(Type type, Type declared, string path)
    {
        if (typeof(EngineObject).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type) || typeof(IEnumerable).IsAssignableFrom(type)
            || type.IsPointer || type == typeof(object) || type.IsInterface || type.IsAbstract)
        {
            throw new NotSupportedException($"{path}: values of type {declared.Name} cannot be stored as text.");
        }
    }

    /// <summary>Fields are read back by their declared type, so that type has to say what was stored.</summary>
    private static void EnsureStorable(Type fieldType, string path)
    {
        // Looks at the outer type alone: a list of an interface type passes here, and its element
        // type is checked when Write reaches the list.
        if (fieldType == typeof(object) || fieldType.IsInterface || (fieldType.IsAbstract && !fieldType.IsArray) || typeof(EngineObject).IsAssignableFrom(fieldType))
        {
            throw new NotSupportedException($"{path}: a field of type {fieldType.Name} cannot be stored as text.");
        }
    }

    private static object Create(Type type)
    {
        if (type.IsValueType)
        {
            return Activator.CreateInstance(type)!;
        }

        // The parameterless constructor runs when there is one, so fields missing from the text keep their initial values.
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Without such a constructor no field initialiser runs either, so fields missing from the
        // text are 0, false or null. A private constructor counts too, hence nonPublic.
        return constructor is null ? System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(type) : Activator.CreateInstance(type, nonPublic: true)!;
    }

    /// <summary>The name a field is stored under: its own, or for the hidden field of an auto-property, the property's.</summary>
    private static string FieldName(FieldInfo field)
    {
        var name = field.Name;
        // For "<Health>k__BackingField" the search gives 7, and name[1..7] is "Health"; a result
        // of -1 leaves the name as it is. Write and Read both use this name, so renaming a field
        // or property means values stored under the old name are ignored.
        return name.StartsWith('<') && name.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 1 and var end ? name[1..end] : name;
    }

    private static JsonException Mismatch(JsonElement element, Type type, string path)
        => new($"{path}: cannot read a {type.Name} from {element.ValueKind} {Shorten(element.GetRawText())}.");

    /// <summary>
    /// Keeps the message short when the offending element is a large object: text above 40
    /// characters is cut to 40 and an ellipsis.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "…";
}
