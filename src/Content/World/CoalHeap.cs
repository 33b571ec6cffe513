using System.Collections;
using Hearthline.Engine.Routines;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Utilities;

namespace Hearthline.Content.World;

/// <summary>The coal point's heap: it starts full and a coal is dug up again every <see cref="refillSeconds"/> while it has room.</summary>
public sealed class CoalHeap : ResourceOwner
{
    public Resource? coal;

    public int capacity = 9;

    public float refillSeconds = 15f;

    protected override void Start()
    {
        Init(new Reference<int>(capacity));
        for (var i = 0; i < capacity; i++)
        {
            Dig();
        }

        StartRoutine(Refill());
    }

    private IEnumerator Refill()
    {
        var wait = new WaitForSeconds(refillSeconds);
        while (true)
        {
            yield return wait;
            if (storager.MaxResourcesCanBeSend() > 0)
            {
                Dig();
            }
        }
    }

    private void Dig()
    {
        if (coal is not null)
        {
            EngineObject.Instantiate(coal, storager.StaticPosition(resources.Count), System.Numerics.Quaternion.Identity).ChangeOwnerImmediate(MyOwnerData);
        }
    }
}
