using Morvex.LinqUtils;
using EngineObjectBase = Hearthline.Engine.Scenes.EngineObject;

namespace Morvex.ObjectWithId.Resolver;

/// <summary>A registered entry held inside a scanned container.</summary>
public sealed class InnerObjectData : IIdData
{
    public readonly IObjectWithID objectWithID;

    private readonly EngineObjectBase engineObject;

    /// <summary>The entry's position in its container, once computed; -1 until then.</summary>
    private int indexOf = -1;

    /// <param name="objectWithID">The entry.</param>
    /// <param name="engineObject">The scanned object that holds the container.</param>
    public InnerObjectData(IObjectWithID objectWithID, EngineObjectBase engineObject)
    {
        this.objectWithID = objectWithID;
        this.engineObject = engineObject;
    }

    public EngineObjectBase GetAsset() => engineObject;

    public IObjectWithID GetData() => objectWithID;

    /// <summary>
    /// The entry's position in the holding object's entries when that object is a container, else 0. Kept once found;
    /// -1 (not among them, as an entry of a nested container is not) is worked out again on the next call.
    /// </summary>
    public int IndexOf()
    {
        if (indexOf >= 0)
        {
            return indexOf;
        }

        indexOf = engineObject is IIDsContainer container ? container.GetIDs().IndexOf(objectWithID) : 0;
        return indexOf;
    }
}
