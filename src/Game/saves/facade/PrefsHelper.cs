using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Hearthline.Engine.Diagnostics;
using Hearthline.Engine.Storage;
using Morvex.Json.Utils;
using Morvex.MathUtils;

namespace Morvex.PrefsUtils;

/// <summary>
/// Maps value types onto the settings store's three kinds (int, float, text): ints, floats and texts natively, booleans
/// as 1 or 0, vectors as their components joined by "|", doubles, GUIDs and longs as text, and types with the JSON
/// object contract as compact JSON text. Every number in a text is written and read in the invariant form, so a stored
/// value reads back whatever the culture. Stored values that do not read raise the parser's error.
/// </summary>
public static class PrefsHelper
{
    private static readonly Dictionary<Type, PrefsData> data = new()
    {
        [typeof(int)] = new IntData(),
        [typeof(string)] = new StringData(),
        [typeof(float)] = new FloatData(),
        [typeof(bool)] = new BoolData(),
        [typeof(Vector2)] = new Vector2Data(),
        [typeof(Vector3)] = new Vector3Data(),
        [typeof(double)] = new GenericData<double>(),
        [typeof(Guid)] = new GenericData<Guid>(),
        [typeof(long)] = new GenericData<long>(),
    };

    /// <summary>The codec of <typeparamref name="T"/>, made on first use for a type with the JSON object contract; false, with a logged error, for any other type.</summary>
    public static bool TryGetTypeData<T>([NotNullWhen(true)] out PrefsData<T>? typeData)
    {
        if (data.TryGetValue(typeof(T), out var found))
        {
            typeData = (PrefsData<T>)found;
            return true;
        }

        if (typeof(T).IsDefined(typeof(Newtonsoft.Json.JsonObjectAttribute), inherit: true))
        {
            typeData = new JsonData<T>();
            data.Add(typeof(T), typeData);
            return true;
        }

        Log.Error("No TypeData for type: " + typeof(T).FullName);
        typeData = null;
        return false;
    }

    /// <summary>The value under <paramref name="key"/>; <paramref name="defaultValue"/> when the key is absent or T has no codec.</summary>
    public static T Get<T>(string key, T defaultValue) => TryGetTypeData<T>(out var codec) ? codec.GetValue(key, defaultValue) : defaultValue;

    /// <summary>Stores the value under <paramref name="key"/>; nothing when T has no codec.</summary>
    public static void Set<T>(string key, T value)
    {
        if (TryGetTypeData<T>(out var codec))
        {
            codec.SetValue(key, value);
        }
    }

    private static string FloatText(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The vector stored under <paramref name="key"/> as "x|y|z"; an absent key reads <paramref name="defaultText"/>. Missing components are 0.</summary>
    private static Vector3 ReadVector(string key, char separator, string defaultText)
        => SettingsStore.GetString(key, defaultText)
            .Split(separator)
            .Select(static piece => float.Parse(piece, NumberStyles.Float, CultureInfo.InvariantCulture))
            .ToVector3();

    private sealed class IntData : PrefsData<int>
    {
        public override int GetValue(string key, int defaultValue) => SettingsStore.GetInt(key, defaultValue);

        public override void SetValue(string key, int value) => SettingsStore.SetInt(key, value);
    }

    private sealed class StringData : PrefsData<string>
    {
        public override string GetValue(string key, string defaultValue) => SettingsStore.GetString(key, defaultValue);

        public override void SetValue(string key, string value) => SettingsStore.SetString(key, value);
    }

    private sealed class FloatData : PrefsData<float>
    {
        public override float GetValue(string key, float defaultValue) => SettingsStore.GetFloat(key, defaultValue);

        public override void SetValue(string key, float value) => SettingsStore.SetFloat(key, value);
    }

    /// <summary>True exactly when the stored integer is 1.</summary>
    private sealed class BoolData : PrefsData<bool>
    {
        public override bool GetValue(string key, bool defaultValue) => SettingsStore.GetInt(key, defaultValue ? 1 : 0) == 1;

        public override void SetValue(string key, bool value) => SettingsStore.SetInt(key, value ? 1 : 0);
    }

    private sealed class Vector2Data : PrefsData<Vector2>
    {
        public const char separator = '|';

        public static string GetVectorString(Vector2 v) => FloatText(v.X) + separator + FloatText(v.Y);

        /// <summary>The first two components of the stored text; a third is read and dropped.</summary>
        public override Vector2 GetValue(string key, Vector2 defaultValue)
        {
            var v = ReadVector(key, separator, GetVectorString(defaultValue));
            return new Vector2(v.X, v.Y);
        }

        public override void SetValue(string key, Vector2 value) => SettingsStore.SetString(key, GetVectorString(value));
    }

    private sealed class Vector3Data : PrefsData<Vector3>
    {
        public const char separator = '|';

        public static string GetVectorString(Vector3 v) => FloatText(v.X) + separator + FloatText(v.Y) + separator + FloatText(v.Z);

        public override Vector3 GetValue(string key, Vector3 defaultValue) => ReadVector(key, separator, GetVectorString(defaultValue));

        public override void SetValue(string key, Vector3 value) => SettingsStore.SetString(key, GetVectorString(value));
    }

    /// <summary>Doubles, GUIDs and longs as the text of their standard converter, in the invariant form; the empty text reads as the default.</summary>
    private sealed class GenericData<T> : PrefsData<T>
    {
        private readonly TypeConverter converter = TypeDescriptor.GetConverter(typeof(T));

        public override T GetValue(string key, T defaultValue)
        {
            var text = SettingsStore.GetString(key);
            return text.Length == 0 ? defaultValue : (T)converter.ConvertFromInvariantString(text)!;
        }

        public override void SetValue(string key, T value) => SettingsStore.SetString(key, converter.ConvertToInvariantString(value)!);
    }

    /// <summary>Types with the JSON object contract as compact JSON text; the empty text reads as the default.</summary>
    private sealed class JsonData<T> : PrefsData<T>
    {
        public override T GetValue(string key, T defaultValue)
        {
            var text = SettingsStore.GetString(key);
            return text.Length == 0 ? defaultValue : JsonUtils.DeserializeFromString(text, Formatting.None, defaultValue);
        }

        /// <summary>An absent value is logged by the writer and leaves the stored text as it was.</summary>
        public override void SetValue(string key, T value)
        {
            if (JsonUtils.SerializeToString(value, Formatting.None) is { } text)
            {
                SettingsStore.SetString(key, text);
            }
        }
    }
}
