/*
 * Answers with exchange rates from a fixed table and with gas prices read from the chains at each
 * request. UnitsPerCent turns a coin's dollar price into the number of its smallest units that one
 * cent buys, and Levels spreads one gas price into three.
 */
namespace Sandbox;

/// <summary>The exchange-rate service and the two gas-price services.</summary>
public sealed class Prices : Topic
{
    const decimal dollarsPerEuro = 1.25m;

    static readonly (string code, int decimals, decimal dollars)[] coins =
    [
        ("ETH", 18, 2000), ("MATIC", 18, 2), ("TVN", 9, 0.05m), ("EOS", 4, 1), ("TRX", 6, 0.1m), ("GAS", 8, 4), ("WAX", 8, 0.05m),
    ];

    protected internal override void Setup(Routes routes)
    {
        routes.Get("/rates/currency-server/api/currencies", _ => new
        {
            expirationDate = now + 6 * Millis.hour,
            currencies = coins.ToDictionary(coin => coin.code, coin => new Dictionary<string, long>
            {
                ["USD"] = UnitsPerCent(coin.decimals, coin.dollars),
                ["EUR"] = UnitsPerCent(coin.decimals, coin.dollars / dollarsPerEuro),
            }),
        });

        // The Ethereum service counts in tenths of a gwei, the Matic one in gwei.
        routes.Get("/gas/ethereum", _ => Levels("average", world.ethereum.gasPriceGwei * 10));
        routes.Get("/gas/matic", _ => Levels("standard", world.matic.gasPriceGwei));
    }

    /// <summary>
    /// For ETH, 10^16 / 2000 makes 5,000,000,000,000 units to a dollar cent; in euros the price is
    /// 1600 and the result 6,250,000,000,000. The cast drops any fraction.
    /// </summary>
    static long UnitsPerCent(int decimals, decimal coinPrice) => (long)((decimal)Math.Pow(10, decimals - 2) / coinPrice);

    /// <summary>
    /// A gas price of 10 gwei gives 60, 100 and 180 for Ethereum, and 6, 10 and 18 for Matic.
    /// </summary>
    static Dictionary<string, decimal> Levels(string middleName, decimal middle) => new()
    {
        ["safeLow"] = middle * 0.6m,
        [middleName] = middle,
        ["fastest"] = middle * 1.8m,
    };
}
