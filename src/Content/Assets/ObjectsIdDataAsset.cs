using Hearthline.Engine.Assets;
using Morvex.ObjectWithId.Resolver;
using Morvex.VisualObjectsTransfer;

namespace Hearthline.Content.Assets;

/// <summary>The "Objects ID Data" asset: the stored objects whose IDs are looked up at run time, the objects-transfer manager.</summary>
public static class ObjectsIdDataAsset
{
    public static void Register() => Resources.Register(ObjectsWithIDDataUtils.dataName, static () => DataAsset.Create<ObjectsWithIDData>(ObjectsWithIDDataUtils.dataName, static data =>
        data.objectWithID.Add(Resources.Load<ObjectsTransferManager>(ObjectsTransferManagerAsset.ResourceName)
            ?? throw new InvalidOperationException($"{ObjectsWithIDDataUtils.dataName}: the asset '{ObjectsTransferManagerAsset.ResourceName}' is missing."))));
}
