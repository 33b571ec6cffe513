using Hearthline.Engine.Assets;
using Hearthline.Engine.Diagnostics;
using Morvex.DataAssetUtils;
using Morvex.VisualObjectsTransfer;

namespace Hearthline.Content.Assets;

/// <summary>The `Data Assets Updater` asset: the data assets driven by the engine-callback hub, the objects-transfer manager among the updatables.</summary>
public static class DataAssetsUpdaterAsset
{
    public static void Register()
        => Resources.Register(DataAssetsUpdaterLoader.ResourceName, static () => DataAsset.Create<DataAssetsUpdater>(DataAssetsUpdaterLoader.ResourceName, static updater =>
        {
            // A missing manager leaves the rest of the updater working: flights then wait, and the log says why.
            if (Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName) is { } manager)
            {
                updater.updatableDataAssets.list.Add(new DataAssetsUpdater.UpdatableContainer(manager));
            }
            else
            {
                Log.Error($"{DataAssetsUpdaterLoader.ResourceName}: the asset '{ObjectsTransferManagerAsset.ResourceName}' is missing; nothing will fly.");
            }
        }));
}
