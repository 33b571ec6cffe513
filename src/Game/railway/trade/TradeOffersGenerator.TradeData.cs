
public partial class TradeOffersGenerator
{
    /// <summary>The state of one running offer: what it asks, how much of it is delivered, and what it pays.</summary>
    public class TradeData
    {
        /// <summary>The items asked.</summary>
        public int tradeAmount;

        /// <summary>The items delivered so far.</summary>
        public int alreadySentAmount;

        /// <summary>The type asked.</summary>
        public TypeOfResource whatToTrade;

        /// <summary>The amount paid.</summary>
        public float revenue;

        /// <summary>An offer asking <paramref name="amount"/> of <paramref name="type"/> for <paramref name="revenue"/>, nothing delivered yet.</summary>
        public TradeData(TypeOfResource type, int amount, float revenue)
        {
            whatToTrade = type;
            tradeAmount = amount;
            this.revenue = revenue;
        }

        /// <summary>
        /// An offer priced by the economy: what <paramref name="amount"/> items of <paramref name="type"/> cost, times
        /// <paramref name="scalePerTen"/> once for every started ten of the amount (at least once).
        /// </summary>
        public TradeData(TypeOfResource type, int amount, GlobalBalancer balancer, float scalePerTen)
            : this(type, amount, balancer.GetCostOf(type) * amount * MathF.Pow(scalePerTen, Math.Max(1, (amount + 9) / 10)))
        {
        }
    }
}
