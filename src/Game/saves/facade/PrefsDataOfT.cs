namespace Morvex.PrefsUtils;

/// <summary>A codec that keeps values of <typeparamref name="T"/> in the settings store, one key per value.</summary>
public abstract class PrefsData<T> : PrefsData
{
    /// <summary>The value stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when the key is absent.</summary>
    public abstract T GetValue(string key, T defaultValue);

    public abstract void SetValue(string key, T value);
}
