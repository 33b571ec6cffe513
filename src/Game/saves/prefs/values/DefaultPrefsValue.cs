using Hearthline.Engine.Diagnostics;

namespace Morvex.PrefsUtils.Values;

/// <summary>
/// A persistent value stored through the game saves as it is. A write that fails is logged and reported as not
/// written, so the cache keeps its value and nothing is announced (and a periodic value tries again).
/// </summary>
[Serializable]
public abstract class DefaultPrefsValue<T> : PrefsValueBase<T>
{
    protected DefaultPrefsValue()
    {
    }

    protected sealed override T GetPrefsValue() => GameSaves.Get(StoreKey, GetDefaultValue());

    protected sealed override bool SetPrefsValue(T value)
    {
        try
        {
            GameSaves.Set(StoreKey, value);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return false;
        }
    }
}
