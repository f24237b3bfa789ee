namespace Zet.Astravel;

/// <summary>What a ship meets and leaves on its way to a new planet.</summary>
public static class DiscoverySet
{
    /// <summary>Stars that rush past: born in a wide ring ahead, they fall back along the course.</summary>
    public static ParticleSystem Streaks() => new()
    {
        position = new(0, 46, 0), playOnEnable = true, burst = 30, rate = 200, lifetime = (1.1f, 1.3f), speed = (0, 14),
        size = (0.03f, 0.075f), spread = (60, 120), spawnRadius = 4, acceleration = new(0, -75, 0), streak = 0.11f,
        colorOverLife = Effects.Glimmer(Color.Hex(0x9CCBFF)),
    };

    /// <summary>Sparks from the engines, in the ship's own space.</summary>
    public static ParticleSystem Trail(Color fire) => new()
    {
        playOnEnable = true, rate = 60, lifetime = (0.4f, 0.9f), speed = (5, 9), size = (0.005f, 0.012f), spread = (171, 180),
        spawnRadius = 0.4f, streak = 0.08f, colorOverLife = Effects.Cooling(fire),
    };

    /// <summary>The new planet's star, far behind it.</summary>
    public static Node Sun()
    {
        var sun = Effects.Star(Color.Hex(0xFF9A50), radius: 130);
        sun.position = new(400, 60, 420);
        return sun;
    }
}
