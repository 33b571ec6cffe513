using Hearthline.Engine.Scenes;

/// <summary>Points the player at goals with screen-edge markers. For now it shows none; the upgrades model is handed it at level load.</summary>
public class AttentionMarkersController : Behaviour
{
    /// <summary>Points the player at a trade offer that has come back; shows no marker yet.</summary>
    public void PingTradeOffer(TradeOffer tradeOffer)
    {
    }
}
