using Vek;

namespace Zet.Astravel;

/// <summary>The offers that fill an order on the token market, as far as it can be filled, and what they cost together.</summary>
public sealed record EnergyQuote(List<string> sellers, List<long> amounts, decimal marketPrice)
{
    public long marketAmount => amounts.Sum();

    /// <summary>Null for a reply that is no quote.</summary>
    public static EnergyQuote? Read(JsonDict? reply) =>
        reply.TryGetDict("sellers", out var offers) && reply.TryGetLong("totalPrice", out var micro) && micro >= 0
            ? new([.. offers.Keys], [.. offers.Values.Select(offer => (offer as JsonDict).GetLong("amount"))],
                Currency.FromMicro(micro))
            : null;
}
