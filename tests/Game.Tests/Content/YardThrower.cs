using System.Numerics;
using Hearthline.Content.Assets;
using Hearthline.Engine.Loop;
using Hearthline.Engine.Scenes;
using ResourceManipulation;
using Settings;
using Utilities;

namespace Hearthline.Game.Tests.Content;

/// <summary>
/// The source of the items yard: on a beat it makes an item and throws it, to the wood pile, onto the stand-in's stack,
/// or, now and then, a bundle of money to the seller. A full pile or stack first passes an item on to the seller.
/// </summary>
internal sealed class YardThrower : Behaviour
{
    public ResourcesInfo? info;
    public YardOwner? pile;
    public YardOwner? carrier;
    public YardOwner? seller;

    /// <summary>Seconds between throws.</summary>
    public float period = 0.3f;

    /// <summary>Every this many throws is a bundle of money.</summary>
    public int moneyEvery = 7;

    /// <summary>How much money one bundle stands for.</summary>
    public int moneyAmount = 25;

    /// <summary>The types the stand-in is given, in turn.</summary>
    public List<TypeOfResource> carriedTypes = [];

    private float wait = 1f;
    private int thrown;

    /// <summary>Finds the item templates when none were given and sizes the pile's cells by a log.</summary>
    protected override void Start()
    {
        info ??= GameManagerAssets.Load<ResourcesInfo>(GameManagerAssets.ResourcesInfoName);
        pile?.Storager.SetExampleResource(info.GetResource(TypeOfResource.Wood));
    }

    protected override void Update()
    {
        wait -= Time.DeltaTime;
        if (wait > 0f || info is null || pile is null || carrier is null || seller is null)
        {
            return;
        }

        wait += period;
        thrown++;
        if (thrown % moneyEvery == 0)
        {
            Throw(TypeOfResource.Money, seller).AmountOf = moneyAmount;
        }
        else if (thrown % 2 == 1)
        {
            MakeRoom(pile);
            Throw(TypeOfResource.Wood, pile);
        }
        else if (carriedTypes.Count > 0)
        {
            MakeRoom(carrier);
            Throw(carriedTypes[(thrown / 2) % carriedTypes.Count], carrier);
        }
    }

    private Resource Throw(TypeOfResource type, ResourceOwner owner)
    {
        var from = Transform.Position + new Vector3(0f, 0.6f, 0f);
        return info!.GetResource(type).Instantiate(from).Throw(from, owner);
    }

    private void MakeRoom(YardOwner owner)
    {
        if (owner.Storager.MaxResourcesCanBeSend() <= 0 && owner.LastLiving() is { } item)
        {
            owner.ReplaceToOtherStorager(item, seller!);
        }
    }
}
