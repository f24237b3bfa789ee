using Vek;

namespace Zet.Astravel;

public sealed partial class Corp
{
    /// <summary>A vote on one candidate for head, weighed by shares.</summary>
    public sealed class HeadElection(Corp corp, JsonDict data)
    {
        public Corp corp { get; } = corp;

        /// <summary>The candidate.</summary>
        public Account? head { get; } = data.GetAccount("head");

        public DateTime createdDate { get; } = data.GetDateTime("createdDate");

        public DateTime expirationDate { get; } = data.GetDateTime("expirationDate");

        public DateTime completedDate { get; } = data.GetDateTime("completedDate");

        /// <summary>The percentage of shares that back the candidate.</summary>
        public double shareAmount { get; } = data.GetCount("shareAmount", max: 10_000) / 100.0;

        public bool userVoted { get; } = data.GetBool("userVoted");

        public bool isExpired => expirationDate < ServerTime.now;

        /// <summary>Negative once expired.</summary>
        public TimeSpan timeLeft => expirationDate - ServerTime.now;
    }
}
