namespace Zet.Astravel;

/// <summary>What a ship meets and leaves on its way to a new planet.</summary>
public static class DiscoverySet
{
    /// <summary>Stars that rush past: born in a wide ring ahead, they fall back along the course.</summary>
    public static ParticleSystem Streaks() => new()
    {
        position = new(0, 46, 0), playOnEnable = true, burst = 30, rate = 170, lifetime = (1.1f, 1.3f), speed = (0, 14),
        size = (0.015f, 0.05f), spread = (60, 120), spawnRadius = 4, acceleration = new(0, -75, 0), streak = 0.11f,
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
        var sun = Effects.Group("Sun", MeshRenderer.Glow(90, Color.Hex(0xFFB870, 0.55f)), MeshRenderer.Glow(24, Color.Hex(0xFFF6E0)),
            MeshRenderer.Glow(14, Color.white));
        sun.position = new(420, 90, 420);
        return sun;
    }
}
