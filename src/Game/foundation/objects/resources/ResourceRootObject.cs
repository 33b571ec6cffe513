using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;

namespace Morvex.EngineObject.Utils.ResourceUtils;

/// <summary>The "ResourceRootObject" data asset: while it is held, so are the objects it lists, for the whole run.</summary>
public sealed class ResourceRootObject : DataAsset
{
    public const string ResourceName = "ResourceRootObject";

    /// <summary>The objects kept loaded; content lists them.</summary>
    [SerializeField]
    internal List<Hearthline.Engine.Scenes.EngineObject> objects = [];
}
