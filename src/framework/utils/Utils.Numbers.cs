using System.Globalization;

namespace Zet;

public static partial class Utils
{
    static readonly NumberFormatInfo blankGroups = new() { NumberGroupSeparator = " " };

    /// <summary>A tie goes to the even neighbour, here and in the other forms.</summary>
    public static long Round(double d) => (long)Math.Round(d);

    public static int Round(float f) => (int)MathF.Round(f);

    /// <summary>
    /// To the nearest multiple of a power of ten. Near the ends of the range, where that multiple lies past them, to the
    /// nearest one that an int holds.
    /// </summary>
    public static int Round(int value, int numberTens)
    {
        if (numberTens <= 0)
            return value;
        // Worked in whole numbers of 64 bits, where neither the quotient nor the multiple can lose a digit or overflow.
        var step = 1L;
        for (var tens = Math.Min(numberTens, 10); tens > 0; tens--)
            step *= 10;
        var quotient = Math.DivRem(value, step, out var remainder);
        var beyondHalf = Math.Abs(2 * remainder) - step;
        if (beyondHalf > 0 || (beyondHalf == 0 && long.IsOddInteger(quotient)))
            quotient += Math.Sign(value);
        var rounded = quotient * step;
        return (int)(rounded > int.MaxValue ? rounded - step : rounded < int.MinValue ? rounded + step : rounded);
    }

    /// <summary>To a round figure: tens from 20 on, hundreds from 200 on, and so forth.</summary>
    public static int Round(int value)
    {
        for (var tens = 0; tens <= 8; tens++)
        {
            if (value < 2 * Math.Pow(10, tens + 1))
                return Round(value, tens);
        }
        return 2_000_000_000;
    }

    /// <summary>Unlike <see cref="Math.Clamp(long, long, long)"/> it accepts bounds that cross.</summary>
    public static long Clamp(long value, long min, long max) => value < min ? min : Math.Min(value, max);

    /// <summary>Groups the digits from 10 000 on.</summary>
    public static string SpaceFormat(this long n) => n.ToString(n < 10_000 ? "D" : "#,#", blankGroups);

    public static string SpaceFormat(this int n) => SpaceFormat((long)n);

    /// <summary>The same for an amount with a fraction, whose point stays a point in every language.</summary>
    public static string SpaceFormat(this decimal n) =>
        n.ToString(n < 10_000 ? "0.############################" : "#,#.############################", blankGroups);

    /// <summary>The text of any value whatever the region: 15 digits for doubles and 7 for floats hide binary noise.</summary>
    public static string ToInvariant(object? value) => Vek.Utils.ToText(value);

    /// <summary>How the rating A changes after a game against the rating B.</summary>
    public static int ELO(int A, int B, bool isWin)
    {
        var weight = A < 1400 ? 30 : A < 2400 ? 15 : 10;
        var expected = 1 / (MathF.Pow(10, (B - A) / 400f) + 1);
        return (int)MathF.Ceiling(weight * ((isWin ? 1 : 0) - expected));
    }
}
