/*
 * Checks conversion by the exchange rate table, and how the table is stored, refreshed and fetched
 * again after failures. A test either writes a table to the preferences and calls
 * ExchangeRates.Init, which loads it, or lets the sandbox serve one. Time is the app's own and
 * moves by Advance and Until, so hours of expiry pass at once.
 */
using Sandbox;
using Vek;
using Vek.BlockchainPlugin;

namespace Tests;

public class ExchangeRatesTests
{
    /// <summary>
    /// This is the entry that Init reads for isMainnet: false, so a table stored here stands for
    /// one kept from an earlier run.
    /// </summary>
    const string preferenceKey = "Vek.BlockchainPlugin.ExchangeRates.data.qa";

    // A coin costs $2000 (€1600), $2 and $0.05.
    static string Table(DateTime expires) => $$$"""
        {"expirationDate":{{{Utils.ToTimestamp(expires)}}},"currencies":{
          "ETH":{"USD":5000000000000,"EUR":6250000000000},"MATIC":{"USD":5000000000000000,"EUR":0},"TVN":{"USD":200000000} }}
        """;

    [Fact]
    public void ConvertsBetweenAllKindsOfCurrency()
    {
        using var app = new WalletApp();
        // Until a table is loaded the answer is -1, even from a currency to itself.
        Assert.Equal(-1, ExchangeRates.Convert(1, Currency.USD, Currency.USD));
        // The table gives smallest units per cent: 10^18 wei / 5000000000000 = 200000 cents, or
        // $2000 a coin.
        Preferences.Set(preferenceKey, Table(Time.utcNow.AddHours(1)));
        ExchangeRates.Init(isMainnet: false);
        (decimal value, Currency from, Currency to, decimal expected)[] cases =
        [
            (2, Currency.USD, Ethereum.ETH, 0.001m),
            (0.001004m, Ethereum.ETH, Currency.USD, 2),
            (10, Currency.USD, Currency.EUR, 8),
            (1, Currency.USD, Currency.TVN, 20),
            (1, Ethereum.ETH, Matic.MATIC, 1000),
            (1000, Matic.MATIC, Ethereum.ETH, 1),
            (40, Currency.TVN, Matic.MATIC, 1),
            (1, Matic.MATIC, Currency.EUR, 0),
            (1, Tron.TRX, Currency.USD, 0),
            (decimal.MaxValue, Ethereum.ETH, Currency.USD, -1),
        ];

        // 0.001004 ETH are 200.8 cents, and the part of a cent is dropped, giving 2. A zero rate
        // or a currency not in the table gives 0, while an overflow gives -1.
        Assert.Equal(cases.Select(one => one.expected), cases.Select(one => ExchangeRates.Convert(one.value, one.from, one.to)));
    }

    [Fact]
    public void TableIsKeptAcrossRestartsAndRefreshedWhenItExpires()
    {
        // WalletApp turns rates off at each start, so they are turned on through configure, which
        // runs after that.
        using var app = new WalletApp(NodeKind.Sandbox, _ => AppSettings.Get<PluginSettings>().exchangeRates = true);
        app.Until(() => ExchangeRates.isRatesUpdated);
        app.Restart();
        ExchangeRates.Init(isMainnet: false);
        app.Advance(30);
        // Still one request after the restart and 30 seconds, so the rates came from the
        // preferences.
        Assert.Equal(("$2000", 1), (ExchangeRates.ConvertFormat(1, Ethereum.ETH, Currency.USD), app.sandbox.requests.Count));

        var updates = 0;
        ExchangeRates.onRatesUpdate += () => updates++;
        // Jumps to the very moment of expiry; the refresh may then take up to one ten-second
        // interval, plus a second of margin.
        app.time.Advance(ExchangeRates.expirationDate - Time.utcNow);
        app.Until(() => updates == 1, seconds: 11);

        // The other network has its own table, so the rates just loaded must not count for it.
        ExchangeRates.Init(isMainnet: true);
        Assert.False(ExchangeRates.isRatesUpdated);
    }

    [Fact]
    public void FailingOrStaleServiceIsAskedSilentlyEveryTenSeconds()
    {
        using var app = new WalletApp(NodeKind.Sandbox);
        // Unreadable stored data must not stop Init; it is treated like no table.
        Preferences.Set(preferenceKey, "{damaged");
        var stale = Table(Time.utcNow.AddHours(-1));
        // Each fault is used once, in this order: a refusal, an expired table twice, then a reply
        // without currencies.
        foreach (var fault in (Fault[])[Fault.Refuse(), Fault.Answer(stale), Fault.Answer(stale),
            Fault.Answer("""{"expirationDate":1}""")])
            app.sandbox.faults.Add("/rates/", fault, times: 1);
        var popups = 0;
        Download.onError += _ => popups++;

        ExchangeRates.Init(isMainnet: false);
        app.Advance(35);

        // Asking at about 0, 10, 20 and 30 seconds makes four requests in 35, and none may raise
        // an error popup.
        Assert.Equal((4, 0), (app.sandbox.requests.Count, popups));
        // An expired table is still kept and used, since old rates beat none, and the last reply
        // without currencies must not replace it.
        Assert.Equal((stale, 2000), (Preferences.GetString(preferenceKey), ExchangeRates.Convert(1, Ethereum.ETH, Currency.USD)));
    }
}
