using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Hearthline.Engine.Assets;
using Hearthline.Engine.Scenes;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>The "Objects ID Data" asset: the stored objects that hold IDs (data assets, templates, components of templates), as content lists them.</summary>
public sealed class ObjectsWithIDData : DataAsset, IEnumerable<EngineObjectBase?>
{
    [SerializeField]
    [SuppressMessage("Style", "IDE0044:Make field readonly", Justification = "Loads set the stored field; a readonly field is not stored.")]
    internal List<EngineObjectBase?> objectWithID = [];

    /// <summary>The number of listed objects.</summary>
    public int Count => objectWithID.Count;

    public IEnumerator<EngineObjectBase?> GetEnumerator() => objectWithID.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
