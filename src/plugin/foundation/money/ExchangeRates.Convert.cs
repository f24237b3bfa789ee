using Vek.BlockchainPlugin;

namespace Vek;

public sealed partial class ExchangeRates
{
    /// <summary>In display units. -1 without a table or for too large a result; 0 for a currency without a rate.</summary>
    public static decimal Convert(decimal value, Currency from, Currency to)
    {
        if (rates is null)
        {
            Utils.LogError("ExchangeRates - Data not loaded. Call 'Init' first!");
            return -1;
        }
        if (Array.Find([from, to], currency => !IsListed(currency)) is { } unknown)
            return Unsupported(unknown);
        try
        {
            return from == to ? value : ConvertKnown(value, from, to) ?? Unsupported(to);
        }
        catch (OverflowException)
        {
            return -1;
        }
    }

    /// <summary>Quietly false when the table gives no figure, which includes an amount that comes out as nothing.</summary>
    public static bool TryConvert(decimal value, Currency from, Currency to, out decimal converted)
    {
        var isSame = from == to || value == 0;
        converted = isSame ? value : isRatesUpdated && IsListed(from) && IsListed(to) ? Convert(value, from, to) : -1;
        return isSame || converted > 0;
    }

    public static string ConvertFormat(decimal value, Currency from, Currency to, int decimals = -1) =>
        to.ToString(Convert(value, from, to), decimals);

    static decimal? ConvertKnown(decimal value, Currency from, Currency to) => (from.IsFiat(), to.IsFiat()) switch
    {
        (true, false) => GetRate(to, from) * (decimal)from.ToMin(value),
        (false, true) => value / GetRate(from, to) is { } cents ? to.FromMin((BigInteger)cents) : null,
        (true, true) => value * GetRate(Blockchain.byDefault?.currency, from) / GetRate(Blockchain.byDefault?.currency, to),
        (false, false) => value * GetRate(to, Currency.USD) / GetRate(from, Currency.USD),
    };

    static bool IsListed(Currency currency) => currency.IsFiat() || rates.IsValue(currency.code);

    /// <summary>The coins that one smallest unit of a fiat currency buys; null when the table has no usable rate.</summary>
    static decimal? GetRate(Currency? coin, Currency fiat) =>
        coin is not null && rates.TryGetDict(coin.code, out var prices)
        && Utils.TryToBigInteger(prices.GetValueOrDefault(fiat.code), out var units)
        && coin.FromMin(units) is > 0 and var rate ? rate : null;

    static decimal Unsupported(Currency currency)
    {
        Utils.LogError($"ExchangeRates - {currency.code} is not supported yet");
        return 0;
    }
}
