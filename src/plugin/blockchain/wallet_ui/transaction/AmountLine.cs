namespace Vek.BlockchainPlugin.VekWalletUI;

/// <summary>A line of a bill: an exact amount of coins, and its worth in dollars when the rates are known.</summary>
sealed class AmountLine : Flow
{
    // Beyond any balance, and the conversion would overflow.
    const decimal mostToConvert = 1e15m;

    readonly Label coinsText;
    readonly Label dollarsText = Note().RightText().MinWidth(72);

    public AmountLine(string key, bool isTotal = false) : base(isRow: true)
    {
        coinsText = isTotal ? Money(Theme.headingSize) : Text().With(label => label.minScale = 0.7f);
        Fill(isTotal ? Text(key).Medium() : Note(key), Spacer(), coinsText, dollarsText);
    }

    /// <summary>A dash stands for an amount that is not known.</summary>
    public void Show(decimal? coins, Currency currency)
    {
        coinsText.text = coins is null ? "—" : $"{coins.Value.ToStringFormated()} {currency.code}";
        dollarsText.active = ExchangeRates.isRatesUpdated;
        dollarsText.text = dollarsText.active && coins < mostToConvert ? InDollars(coins.Value, currency) : "";
    }

    static string InDollars(decimal coins, Currency currency)
    {
        var dollars = ExchangeRates.Convert(coins, currency, Currency.USD);
        return coins > 0 && dollars == 0 ? "< $0.01" : Currency.USD.ToString(dollars);
    }
}
