using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;

namespace Hearthline.Engine.Assets;

/// <summary>
/// A data asset: configuration and shared state that lives outside scenes. Content creates it with <see cref="Create{T}"/>,
/// setting its fields before <see cref="OnEnable"/> runs, as if loaded with its authored values.
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/> run when it is destroyed or the application ends.
/// </summary>
public abstract class DataAsset : EngineObject
{
    private bool enabled;

    /// <summary>Makes an asset, lets <paramref name="configure"/> set its authored fields, then enables it.</summary>
    public static T Create<T>(string name, Action<T>? configure = null) where T : DataAsset, new()
    {
        var asset = new T { Name = name };
        configure?.Invoke(asset);
        EngineRuntime.Current.Resources.Track(asset);
        asset.enabled = true;
        asset.OnEnable();
        return asset;
    }

    protected internal virtual void OnEnable()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void TearDown()
    {
        if (enabled)
        {
            enabled = false;
            OnDisable();
        }

        OnDestroy();
    }
}
