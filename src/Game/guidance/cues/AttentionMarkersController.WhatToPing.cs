public partial class AttentionMarkersController
{
    /// <summary>The kind of a pinged object; chooses its marker's icon.</summary>
    public enum WhatToPing
    {
        TradeOffer = 0,
        BuildRoadWidget = 1,
        BuyTrainButton = 2,
        AxeUpgrade = 3,
        PickaxeUpgrade = 4,
        BackpackUpgrade = 5,
    }
}
