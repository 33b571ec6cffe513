using Hearthline.Engine.Assets;
using Morvex.EngineObject.Utils.ResourceUtils;

namespace Hearthline.Content.Assets;

/// <summary>The "ResourceRootObject" asset: the objects held loaded for the whole run; none yet.</summary>
public static class ResourceRootObjectAsset
{
    public static void Register()
        => Resources.Register(ResourceRootObject.ResourceName, static () => DataAsset.Create<ResourceRootObject>(ResourceRootObject.ResourceName));
}
