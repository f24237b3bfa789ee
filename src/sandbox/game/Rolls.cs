namespace Sandbox;

/// <summary>The kinds of roll that the rules need.</summary>
static class Rolls
{
    public static T Pick<T>(this Random dice, IReadOnlyList<T> items) => items[dice.Next(items.Count)];

    public static bool Chance(this Random dice, double chance) => dice.NextDouble() < chance;

    public static double Between(this Random dice, double from, double to) => from + dice.NextDouble() * (to - from);

    /// <summary>From -1 to 1, and mostly near 0.</summary>
    public static double Bell(this Random dice) => (dice.NextDouble() + dice.NextDouble() + dice.NextDouble()) / 1.5 - 1;
}
