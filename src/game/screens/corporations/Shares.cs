using Vek.BlockchainPlugin;

namespace Zet.Astravel;

/// <summary>How shares are written and sent. They are traded in hundredths of a percent.</summary>
public static class Shares
{
    /// <summary>In percent.</summary>
    public const decimal smallest = 0.01m;

    public static string Percent(double share) => Utils.ToInvariant(share) + "%";

    public static int Hundredths(decimal percent) => (int)Math.Round(percent * 100);

    /// <summary>What the player holds and has not offered, in percent.</summary>
    public static double Available(Corp corp) => Core.user?.corpsSharesAvailableAmount.GetValueOrDefault(corp.id) ?? 0;

    /// <summary>A call of the corporation's own contract.</summary>
    public static Tx Call(this Corp corp, string type, JsonDict content) =>
        new(type, Blockchain.byDefault, corp.address, content);
}
