/*
 * Produces a repeatable run of pseudo-random numbers from a seed. The constructor fills and stirs
 * a table, Step subtracts one entry from another and stores the result, and the public methods
 * scale or cut down what Step returns. Each draw changes the table, so results depend on the order
 * of calls.
 */
namespace Zet.Astravel;

/// <summary>Knuth's subtractive generator. Palettes are shuffled with it, so its sequence must never change.</summary>
public class Random2
{
    const int MBIG = int.MaxValue, MSEED = 161803398, MZ = 0;

    readonly int[] table = new int[56];
    int inext, inextp = 31;

    public Random2() : this(Environment.TickCount) { }

    public Random2(int seed)
    {
        // A seed and its negative give the same sequence, since only the magnitude counts.
        var (mj, mk) = (MSEED - (seed < 0 ? -seed : seed), 1);
        table[55] = mj;
        for (var i = 1; i < 55; i++)
        {
            table[21 * i % 55] = mk;
            (mj, mk) = (mk, Subtract(mj, mk));
        }
        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i < 56; i++)
                table[i] = Subtract(table[i], table[1 + (i + 30) % 55]);
        }
    }

    public virtual int Next() => Step();

    public virtual int Next(int min, int max)
    {
        if (max < min)
            throw new ArgumentOutOfRangeException(nameof(min), "Argument_MinMaxValue");
        // A long, because max - min can exceed an int. Such a range costs two steps in WideSample,
        // any other one.
        var range = (long)max - min;
        return (int)(min + (long)((range <= int.MaxValue ? Sample() : WideSample()) * range));
    }

    public virtual int Next(int max) => max >= 0
        ? (int)(Sample() * max)
        : throw new ArgumentOutOfRangeException(nameof(max), "ArgumentOutOfRange_MustBePositive");

    public virtual double NextDouble() => Sample();

    public virtual void NextBytes(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = (byte)Step();
    }

    protected virtual double Sample() => Step() * 4.6566128752458e-10;

    /// <summary>
    /// Wraps a negative difference around: 3 - 5 becomes int.MaxValue - 2.
    /// </summary>
    static int Subtract(int from, int amount) => from - amount < MZ ? from - amount + MBIG : from - amount;

    double WideSample()
    {
        var (size, sign) = (Step(), Step());
        return ((sign % 2 == 1 ? size : -size) + 2147483646.0) / 4294967293;
    }

    /// <summary>
    /// Both indices run from 1 to 55 and start over, so entry 0 stays unused.
    /// </summary>
    int Step()
    {
        (inext, inextp) = (inext % 55 + 1, inextp % 55 + 1);
        return table[inext] = Subtract(table[inext], table[inextp]);
    }
}
