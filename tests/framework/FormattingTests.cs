/*
 * Pins down how numbers, JSON, typed counts, emoji tokens, addresses and emails are turned into
 * text or checked. The tests are independent calls to static helpers and share no state, and their
 * data rows hold the edge cases.
 */
using System.Globalization;
using Zet;

namespace Tests;

public sealed class FormattingTests
{
    /// <summary>
    /// 1250 is 12.5 hundreds and goes to the even 12, while 1350 is 13.5 and goes to 14. The value
    /// 19 stays exact, whereas 25 already loses its last digit.
    /// </summary>
    [Theory]
    [InlineData(-40, -40)]
    [InlineData(19, 19)]
    [InlineData(25, 20)]
    [InlineData(1250, 1200)]
    [InlineData(1350, 1400)]
    [InlineData(1999, 2000)]
    [InlineData(2_100_000_000, 2_000_000_000)]
    public void Round_figures_break_ties_to_even(int value, int rounded) => Assert.Equal(rounded, Utils.Round(value));

    /// <summary>
    /// The second argument is the power of ten to round to, and zero or less leaves the value
    /// alone. The nearest ten to int.MaxValue would be 2147483650, which overflows, so the multiple
    /// below it is expected. From a power of 10 on, the unit exceeds the int range and the result
    /// is 0.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 20)]
    [InlineData(35, 1, 40)]
    [InlineData(-25, 1, -20)]
    [InlineData(-35, 1, -40)]
    [InlineData(1234, 2, 1200)]
    [InlineData(7, 0, 7)]
    [InlineData(-7, -3, -7)]
    [InlineData(int.MaxValue, 1, 2_147_483_640)]
    [InlineData(2_147_483_645, 1, 2_147_483_640)]
    [InlineData(int.MinValue, 1, -2_147_483_640)]
    [InlineData(int.MaxValue, 9, 2_000_000_000)]
    [InlineData(int.MinValue, 9, -2_000_000_000)]
    [InlineData(int.MaxValue, 10, 0)]
    [InlineData(int.MinValue, int.MaxValue, 0)]
    public void Rounding_to_tens_stays_on_a_multiple_within_the_range(int value, int numberTens, int rounded) =>
        Assert.Equal(rounded, Utils.Round(value, numberTens));

    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10_000, "10 000")]
    [InlineData(1_234_567, "1 234 567")]
    [InlineData(-20_000, "-20000")]
    public void Digits_are_grouped_from_ten_thousand(long number, string text) => Assert.Equal(text, number.SpaceFormat());

    [Theory]
    [InlineData("9999.5", "9999.5")]
    [InlineData("10000", "10 000")]
    [InlineData("22000.25", "22 000.25")]
    [InlineData("1234567.000001", "1 234 567.000001")]
    [InlineData("-20000.5", "-20000.5")]
    public void Amounts_with_a_fraction_are_grouped_alike_and_keep_their_point(string number, string text)
    {
        // The expected point must hold while this region is in force. Parsing names the invariant
        // culture, so the input does not depend on it.
        using var region = new CommaRegion();
        Assert.Equal(text, decimal.Parse(number, CultureInfo.InvariantCulture).SpaceFormat());
    }

    [Fact]
    public void Binary_noise_is_not_printed()
    {
        // The double sum is really 0.30000000000000004.
        Assert.Equal("0.3", Utils.ToInvariant(0.1 + 0.2));
        Assert.Equal("0.3333333", Utils.ToInvariant(1 / 3f));
    }

    /// <summary>
    /// A number that can't be read voids the whole document: the result is "null", not "[null]".
    /// The last row is one more than long.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("[1.0,0.5,1.5E+10,-3]", "[1,0.5,15000000000,-3]")]
    [InlineData("[1E+07]", "null")]
    [InlineData("[9223372036854775808]", "null")]
    public void The_frameworks_json_has_bare_doubles_and_no_unsigned_numbers(string text, string written) =>
        Assert.Equal(written, Json.Serialize(Json.Deserialize(text)));

    /// <summary>
    /// Text already in range is kept as typed, leading zero included, and an empty field stays
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("0", "1")]
    [InlineData("250", "100")]
    [InlineData("050", "050")]
    [InlineData("1.5", "1")]
    [InlineData("", "")]
    public void A_typed_count_is_kept_in_range(string typed, string corrected) =>
        Assert.Equal(corrected, Utils.Clamp(typed, 1, 100));

    /// <summary>
    /// 0x0D800 is valid hex but a lone surrogate, which is no character by itself, so it stays as
    /// text.
    /// </summary>
    [Theory]
    [InlineData("Go 0x1F680 0x1F680!", "Go 🚀 🚀!")]
    [InlineData("0xZZZZZ 0x0D800 0x1F680 0x1", "0xZZZZZ 0x0D800 🚀 0x1")]
    public void Emoji_tokens_are_replaced_and_malformed_ones_stay(string text, string shown) =>
        Assert.Equal(shown, text.ReplaceEmoji());

    [Theory]
    [InlineData("0x1234567890abcdef", "0x1234...cdef")]
    [InlineData("0x12", "0x12")]
    public void Addresses_are_shortened(string text, string shown) => Assert.Equal(shown, text.MakeShorter());

    [Theory]
    [InlineData("a@b.c", true)]
    [InlineData("a.b@c", false)]
    [InlineData("a@@b.c", false)]
    [InlineData(null, false)]
    public void An_email_address_has_one_at_sign_and_a_dot_after_it(string? text, bool isValid) =>
        Assert.Equal(isValid, text.IsValidEmail());
}
