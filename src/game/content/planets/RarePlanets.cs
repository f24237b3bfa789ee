/*
 * Holds five planet recipes that work alike: each takes a colour scheme, draws a random factor
 * that varies its noise, and gives planet.Ground a list of bands ordered by rising limit up to 1.
 * Plants, volcanoes or billows are then scattered on spots whose range is chosen to fall within
 * suitable bands, so a change to a band's limit usually calls for a change to the spots. Some
 * recipes add drifting clouds, and each ends with Air.
 */
using static Zet.Astravel.PlanetDraft;

namespace Zet.Astravel;

/// <summary>Living worlds: forests, volcanoes and weather. The order of the list is part of every planet's look.</summary>
public static class RarePlanets
{
    public static PlanetTemplate[] all =>
        [new("forest", Forest), new("volcano", Volcano), new("cloud", Cloud), new("blossom", Blossom), new("isles", Isles)];

    static void Forest(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x1650B0, 0x35B5E8, 0xF5DF9E, 0x7FCC52, 0x3F9E4F, 0x8C8499, 0x5CB8FF, 0xF2E0C2, 0x2FB868],
            [0x14607F, 0x3FC2C7, 0xF7E3B0, 0xD9BD52, 0xB8853A, 0x8F7570, 0x7AD4E8, 0xFFE3BD, 0xFF7A33],
            [0x1F3F94, 0x4F9EE0, 0xDDE8E3, 0x66B89A, 0x3A8580, 0x75809E, 0x7FB8FF, 0xDDEBF7, 0x1FA894],
            [0x0F6B70, 0x2FC2A8, 0xFFE8C2, 0xE88F85, 0xB8526B, 0x70597F, 0x66E0D1, 0xFFDDD6, 0xE0335C],
            [0x1A4794, 0x3D99DB, 0xC7D6E8, 0xE0EBF5, 0xB8CCE0, 0x6B7599, 0x99CCFF, 0xE3EFFF, 0x1F8F70],
            [0x33268F, 0x6B66E8, 0xF0E0B8, 0xB8D94F, 0x70A83D, 0x8A7094, 0x999EFF, 0xEDF2C7, 0x8F4FD9]);
        // Drawn once, outside the lambda, so the whole globe shares it; a larger value packs the
        // hills closer together.
        var scale = planet.rng.Range(1.1f, 1.5f);
        var terrain = planet.Ground(p => planet.Hills(p * scale), 0.58f,
            new(0.4f, 0.98f, 0.98f, c.deep, c.shallow, Surface.Water),
            new(0.46f, 0.98f, 0.995f, c.shore, c.shore),
            new(0.86f, 1.005f, 1.03f, c.low, c.high),
            new(0.95f, 1.03f, 1.11f, c.peak * 0.85f, c.peak),
            new(1, 1.11f, 1.2f, Color.Hex(0xE3ECFA), Color.white));
        // The lower cone spans 0.005 to 0.125 and the upper 0.065 to 0.155, so they overlap and
        // show no gap. The lower one is darker to set the tiers apart.
        var fir = Props.Spike(5, 0.055f, 0.1f).Moved(0, 0.025f, 0).Painted(Color.white * 0.8f)
            + Props.Spike(4, 0.036f, 0.07f).Moved(0, 0.085f, 0);
        // The range from 0.52 to 0.85 stays inside the band from 0.46 to 0.86, which keeps trees
        // off the beach and the bare peaks.
        planet.Extra(planet.Scatter(fir.InSlot(accentSlot), terrain.Spots(planet.rng, 60, 0.52f, 0.85f), 0.85f, 1.35f));
        planet.Clouds(5, 1.2f, Color.white);
        planet.Air();
    }

    static void Volcano(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0xFFD84A, 0xFF4A14, 0x7A2F26, 0x47353D, 0x5C4A54, 0x8A7578, 0xFF5A26, 0xE0A88F, 0xFF8A33],
            [0xEFFF7A, 0x4FD926, 0x33592F, 0x333D42, 0x47545C, 0x75878A, 0x6FE83D, 0xBFD9A8, 0xB0FF4A],
            [0xC2FAFF, 0x2694FF, 0x2B3F80, 0x35334F, 0x4A476B, 0x7F7AA3, 0x3D8FFF, 0xB3BFF0, 0x66D9FF],
            [0xFFE07A, 0xFF3D2E, 0x70262B, 0x47262F, 0x6B3D42, 0xA8756B, 0xFF7040, 0xF0C29E, 0xFF6B3D],
            [0xFFE0FA, 0xF033B8, 0x6B2B6B, 0x382F4F, 0x524570, 0x8575A8, 0xE847C7, 0xE0B8E8, 0xFF70D9],
            [0xFFE866, 0xFF5C1A, 0x8F6B66, 0xB8B8C7, 0xDDDDE8, 0x70667A, 0xFF8A52, 0xF0DDD6, 0xFF9440]);
        var scale = planet.rng.Range(1.3f, 1.7f);
        // The first band runs downwards, from 1.04 to 0.97, so the lowest noise values are high
        // ground too. The lava between 0.36 and 0.6 therefore has land on both sides and winds
        // like a river, instead of filling the basins.
        var terrain = planet.Ground(p => planet.Hills(p * scale, 2), 0.75f,
            new(0.36f, 1.04f, 0.97f, c.high, c.shore),
            new(0.6f, 0.97f, 0.97f, c.deep, c.shallow, Surface.Glow),
            new(1, 1, 1.05f, c.low, c.high) { cliff = c.shallow * 0.7f });
        // The upper ring of faces has its middles at 0.10 or higher and the lower ring at 0.02 or
        // lower, so the test at 0.06 colours them apart.
        var cone = Shape.Lathe(7, (0.25f, -0.07f), (0.13f, 0.06f), (0.075f, 0.19f))
            .Painted(face => face.center.Y > 0.06f ? c.peak : c.high).InSlot(paintedSlot);
        var lava = Shape.Lathe(7, (0.075f, 0.19f), (0.055f, 0.2f)).Painted(c.shallow)
            + Shape.Lathe(7, (0.055f, 0.2f), (0, 0.19f)).Painted(c.deep);
        // The points follow the cone's slope from the crater's lip to just below the ground, so
        // they must change with the cone's profile: at height -0.01 the cone is 0.195 wide and the
        // flow is at 0.2.
        var flow = Shape.Tube(3, 0.024f, 0.008f, new(0.06f, 0.19f, 0), new(0.12f, 0.07f, 0.02f), new(0.2f, -0.01f, -0.01f))
            .Painted(c.shallow);
        var volcano = cone + (lava + flow + flow.Rotated(0, 150, 0)).InSlot(glowSlot);
        var vents = terrain.Spots(planet.rng, 7, 0.72f, 1, gap: 0.75f);
        planet.Extra(planet.Scatter(volcano, vents, 0.85f, 1.25f));
        // Scaling by 1.24 puts the light over the crater: for a vent at radius 1.03 it hangs about
        // 0.25 up, where the cone at scale 1 ends at 0.2.
        planet.globe.Add(Props.Lights(vents.Select(vent => vent * 1.24f), 0.24f, c.accent.WithAlpha(0.8f)));
        planet.Air(0.75f);
    }

    static void Cloud(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x2F5FC7, 0x5FA8F5, 0xB8D6FF, 0xE3EEFF, 0xFFFFFF, 0x6B75A8, 0x80BFFF, 0xE8F0FF, 0xA8D1FF],
            [0xB8457F, 0xF2808F, 0xFFC2A8, 0xFFE3CC, 0xFFF7EB, 0x7F4F85, 0xFFA3A8, 0xFFE6D9, 0xFFB8C7],
            [0x5238B0, 0x8F6BE8, 0xD1B8FF, 0xEFE0FF, 0xFFF7FF, 0x4F478F, 0xB899FF, 0xF0E3FF, 0xFFC2F0],
            [0xB86B26, 0xEBA63D, 0xFFDB8F, 0xFFEFC7, 0xFFFCF0, 0x8A5C47, 0xFFCC70, 0xFFF0D1, 0xFFD98A],
            [0x127F80, 0x3DC7B0, 0xB8F2DB, 0xE0FFF0, 0xF5FFFA, 0x1A4F66, 0x70F0CC, 0xE0FFF2, 0xA8F5D9],
            [0x262B52, 0x474F85, 0x8F99BF, 0xB8C2DB, 0xDDE3F2, 0xFFE066, 0x8F9EE8, 0xD1D9F2, 0xFFE07A]);
        var twist = planet.rng.Range(50f, 90);
        // Turns each point about the axis in proportion to its height, which shears the noise into
        // swirls: with a twist of 70, a point at height 0.5 turns by 35 degrees. Stretching Y by
        // 2.2 then makes the noise change faster from pole to pole than around, which draws it out
        // into belts.
        Vector3 Swirled(Vector3 p) => Vector3.Transform(p, Rotations.Euler(0, p.Y * twist, 0)) * new Vector3(1, 2.2f, 1);
        var terrain = planet.Ground(p => planet.Hills(Swirled(p), 2), 0.7f,
            new(0.12f, 0.94f, 0.94f, c.peak, c.deep, Surface.Water),
            new(0.52f, 0.94f, 0.94f, c.deep, c.shallow, Surface.Water),
            new(1, 0.97f, 1, c.shore * 0.9f, c.high * 0.86f, Surface.Water) { cliff = c.shore });
        var billow = Shape.Lathe(6, (0.1f, -0.02f), (0.105f, 0.03f), (0.065f, 0.085f), (0, 0.1f)).Painted(c.high * 0.85f);
        var billows =
            planet.Extra(planet.Scatter(billow.InSlot(paintedSlot), terrain.Spots(planet.rng, 36, 0.64f, 1, gap: 0.2f), 1, 2));
        // Materials are indexed by the same slots as the shapes, and can be adjusted only once
        // Extra has returned them.
        billows.materials[paintedSlot].emission = c.shore * 0.4f;
        planet.Clouds(6, 1.28f, c.high, 0.11f);
        planet.Air(0.9f);
    }

    static void Blossom(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x2F8FE0, 0x6FDBF0, 0xC7E88A, 0x8FD16B, 0x5CB36B, 0xD9F0A3, 0xFFA8D1, 0xFFE8F0, 0xFF8FC2],
            [0x1FB8B0, 0x7FF5DB, 0xB08FE0, 0x8566C7, 0x5F4AA8, 0xC7A8F0, 0x9E8FFF, 0xD9F7F0, 0x4FF0D1],
            [0x2675C7, 0x5CC7E8, 0xFFD98F, 0xF0A859, 0xD9784A, 0xFFE3A8, 0xFFB070, 0xFFE8B3, 0xFF5C52],
            [0x2B66C7, 0x66C2F5, 0xFFE0EB, 0xF5B3CC, 0xD980AD, 0xFFF0F5, 0xFFB8DB, 0xFFD9E8, 0xFFF5FA],
            [0x1F8FB8, 0x66E0E0, 0x8FD99E, 0x52B88A, 0x2F8F7A, 0xC7F0C2, 0x8FF0C7, 0xFFF5CC, 0xFFD13D],
            [0x5C47C7, 0xA899FF, 0xEBF0B8, 0xC7D97F, 0x8FB35C, 0xF7FAD9, 0xC7B3FF, 0xF2E6FF, 0xA866F0]);
        var scale = planet.rng.Range(1, 1.4f);
        // As on the volcano world, the first band slopes down to the water, so the streams run
        // between two lands.
        var terrain = planet.Ground(p => planet.Hills(p * scale, 2), 0.75f,
            new(0.34f, 1.02f, 0.97f, c.high, c.shore),
            new(0.56f, 0.97f, 0.97f, c.shallow, c.deep, Surface.Water),
            new(1, 0.995f, 1.04f, c.shore, c.high));
        var crown = Shape.Lathe(5, (0, 0.06f), (0.075f, 0.09f), (0.06f, 0.15f), (0, 0.175f));
        var trunk = Props.Spike(3, 0.02f, 0.14f).Painted(Color.Hex(0x6B4538)).InSlot(paintedSlot);
        // The two ranges plant both banks and leave the water between 0.34 and 0.56 free. ToList
        // fixes the order, because the index decides each tree's colour and the list is read
        // twice.
        var spots = terrain.Spots(planet.rng, 22, 0.6f, 1, gap: 0.2f).Concat(terrain.Spots(planet.rng, 14, 0, 0.3f, gap: 0.2f))
            .ToList();
        // Indices 0, 4, 8 and so on go to the trim colour, so 36 spots give 27 trees in accent and
        // 9 in trim.
        planet.Extra(planet.Scatter(trunk + crown.InSlot(accentSlot), spots.Where((_, i) => i % 4 > 0), 1, 1.6f)
            + planet.Scatter(trunk + crown.InSlot(trimSlot), spots.Where((_, i) => i % 4 == 0)));
        planet.Air();
    }

    static void Isles(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x0A6B94, 0x1FC2C7, 0x8FF5DB, 0x8AD94F, 0x3FAD52, 0xB08566, 0x4FE0E0, 0xFFF0CC, 0x3DCC5C],
            [0x1A47A8, 0x2F9EEB, 0x99E8FF, 0xE8D95C, 0x9EBD42, 0xC76B4F, 0x5CB8FF, 0xFFE3C7, 0x66C747],
            [0x4A2F9E, 0x8F5CD9, 0xF0B3F0, 0x5CE0B3, 0x2FAD9E, 0xE8C7B0, 0xC78FFF, 0xF0E0FF, 0xFFC24F],
            [0x0F6652, 0x2FB885, 0xC7F5B8, 0xFFB35C, 0xE87F3D, 0x8F4F47, 0x70E8B0, 0xFFEBC7, 0xFF5C5C],
            [0xB8473D, 0xF0945C, 0xFFE3A8, 0x5CC78F, 0x2F997A, 0x66476B, 0xFFA873, 0xFFE8D1, 0x2FB89E]);
        var scale = planet.rng.Range(1.4f, 1.8f);
        // The shallows lie level with the deep water and differ only in colour. Land then rises in
        // steps, from 0.94 to 1.03 and from 1.04 to 1.1, and the cliff colour covers those jumps.
        var terrain = planet.Ground(p => planet.Hills(p * scale, 2), 0.8f,
            new(0.55f, 0.94f, 0.94f, c.deep, c.shallow, Surface.Water),
            new(0.68f, 0.94f, 0.94f, Color.Lerp(c.shallow, c.shore, 0.5f), c.shore, Surface.Water),
            new(0.92f, 1.03f, 1.04f, c.low, c.high) { cliff = c.peak },
            new(1, 1.1f, 1.11f, c.low, c.low) { cliff = c.peak });
        // Each frond is two triangles, widest at 0.05 out and drooping to its tip, with no
        // thickness.
        var frond = new Shape([new(new(0, 0.13f, 0), new(0.05f, 0.145f, 0.026f), new(0.05f, 0.145f, -0.026f)),
            new(new(0.05f, 0.145f, 0.026f), new(0.105f, 0.095f, 0), new(0.05f, 0.145f, -0.026f))]).Around(5).InSlot(accentSlot);
        var palm = frond + Props.Spike(3, 0.017f, 0.16f).Painted(c.peak).InSlot(paintedSlot);
        var palms = planet.Extra(planet.Scatter(palm, terrain.Spots(planet.rng, 22, 0.72f, 1, gap: 0.2f), 1, 1.4f));
        // Without this the single-sheet fronds would vanish when seen from behind.
        palms.materials[accentSlot].isDoubleSided = true;
        planet.Clouds(4, 1.24f, Color.white);
        planet.Air(0.8f, 0.97f);
    }
}
