namespace Vek;

/// <summary>A currency: its display units, held as decimals, and its smallest unit, held as big integers.</summary>
public class Currency(string code, string? codeMin, string sign, int decimals)
{
    const decimal t3 = 1_000;
    const decimal t6 = 1_000_000;
    const decimal t9 = 1_000_000_000;

    public static readonly Currency USD = new("USD", null, "$", 2);
    public static readonly Currency EUR = new("EUR", null, "€", 2);
    public static readonly Currency TVN = new("TVQ", "MRD", "Ø", 9);

    readonly BigInteger multiplierMin = BigInteger.Pow(10, decimals);

    /// <summary>Every known currency. The chains add their coins as they are set up.</summary>
    public static List<Currency> all { get; private set; } = [];

    public static List<Currency> fiat { get; private set; } = [];

    public string code { get; } = code;

    /// <summary>The code of the smallest unit.</summary>
    public string? codeMin { get; } = codeMin;

    public string sign { get; } = sign;

    public int decimals { get; } = decimals;

    public static void Init()
    {
        fiat = [USD, EUR];
        all = [TVN, USD, EUR];
    }

    public static Currency? Deserialize(string? code) => all.Find(currency => currency.code == code);

    public static decimal FromMilli(decimal value) => value / t3;

    public static decimal ToMilli(decimal value) => value * t3;

    public static decimal FromMicro(decimal value) => value / t6;

    public static decimal ToMicro(decimal value) => value * t6;

    public static decimal FromNano(decimal value) => value / t9;

    public static decimal ToNano(decimal value) => value * t9;

    public bool IsFiat() => fiat.Contains(this);

    /// <summary>Smallest units to display units; 0 and an error line when no decimal holds the result.</summary>
    public virtual decimal FromMin(BigInteger min)
    {
        var whole = BigInteger.DivRem(min, multiplierMin, out var rest);
        return BigInteger.Abs(whole) < (BigInteger)decimal.MaxValue
            ? (decimal)whole + (decimal)rest / (decimal)multiplierMin
            : Utils.ToDecimal(whole);
    }

    /// <summary>Display units to smallest units, halves away from zero. Exact for every amount, however large.</summary>
    public virtual BigInteger ToMin(decimal value)
    {
        var whole = decimal.Truncate(value);
        var rest = Math.Round((value - whole) * (decimal)multiplierMin, MidpointRounding.AwayFromZero);
        return (BigInteger)whole * multiplierMin + (BigInteger)rest;
    }

    public string FromMinFormat(BigInteger min) => ToString(FromMin(min));

    public string FromMinFormat(object? min) => FromMinFormat(Utils.ToBigInteger(min));

    public override string ToString() => code;

    /// <summary>"$1.5" or "0.5 ETH", with at most so many fraction digits; the currency's own count when negative.</summary>
    public virtual string ToString(decimal value, int decimals = -1)
    {
        var number = value.ToString(Utils.GetStringFormater(decimals < 0 ? this.decimals : decimals), Helpers.InvariantCulture);
        return sign.IsEmpty() ? $"{number} {code}" : sign + number;
    }

    /// <summary>
    /// Writes an amount about as finely as two dollars' worth; with two fraction digits while no rate is known.
    /// </summary>
    public virtual string ToStringTwoDollarAccuracy(decimal value)
    {
        var twoDollars = this == USD || !ExchangeRates.isRatesUpdated ? 0 : ExchangeRates.Convert(2, USD, this);
        return ToString(value, twoDollars switch
        {
            <= 0 => 2,
            > 1 => 0,
            _ => Utils.ToText(decimal.Truncate(1 / twoDollars)).Length,
        });
    }
}
