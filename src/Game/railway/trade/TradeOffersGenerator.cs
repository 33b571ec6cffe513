using Hearthline.Engine.Scenes;

/// <summary>
/// Wires a level's trade offers and restarts them after each trade. For now it generates no offers:
/// <see cref="Init"/> and <see cref="DestroyGenerator"/> do nothing.
/// </summary>
public class TradeOffersGenerator : Behaviour
{
    /// <summary>Takes the offers of a freshly loaded level, keyed by its template index; called at every level load. Does nothing yet.</summary>
    public void Init(List<TradeOffer> offers, int levelID)
    {
    }

    /// <summary>Stops pending offer restarts; called at every level change. Does nothing yet.</summary>
    public void DestroyGenerator()
    {
    }
}
