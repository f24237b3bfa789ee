using System.Globalization;
using System.Numerics;

namespace Sandbox;

/// <summary>Amounts are decimals in whole coins, exact to the wei. These convert to and from the wire's units.</summary>
public static class Coins
{
    const decimal weiPerCoin = 1e18m;

    // Ten digits before the point and eighteen after it are all that a decimal holds.
    static readonly BigInteger mostWei = BigInteger.Pow(10, 27);

    public static decimal FromWei(BigInteger wei) =>
        wei >= 0 && wei <= mostWei ? (decimal)wei / weiPerCoin : throw new Refusal("insufficient funds: nobody holds so much");

    public static BigInteger ToWei(decimal coins) => new(coins * weiPerCoin);

    public static long ToMilli(decimal coins) => (long)(coins * 1000);

    public static long ToMicro(decimal coins) => (long)(coins * 1_000_000);

    /// <summary>Drops what lies beyond that many decimals; by default, the fractions of a wei.</summary>
    public static decimal Floor(decimal coins, int decimals = 18) => decimal.Round(coins, decimals, MidpointRounding.ToZero);

    public static string Print(decimal coins) => coins.ToString("0.##################", CultureInfo.InvariantCulture);
}
