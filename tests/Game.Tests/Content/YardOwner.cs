using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Hearthline.Game.Tests.Content;

/// <summary>A plain item owner of the items yard, readied with its capacity when it is created.</summary>
internal sealed class YardOwner : ResourceOwner
{
    public int capacity = 10;

    protected override void Awake() => Init(new Reference<int>(capacity));

    /// <summary>The last held item that is still alive; none when it holds nothing.</summary>
    public Resource? LastLiving()
    {
        var held = resources.DBGCollection;
        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(held[i]))
            {
                return held[i];
            }
        }

        return null;
    }
}
