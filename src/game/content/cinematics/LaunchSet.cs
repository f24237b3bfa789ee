using static Zet.Astravel.Coat;
using static Zet.Astravel.ShipKit;

namespace Zet.Astravel;

/// <summary>The pad, and the smoke and sparks of a take-off.</summary>
public static class LaunchSet
{
    public const float deckHeight = 0.16f;

    static readonly Color smokeGlow = Color.Hex(0x303448);
    static readonly Gradient exhaust = new((0, Color.Hex(0xFFB860)), (0.3f, Color.Hex(0xD0CCD4)), (1, Color.Hex(0x7884A8)));

    /// <summary>Its skirt reaches below the origin, to meet ground that curves away.</summary>
    public static Node Platform()
    {
        var deck = Turned(12, (1.15f, -0.5f, dark), (1.2f, 0, dark), (1.16f, 0.04f, glass), (1.12f, 0.12f, steel),
            (1.02f, 0.14f, gold), (0.66f, 0.14f, steel), (0.62f, deckHeight, lamp), (0, deckHeight, dark));
        var buttress = Plate(steel, 0.16f, (1.05f, -0.55f), (1.4f, -0.55f), (1.32f, 0), (1.05f, 0.18f))
            + Strut(dark, 0.018f, new(1.2f, 0, 0), new(1.2f, 0.3f, 0)) + Bead(lamp, 0.04f).Moved(1.2f, 0.32f, 0);
        var footing = Block(steel, 0.3f, 0.7f, 0.3f).Moved(1.2f, -0.23f, 0).Rotated(0, 30, 0);
        return new MeshRenderer(deck + buttress.Around(6) + footing, Materials());
    }

    /// <summary>The tower on the platform's footing. Its X axis points away from the ship.</summary>
    public static Node Gantry()
    {
        var bay = (Strut(ivory, 0.02f, new(0.09f, 0, 0.09f), new(0.09f, 0.24f, 0.09f))
                + Strut(gold, 0.012f, new(0.09f, 0, 0.09f), new(-0.09f, 0.24f, 0.09f))).Around(4)
            + Block(dark, 0.22f, 0.025f, 0.22f);
        var cabin = Block(ivory, 0.32f, 0.16f, 0.28f) + Block(glass, 0.33f, 0.05f, 0.29f).Moved(0, 0.02f, 0)
            + Strut(steel, 0.012f, Vector3.Zero, new(0, 0.4f, 0)) + Bead(Light(Theme.error), 0.035f).Moved(0, 0.4f, 0);
        var turn = Rotations.Euler(0, 30, 0);
        return new MeshRenderer(bay.Stacked(6, 0.24f) + cabin.Moved(0, 1.5f, 0), Materials())
        {
            position = Vector3.Transform(new(1.2f, 0.1f, 0), turn),
            rotation = turn,
        };
    }

    /// <summary>The far star that the ship sets out for, where the camera ends up looking.</summary>
    public static Node Goal()
    {
        var goal = Effects.Star(Color.Hex(0x7FB8FF), radius: 24);
        goal.position = new(-62, 165, -130);
        return goal;
    }

    /// <summary>What the tanks let off while the ship waits.</summary>
    public static ParticleSystem Vapour() => new ParticleSystem
    {
        rate = 7, lifetime = (1.6f, 2.4f), speed = (0.25f, 0.5f), size = (0.04f, 0.07f), growth = 2.4f, spread = (72, 88),
        spawnRadius = 0.2f, drag = 0.5f, acceleration = new(0, 0.08f, 0), colorOverLife = Gradient.Even(0xFFFFFF, 0xC8D6F0),
    }.Solid(1, smokeGlow);

    public static ParticleSystem Smoke() => new ParticleSystem
    {
        rate = 34, lifetime = (1.4f, 2.2f), speed = (1, 2.8f), size = (0.05f, 0.13f), growth = 3.8f, spread = (86, 99),
        spawnRadius = 0.25f, drag = 1.1f, colorOverLife = exhaust,
    }.Solid(2, smokeGlow);

    /// <summary>The smoke that the climbing ship leaves behind.</summary>
    public static ParticleSystem Plume() => new ParticleSystem
    {
        rate = 46, lifetime = (0.8f, 1.2f), speed = (0.6f, 1.6f), size = (0.07f, 0.13f), growth = 3, spread = (168, 180),
        spawnRadius = 0.9f, drag = 1.5f, leavesTrail = true, colorOverLife = exhaust,
    }.Solid(2, smokeGlow);

    public static ParticleSystem Sparks() => new()
    {
        rate = 70, burst = 40, lifetime = (0.4f, 0.9f), speed = (2, 4.5f), size = (0.012f, 0.028f), spread = (48, 86),
        streak = 0.06f, acceleration = new(0, -3, 0), colorOverLife = Effects.Cooling(Color.Hex(0xFFB347)),
    };
}
