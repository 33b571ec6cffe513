/*
 * Keeps the scanned object both as entry and as holder, so the resolver serves either without a
 * cast; its GetIndex yields 0 for this kind.
 */
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>A registered entry that is the scanned object itself.</summary>
public sealed class ObjectData : IIdData
{
    public readonly IObjectWithID objectWithID;

    private readonly EngineObjectBase engineObject;

    public ObjectData(IObjectWithID objectWithID, EngineObjectBase engineObject)
    {
        this.objectWithID = objectWithID;
        this.engineObject = engineObject;
    }

    /// <summary>
    /// The object may no longer exist; the resolver checks IsAlive before handing it out.
    /// </summary>
    public EngineObjectBase GetAsset() => engineObject;

    public IObjectWithID GetData() => objectWithID;
}
