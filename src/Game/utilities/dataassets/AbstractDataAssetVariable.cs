using Addons.Internal.AdditionalScriptingUtilities;
using Hearthline.Engine.Scenes;

namespace Addons.Internal.DataAssetVariables;

/// <summary>
/// A value shared through a data asset. Every write announces itself, also one that does not change the value; every
/// scene load (the first too, when the asset was loaded before it) quietly puts the value back to <see cref="valueToInitOnSceneLoad"/>.
/// </summary>
public abstract class AbstractDataAssetVariable<T> : ExtendedDataAsset
{
    /// <summary>The value every scene load puts back; set by content.</summary>
    public T valueToInitOnSceneLoad = default!;

    private T value = default!;

    /// <summary>Raised with the new value after every write.</summary>
    public event Action<T>? ValueChanged;

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            ValueChanged?.Invoke(value);
        }
    }

    /// <summary>Puts the value back to <see cref="valueToInitOnSceneLoad"/> without raising <see cref="ValueChanged"/>.</summary>
    protected override void OnSceneLoaded(Scene scene, LoadSceneMode mode) => value = valueToInitOnSceneLoad;
}
