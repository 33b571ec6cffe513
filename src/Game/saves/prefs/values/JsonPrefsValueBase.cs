using Morvex.CommonInterfaces;

namespace Morvex.PrefsUtils.Values;

/// <summary>
/// A persistent object stored as JSON. The object present at the value's first use is watched: when it reports a change
/// of its contents (<see cref="IValueChangedEmptyCallback"/>), the current object is set again, so it is written (or
/// marked for the next periodic write) and announced. An object set later is not watched.
/// </summary>
[Serializable]
public abstract class JsonPrefsValueBase<T> : PrefsValueBase<T>
{
    protected JsonPrefsValueBase()
    {
    }

    protected override void PostInitialize()
    {
        base.PostInitialize();
        if (typeof(T).IsPrimitive || typeof(T).IsValueType)
        {
            return;
        }

        if (GetValue() is IValueChangedEmptyCallback callback)
        {
            callback.ValueChanged += OnContentsChanged;
        }
    }

    protected override T GetPrefsValue() => GameSaves.Get(StoreKey, GetDefaultValue());

    protected override bool SetPrefsValue(T value)
    {
        GameSaves.Set(StoreKey, value);
        return true;
    }

    private void OnContentsChanged() => SetValue(GetValue());
}
