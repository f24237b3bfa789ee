using Vek;

namespace Zet.Astravel;

public sealed partial class Planet
{
    /// <summary>A sale whose price moves evenly from the start price to the end price, and stays there.</summary>
    public sealed class Auction(JsonDict data)
    {
        /// <summary>The name of the contract that holds this one.</summary>
        public string id { get; } = data.GetString("id", BlockchainManager.auctionDefaultContract);

        public DateTime startDate { get; } = data.GetDateTime("startDate");

        public DateTime endDate { get; } = data.GetDateTime("endDate");

        public decimal startPrice { get; } = Currency.FromMilli(data.GetDecimal("startPrice"));

        public decimal endPrice { get; } = Currency.FromMilli(data.GetDecimal("endPrice"));

        public bool isDefault => id == BlockchainManager.auctionDefaultContract;

        public TimeSpan timeLeft => Durations.OrZero(endDate - ServerTime.now);

        public decimal price
        {
            get
            {
                var secondsPassed = Durations.OrZero(ServerTime.now - startDate).TotalSeconds;
                var duration = (endDate - startDate).TotalSeconds;
                return secondsPassed < duration && duration > 0
                    ? startPrice + (endPrice - startPrice) * (decimal)secondsPassed / (decimal)duration
                    : endPrice;
            }
        }
    }
}
