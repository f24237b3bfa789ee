using System.Globalization;
using Vek;

namespace Zet.Astravel;

/// <summary>
/// A number between bounds. Leaving the input brings what was typed into them; Enter does not, so an action asks for
/// <see cref="amount"/> and refuses with <see cref="rangeHint"/> when there is none.
/// </summary>
public sealed class NumberInput : TextInput
{
    /// <summary>More coins than exist on any chain, and few enough to be exact as a double and in the smallest unit.</summary>
    public const decimal largestPrice = 999_999_999;

    readonly int decimals;
    bool clamps = true;

    /// <param name="unit">What stands at the right end: a <see cref="CurrencyUnit"/>, a note, a button.</param>
    public NumberInput(decimal min, decimal max, int decimals, params ReadOnlySpan<Widget> unit)
        : base(decimals > 0 ? InputType.Decimal : InputType.Integer)
    {
        (this.min, this.max, this.decimals, characterLimit) = (min, max, decimals, 24);
        trailing.Fill([.. unit]);
        onEndEdit += _ => OnInputValueEndEdit();
    }

    /// <summary>
    /// The price of an offer. One out of bounds stays as typed and is refused: corrected to the lowest price, a slip would give
    /// the goods away.
    /// </summary>
    public static NumberInput OfferPrice(decimal lowest, CurrencyUnit unit) =>
        new(lowest, largestPrice, TradePrice.decimals, unit) { clamps = false };

    public decimal min { get; set; }

    public decimal max { get; set; }

    /// <summary>Null unless the text is a number within the bounds, with no more decimals than allowed.</summary>
    public decimal? amount =>
        Amount.Parse(text) is { } typed && typed >= min && typed <= max && typed == Math.Round(typed, decimals) ? typed : null;

    public string rangeHint =>
        (decimals > 0 ? "amountOutOfRange" : "countOutOfRange").Localize(Print(min), Print(max), decimals);

    /// <summary>A number as the player would type it.</summary>
    public static string Print(decimal number) => number.ToString("0.##################", CultureInfo.InvariantCulture);

    public void SetAmount(decimal number) => text = Print(Math.Round(number, decimals, MidpointRounding.AwayFromZero));

    void OnInputValueEndEdit()
    {
        if (clamps || Amount.Parse(text) is { } typed && typed >= min && typed <= max)
            this.DoubleFix((double)min, (double)Math.Max(min, max), decimals);
    }
}
