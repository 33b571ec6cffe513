using Hearthline.Engine.Scenes;

/// <summary>A pad in a level that exchanges one item type for another. For now it trades nothing: levels list it only so the generator can be handed the level's offers.</summary>
public class TradeOffer : Behaviour
{
}
