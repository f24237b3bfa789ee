using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>Amounts of the default chain's currency, in which tokens and shares are traded.</summary>
public static class TradePrice
{
    /// <summary>The server keeps prices in millionths.</summary>
    public const int decimals = 6;

    public static string Text(decimal amount) => Blockchain.byDefault.currency.ToString(amount, decimals);
}
