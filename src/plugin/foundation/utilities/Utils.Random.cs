namespace Vek;

// None of these is fit for a secret.
public static partial class Utils
{
    public static float RandomValue() => Rng.shared.value;

    public static bool RandomChance(float chance) => Rng.shared.Chance(chance);

    /// <summary>Without the upper end.</summary>
    public static int RandomRange(int min, int max) => Rng.shared.Range(min, max);

    public static float RandomRange(float min, float max) => Rng.shared.Range(min, max);

    public static decimal RandomRange(decimal min, decimal max) => min + (max - min) * (decimal)RandomValue();

    public static T GetRandom<T>(IReadOnlyList<T> items) => Rng.shared.Pick(items);

    // This and Shuffle leave the scene's generator alone, which may have been seeded for a model.
    public static string RandomString(int length, string chars) => Random.Shared.GetString(chars, length);

    public static List<T> Shuffle<T>(List<T> items)
    {
        Random.Shared.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items));
        return items;
    }
}
