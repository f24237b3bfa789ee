/*
 * Checks how Currency and Amount convert, write and parse money, with exact expected values. The
 * tests with CommaRegion repeat this under another culture, since neither output nor typed input
 * may depend on the machine's region. Only the accuracy test needs a TestApp, because it reads
 * exchange rates from the preferences.
 */
using System.Globalization;
using Vek;

namespace Tests;

public sealed class CurrencyTests
{
    static readonly Currency coin = new("ETH", "WEI", "", 18);

    [Theory]
    [InlineData("0.000000000000000001", "1")]
    [InlineData("-1.5", "-1500000000000000000")]
    [InlineData("1234567.123456789012345678", "1234567123456789012345678")]
    [InlineData("1000000000000", "1000000000000000000000000000000")]
    public void SmallestUnitsAreExact(string display, string min)
    {
        var amount = decimal.Parse(display, CultureInfo.InvariantCulture);
        Assert.Equal(BigInteger.Parse(min), coin.ToMin(amount));
        Assert.Equal(amount, coin.FromMin(BigInteger.Parse(min)));
    }

    [Fact]
    public void RoundsHalvesAwayFromZeroAndSurvivesOverflow()
    {
        // 1.005 dollars are 100.5 cents, which become 101; rounding to even would give 100.
        Assert.Equal([101, -101], new[] { 1.005m, -1.005m }.Select(value => (int)Currency.USD.ToMin(value)));
        // 2^256 wei are about 1.16e59 coins, far above the largest decimal of about 7.9e28, and
        // the result is 0 instead of an exception.
        Assert.Equal(0, coin.FromMin(BigInteger.Pow(2, 256)));
    }

    [Fact]
    public void WritesTheSameInEveryRegion()
    {
        using var region = new CommaRegion();
        Assert.Equal(
            ["$2", "$1.01", "$13", "$-3", "0.1235 ETH", "Ø0.000000001", "1234.5"],
            [
                Currency.USD.ToString(2.00m), Currency.USD.ToString(1.005m), Currency.USD.ToString(12.5m, 0),
                Currency.USD.ToString(-3),
                coin.ToString(0.123456m, 4), Currency.TVN.FromMinFormat("1"), 1234.500m.ToStringFormated(),
            ]);
    }

    /// <summary>
    /// The rate is in wei per cent. At 5000000000000, two dollars buy 200 times that, 0.001 ETH,
    /// and four decimals are shown; at 2.5 ETH per cent they buy 500 ETH, and none are. Without a
    /// rate it is two decimals.
    /// </summary>
    [Theory]
    [InlineData(null, "12.35 ETH")]
    [InlineData("5000000000000", "12.3457 ETH")]
    [InlineData("2500000000000000000", "12 ETH")]
    public void TheAccuracyFollowsWhatTwoDollarsBuy(string? weiPerCent, string expected)
    {
        using var app = new TestApp();
        Currency.Init();
        if (weiPerCent is not null)
        {
            // The expiry lies far ahead, so the table counts as current.
            var table = $$"""{ "expirationDate": 99999999999999, "currencies": { "ETH": { "USD": "{{weiPerCent}}" } } }""";
            Preferences.Set("Vek.BlockchainPlugin.ExchangeRates.data.qa", table);
            ExchangeRates.Init(isMainnet: false);
        }
        Assert.Equal(expected, coin.ToStringTwoDollarAccuracy(12.345678m));
    }

    [Fact]
    public void ATypedAmountTakesEitherMarkAndNoGroups()
    {
        using var region = new CommaRegion();
        // A comma is a decimal mark here, so "0,500" is a half and not five hundred. That is also
        // why "1,000.5", with two marks, is refused below.
        Assert.All(["0,5", "0.5", " .5 ", "0,500"], text => Assert.Equal(0.5m, Amount.Parse(text)));
        Assert.All(
            [null, "", ".", "1,000.5", "1 000", "-1", "1e3", "NaN", new string('9', 30)],
            text => Assert.Null(Amount.Parse(text)));
    }
}
