using Hearthline.Engine.Assets;

namespace Addons.Internal.DataAssetVariables;

/// <summary>An event shared through a data asset.</summary>
public abstract class AbstractDataAssetEvent<T> : DataAsset
{
    public event Action<T>? Event;

    /// <summary>Raises <see cref="Event"/> with <paramref name="value"/>; nothing without subscribers.</summary>
    public void Invoke(T value) => Event?.Invoke(value);
}
