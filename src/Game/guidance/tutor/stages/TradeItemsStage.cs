using System.Collections;

/// <summary>Trade: points at a trade offer and ends when one trade of it is done.</summary>
public class TradeItemsStage : ClearableTutorStage
{
    public TradeOffer? trade;

    public override IEnumerator StageStart(TutorQuestView tutorView)
    {
        this.tutorView = tutorView;
        tutorView.OnNewStage(questMessage, true, Reward);
        tutorView.UpdateProgress(1, 0);
        tutorView.ViewLineTo(trade?.Transform);
        if (trade is not null)
        {
            trade.ApplyTradeOffer += OnApplyTradeOffer;
        }

        yield return WaitStageClear();
    }

    /// <summary>A trade was done: the stage is clear.</summary>
    public void OnApplyTradeOffer(TradeOffer offer)
    {
        offer.ApplyTradeOffer -= OnApplyTradeOffer;
        stageClear = true;
    }
}
