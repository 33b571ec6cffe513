using Hearthline.Engine.Assets;
using Morvex.DataAssetUtils;

namespace Hearthline.Content.Assets;

/// <summary>The `Data Assets Updater` asset: the data assets driven by the engine-callback hub. None need it yet, so its lists are empty.</summary>
public static class DataAssetsUpdaterAsset
{
    public static void Register()
        => Resources.Register(DataAssetsUpdaterLoader.ResourceName, static () => DataAsset.Create<DataAssetsUpdater>(DataAssetsUpdaterLoader.ResourceName));
}
