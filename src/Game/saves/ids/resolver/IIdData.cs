using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>One registered entry of the resolver, with the stored object it was found in.</summary>
public interface IIdData
{
    /// <summary>The scanned stored object that holds the entry: a data asset, or a component of a scene object.</summary>
    EngineObjectBase GetAsset();

    /// <summary>The entry itself.</summary>
    IObjectWithID GetData();
}
