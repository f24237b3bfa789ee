using System.Globalization;
using Zet;

namespace Tests;

public sealed class DeserializeTests : IDisposable
{
    readonly TestApp app = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture from before
    /// the switch, and Dispose can put it back.
    /// </summary>
    readonly CultureInfo region = CultureInfo.CurrentCulture;

    // A region that writes 0,5 and groups digits with dots.
    public DeserializeTests() => CultureInfo.CurrentCulture = new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
    };

    public void Dispose()
    {
        CultureInfo.CurrentCulture = region;
        app.Dispose();
    }

    [Theory]
    [InlineData(null, 0)]
    [InlineData(" -12 ", -12)]
    [InlineData(12.5, 12)]
    [InlineData(13.5, 14)]
    [InlineData(true, 1)]
    [InlineData("12.5", int.MinValue)]
    [InlineData("1,000", int.MinValue)]
    [InlineData(3_000_000_000, int.MinValue)]
    public void A_whole_number_is_read_or_logged_and_replaced(object? value, int expected)
    {
        // Null counts as 0 without an error, and halves go to the even neighbour: 12.5 gives 12
        // and 13.5 gives 14. Fractions in text, digit groups and overflow give int.MinValue.
        Assert.Equal(expected, Deserialize.ToInt(value));
        Assert.Equal(expected == int.MinValue, app.errors.Any(line => line.EndsWith("to int32")));
    }

    [Theory]
    [InlineData("0.5", 0.5)]
    [InlineData("0,5", 0.5)]
    [InlineData("1e-3", 0.001)]
    [InlineData("1,000.5", double.MinValue)]
    [InlineData("NaN", double.MinValue)]
    [InlineData("1e999", double.MinValue)]
    [InlineData(double.PositiveInfinity, double.MinValue)]
    public void A_fraction_reads_the_same_in_every_region(object value, double expected) =>
        Assert.Equal(expected, Deserialize.ToDouble(value));

    [Fact]
    public void Each_type_has_its_own_stand_in_for_a_bad_value()
    {
        Assert.Equal(0, Deserialize.ToByte(256L));
        Assert.Equal(0ul, Deserialize.ToULong(-1L));
        Assert.Equal(float.MinValue, Deserialize.ToFloat(1e300));
        Assert.Equal(decimal.MinValue, Deserialize.ToDecimal(new List<object>()));
        Assert.False(Deserialize.ToBool("1"));
        Assert.Equal(Const.epoch, Deserialize.ToDateTime(long.MinValue));
        // Each of the six bad values above leaves one line, in call order, whose last word names
        // the target type.
        Assert.Equal(["byte", "uint64", "float", "decimal", "bool", "date"], app.errors.Select(line => line.Split(' ')[^1]));
        // The text "1" was refused above, while the number 1 counts as true.
        Assert.True(Deserialize.ToBool("True ") && Deserialize.ToBool(1L));
    }

    [Theory]
    [InlineData("normal", true)]
    [InlineData("2", true)]
    [InlineData("Low,Normal", false)]
    [InlineData("Loud", false)]
    public void An_enumeration_member_is_read_by_its_name_alone(string name, bool isMember)
    {
        // Letter case doesn't matter and the number 2 also gives Normal, but a list such as
        // "Low,Normal" is refused, which Enum.Parse would accept.
        Assert.Equal(isMember, Deserialize.IsEnum<OverlayLevel>(name));
        if (isMember)
            Assert.Equal(OverlayLevel.Normal, Deserialize.ToEnum<OverlayLevel>(name));
        else
            Assert.Throws<ArgumentException>(() => Deserialize.ToEnum<OverlayLevel>(name));
    }

    [Theory]
    [InlineData(".5", "0.5")]
    [InlineData("0,25", "0.25")]
    [InlineData("150", "100")]
    [InlineData("0.12345", "0.123")]
    [InlineData("1.0005", "1.001")]
    [InlineData("0.0004", "0.001")]
    [InlineData("abc", "0.001")]
    [InlineData("NaN", "0.001")]
    [InlineData("", "")]
    public void A_typed_amount_is_corrected_without_an_error_line(string typed, string corrected)
    {
        // The limits are 0.001 and 100, with three decimals. "0.0004" is raised to the lower
        // limit, unreadable text becomes that limit, and an empty field stays empty.
        Assert.Equal(corrected, Utils.DoubleFix(typed, 0.001, 100, 3));
        Assert.Empty(app.errors);
    }

    [Fact]
    public void The_server_clock_follows_the_last_reply_and_growth_lags_a_minute()
    {
        // Puts the server 20.437 seconds behind the local clock. Going through a timestamp in
        // milliseconds drops finer fractions, so the dates can be compared exactly.
        var serverDate = Deserialize.ToDateTime(Deserialize.ToTimestamp(Time.utcNow) - 20_437);
        ServerTime.Sync(serverDate);
        app.Frame(seconds: 5);

        Assert.Equal(serverDate.AddSeconds(5), ServerTime.now);
        Assert.Equal(new(LogType.Warning, "Time - Synced. Shift: 20.4 sec", ""), app.log[^1]);
        Assert.Equal(0, ServerTime.GetDays(serverDate, serverDate.AddSeconds(30)));
        // The day is given a minute on top to cover the lag, while thirty seconds count as 0 days.
        Assert.Equal(1, ServerTime.GetDays(serverDate, serverDate.AddDays(1).AddMinutes(1)));
    }
}
