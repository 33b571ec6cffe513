using System.Collections;
using Hearthline.Engine.Routines;
using ResourceManipulation;
using Utilities;

namespace Hearthline.Content.World;

/// <summary>The coal point's heap: it starts full and a coal is dug up again every <see cref="refillSeconds"/> while it has room.</summary>
public sealed class CoalHeap : ResourceOwner
{
    private const int CoalsOnTrains = 4;

    public Resource? coal;

    public int capacity = 9;

    public float refillSeconds = 15f;

    protected override void Start()
    {
        Init(new Reference<int>(capacity));
        if (coal is not null)
        {
            // The heap and a coal on each passing train: dug coal comes from these, and used coal rests again.
            ItemPool.Prewarm(coal, capacity + CoalsOnTrains, this);
        }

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
            var item = ItemPool.Take(coal);
            item.Transform.Position = storager.StaticPosition(resources.Count);
            item.Transform.Rotation = System.Numerics.Quaternion.Identity;
            item.ChangeOwnerImmediateTo(this);
        }
    }
}
