using System.Globalization;

namespace Zet.Astravel;

/// <summary>
/// One step of a model file's line, such as "cone 6 .1 .4". Whatever is missing or out of bounds is a format error.
/// </summary>
readonly struct ModelStep(string text)
{
    readonly string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    public string verb => words.FirstOrDefault("");

    /// <summary>How many values follow the verb.</summary>
    public int count => words.Length - 1;

    public float this[int i] => Number(i, -1000, 1000);

    public float Number(int i, float min, float max) =>
        float.TryParse(Word(i), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value >= min && value <= max
            ? value
            : throw Error($"needs a number from {min} to {max}");

    public int Whole(int i, int min, int max) => (int)Number(i, min, max);

    public Vector3 Point(int i) => new(this[i], this[i + 1], this[i + 2]);

    /// <summary>From a latitude, a longitude and a distance from the centre.</summary>
    public Vector3 Place(int i) => Geodesic.Direction(this[i], this[i + 1]) * Number(i + 2, 0.01f, 3);

    public Color Paint(int i) => Color.TryParse(Word(i), out var color) ? color : throw Error("needs a colour");

    /// <summary>The values from one on, read in groups of a size; at least two groups.</summary>
    public T[] Groups<T>(int first, int size, Func<int, T> read) => (count - first) / size is >= 2 and <= 32 and var groups
        ? [.. Enumerable.Range(0, groups).Select(group => read(first + group * size))]
        : throw Error("needs from 2 to 32 points");

    public FormatException Error(string problem) => new($"'{verb}' {problem}");

    string Word(int i) => i < count ? words[i + 1] : throw Error("lacks a value");
}
