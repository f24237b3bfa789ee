namespace Engine;

/// <summary>A seedable random generator (SplitMix64) that gives the same numbers on every machine. Not for secrets.</summary>
public sealed class Rng(long seed)
{
    /// <summary>The scene's generator.</summary>
    public static Rng shared => field ??= new Rng(Random.Shared.NextInt64());

    /// <summary>The whole state: assign a seed to reseed, or a saved value to go on from there.</summary>
    public long state { get; set; } = seed;

    /// <summary>From 0 to 1, both included.</summary>
    public float value => (Next() >> 40) / 16777215f;

    public Vector3 onUnitSphere
    {
        get
        {
            var point = insideUnitSphere;
            return point.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(point);
        }
    }

    public Vector3 insideUnitSphere
    {
        get
        {
            Vector3 point;
            do
                point = new(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            while (point.LengthSquared() > 1);
            return point;
        }
    }

    public Quaternion rotation => Rotations.Look(onUnitSphere, onUnitSphere);

    /// <summary>Both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>Without the upper end; equal bounds give that bound.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public bool Chance(float chance) => value < chance;

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    ulong Next()
    {
        var bits = (ulong)(state += unchecked((long)0x9E3779B97F4A7C15));
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }
}
