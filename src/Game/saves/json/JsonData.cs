using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Hearthline.Engine.Diagnostics;
using Morvex.CommonInterfaces;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Morvex.Json.Utils;

/// <summary>
/// A map from text keys to values of any type, written as one JSON object with the single member "data". A document
/// that was read holds untyped JSON values (64-bit integers, doubles, texts, booleans, nulls and containers); the first
/// typed read of an entry converts it and keeps the converted value in its place. Every set raises <see cref="ValueChanged"/>,
/// and so does a change inside a nested bag that a read produced.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class JsonData : IValueChangedEmptyCallback, IDisposable
{
    private Action? valueChanged;

    public JsonData()
    {
        Data = [];
    }

    /// <summary>The entries; the bag's only JSON member, required (a document without it, or with it null, is no bag).</summary>
    [JsonProperty("data", Required = Required.Always)]
    public Dictionary<string, object?> Data { get; set; }

    /// <summary>Raised by <see cref="SetDataDirty"/>: on every set, and on every change of a nested bag produced by a read.</summary>
    public virtual event Action ValueChanged
    {
        add => valueChanged += value;
        remove => valueChanged -= value;
    }

    /// <summary>Stores <paramref name="value"/> under <paramref name="key"/>, replacing any earlier value, then raises <see cref="ValueChanged"/>.</summary>
    public void SetValue<T>(string key, T value)
    {
        Data[key] = value;
        SetDataDirty();
    }

    /// <summary>
    /// The entry read as a <typeparamref name="T"/>, converted on its first read; <paramref name="defaultValue"/> when the key is absent.
    /// A null entry, and a JSON container that does not read as T (logged), give the default of T and stay as they were.
    /// A plain value that does not convert to T (another kind, or out of T's range) reads as <paramref name="defaultValue"/>
    /// with one warning, and the default takes its place, so the next write of the document repairs it.
    /// </summary>
    public T GetValue<T>(string key, T defaultValue) => Data.TryGetValue(key, out var stored) ? Get(key, stored, defaultValue) : defaultValue;

    public bool ContainsKey(string key) => Data.ContainsKey(key);

    /// <summary>Removes the key; true when it was present. Raises no event.</summary>
    public bool Remove(string key) => Data.Remove(key);

    /// <summary>Removes every entry. Raises no event.</summary>
    public void Clear() => Data.Clear();

    /// <summary>Raises <see cref="ValueChanged"/>.</summary>
    public void SetDataDirty() => valueChanged?.Invoke();

    /// <summary>Ends the bag's use: drops every callback, then disposes the stored values that are disposable (the entries stay).</summary>
    public virtual void Dispose()
    {
        valueChanged = null;
        foreach (var value in Data.Values)
        {
            (value as IDisposable)?.Dispose();
        }

        GC.SuppressFinalize(this);
    }

    private T Get<T>(string key, object? obj, T defaultValue)
    {
        if (obj is T value)
        {
            return value;
        }

        // A null entry (set as null, or the JSON null in a document) holds nothing to convert.
        if (obj is null)
        {
            return default!;
        }

        if (obj is JContainer container)
        {
            // Only a successful read replaces the entry: a container that does not read as T is kept for a later, right read.
            return JsonUtils.TryDeserializeFromString<T>(container.ToString(Newtonsoft.Json.Formatting.None), out var read)
                ? Keep(key, read)
                : default!;
        }

        if (TryConvert<T>(obj, out var converted))
        {
            return Keep(key, converted);
        }

        Log.Warning(
            $"The saved '{LogText.Echo(key)}' holds {Describe(obj)}, not a {typeof(T).Name}; it reads as its default and is repaired at the next save.");
        return Keep(key, defaultValue);
    }

    private static string Describe(object value) => value switch
    {
        string text => $"the text \"{LogText.Echo(text, 24)}\"",
        IFormattable number => $"the {value.GetType().Name} {number.ToString(null, CultureInfo.InvariantCulture)}",
        _ => $"a {value.GetType().Name}",
    };

    private T Keep<T>(string key, T converted)
    {
        Data[key] = converted;
        if (converted is IValueChangedEmptyCallback nested)
        {
            nested.ValueChanged += SetDataDirty;
        }

        return converted;
    }

    /// <summary>The conversions of a plain stored value: the bag's own table first, then the standard type converter of the value's type.</summary>
    private static bool TryConvert<T>(object value, [MaybeNullWhen(false)] out T convertedValue)
    {
        if (JsonDataContervers.TryConvert(value, out convertedValue))
        {
            return true;
        }

        var standard = TypeDescriptor.GetConverter(value.GetType());
        if (!standard.CanConvertTo(typeof(T)))
        {
            return false;
        }

        try
        {
            convertedValue = (T)standard.ConvertTo(null, CultureInfo.InvariantCulture, value, typeof(T))!;
            return true;
        }
        catch (Exception e) when (e is OverflowException or InvalidCastException or FormatException or NotSupportedException or ArgumentException)
        {
            // Out of T's range (a long past int, an infinite double) or not a T at all: no value to give.
            convertedValue = default;
            return false;
        }
    }
}
