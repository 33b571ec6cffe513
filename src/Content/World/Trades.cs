using System.Numerics;
using Hearthline.Content.Building;
using Hearthline.Engine.Mathematics;
using Hearthline.Engine.Rendering;
using Hearthline.Engine.Scenes;
using Hearthline.Engine.UI;
using Level;

namespace Hearthline.Content.World;

/// <summary>
/// The trade offers of the levels, in the south-east of each: pads that take an amount of one item (or of money) from
/// the player standing on them and pay money or other items into the bank, then go for a cool-down. They are the
/// game's way to money: ten logs, about half a minute of chopping, buy the meadow's workshop.
/// </summary>
public static class Trades
{
    private static readonly Color Plate = new(0.3f, 0.72f, 0.7f);
    private static readonly Color Closed = new(0.45f, 0.5f, 0.5f);

    /// <summary>Wood and stone for money, and wood for stone.</summary>
    public static void PlaceMeadow(GameLevel level)
    {
        Offer(level, new Vector3(11f, 0f, -12.5f), TypeOfResource.Wood, 10, TypeOfResource.Money, 50);
        Offer(level, new Vector3(14.5f, 0f, -12.5f), TypeOfResource.Stone, 10, TypeOfResource.Money, 60);
        Offer(level, new Vector3(18f, 0f, -12.5f), TypeOfResource.Wood, 15, TypeOfResource.Stone, 5);
    }

    /// <summary>Stone for money, money for the logs the forge burns, and, once the grid's zone around it is cleared, blocks for money.</summary>
    public static void PlaceQuarry(GameLevel level)
    {
        Offer(level, new Vector3(11f, 0f, -12.5f), TypeOfResource.Stone, 10, TypeOfResource.Money, 50);
        Offer(level, new Vector3(14.5f, 0f, -12.5f), TypeOfResource.Money, 100, TypeOfResource.Wood, 5);
        Offer(level, new Vector3(15.5f, 0f, -17.5f), TypeOfResource.StoneBlock, 5, TypeOfResource.Money, 80);
    }

    /// <summary>
    /// A pad asking <paramref name="amount"/> of <paramref name="asked"/> for <paramref name="revenue"/> of
    /// <paramref name="paid"/>: the count left and the revenue over it, their icons and a bar of the delivered share on
    /// it, a cool-down ring over it and a grey placeholder while it is away. Listed with the level's offers.
    /// </summary>
    internal static TradeOffer Offer(GameLevel level, Vector3 position, TypeOfResource asked, int amount, TypeOfResource paid, int revenue)
    {
        var (pad, detector, count) = Pads.Pad(level.SceneObject, "Trade offer", position, Plate);
        var offer = pad.AddComponent<TradeOffer>();
        (offer.whatToTrade, offer.tradeAmount, offer.typeOfRevenue, offer.revenue) = (asked, amount, paid, revenue);
        offer.UpdateName();
        offer.playerDetector = detector;
        offer.info = PileStorage.Info;
        count.Transform.LocalPosition = new Vector3(-0.5f, 0.6f, 0.6f);
        offer.amountOfTrade = count;
        offer.tradeRevenue = Production.Sign(pad, "Revenue", new Vector3(0.5f, 0.6f, 0.6f), new Color(1f, 0.9f, 0.45f));
        Production.Sign(pad, "Arrow", new Vector3(0f, 0.6f, 0.6f), Color.White).Text = ">";
        var canvas = Pads.LyingCanvas(pad, "Icon canvas", 0.018f);
        offer.tradeItemIcon = Icon(canvas, new Vector2(-24f, -14f));
        offer.revenueItemIcon = Icon(canvas, new Vector2(24f, -14f));
        var bar = UiObjects.Centred(canvas, "Delivered", new Vector2(80f, 8f), new Vector2(0f, -38f)).SceneObject.AddComponent<Image>();
        bar.Color = new Color(0.98f, 0.82f, 0.3f);
        bar.FillMethod = ImageFillMethod.Horizontal;
        bar.FillAmount = 0f;
        offer.fillImage = bar;
        offer.indicator = TimerDial.Place(pad, new Vector3(0f, 2.6f, 0f));
        offer.xorEnableObject = Placeholder(pad);
        level.tradeOffers.Add(offer);
        return offer;
    }

    /// <summary>A grey plate where the offer stands while it is away.</summary>
    private static SceneObject Placeholder(SceneObject pad)
    {
        var placeholder = ContentObjects.Child(pad, "Trade offer away", active: false);
        ContentObjects.Shape(placeholder, "Plate", PrimitiveShape.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(2f, 0.06f, 2f), Closed);
        return placeholder;
    }

    private static Image Icon(SceneObject canvas, Vector2 offset)
        => UiObjects.Centred(canvas, "Icon", new Vector2(30f, 30f), offset).SceneObject.AddComponent<Image>();
}
