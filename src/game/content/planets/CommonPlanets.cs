/*
 * Designs the five bare worlds on a PlanetDraft. Each method takes a palette, draws its variations
 * from the planet's random generator, shapes the ground from a height function and a list of
 * bands, and ends with the air; all but the ocean also add props or storms on top. The order of
 * the draws is part of a planet's look, so a new draw belongs after the existing ones.
 */
using static Zet.Astravel.PlanetDraft;

namespace Zet.Astravel;

/// <summary>Bare worlds. A planet's number picks by position, so a change to the list changes every planet's look.</summary>
public static class CommonPlanets
{
    public static PlanetTemplate[] all =>
        [new("rock", Rock), new("desert", Desert), new("ice", Ice), new("ocean", Ocean), new("gas", Gas)];

    static void Rock(PlanetDraft planet)
    {
        // A row is one complete palette of nine colours. The columns have to keep their order in
        // every row, since the code below picks colours by role.
        var c = planet.Colors(
            [0x4A4F6E, 0x636A8C, 0x8C90AC, 0xA9ABC2, 0xCFCFDD, 0xEDEBF2, 0x8FA3E0, 0xD9DCF0, 0x9FB4FF],
            [0x6B2F2A, 0x8E4030, 0xBC5F3C, 0xD67D4C, 0xEBA673, 0xFAD9B5, 0xFF8A5C, 0xFFD2B0, 0xFF9E6B],
            [0x3F3560, 0x574878, 0x85699E, 0xA583B5, 0xCBA8CF, 0xF0DCEB, 0xB28CFF, 0xEBD5FF, 0xFFA8D9],
            [0x2F4F55, 0x41696A, 0x6B917F, 0x8FAD8C, 0xBFCDA3, 0xEBEBCB, 0x7FD9C0, 0xE3F0D0, 0x8FE3CF],
            [0x6B5426, 0x94782F, 0xC2A647, 0xDBC566, 0xEDE099, 0xFAF5D1, 0xF0D966, 0xFFF2C2, 0xFFC25C],
            [0x2B3F6B, 0x3D5C94, 0x5C8AC2, 0x7FA8D9, 0xB0D1F0, 0xE6F2FF, 0x70B0FF, 0xD9EBFF, 0x8FD9FF],
            [0x5C3A47, 0x80505C, 0xB57F85, 0xD1A3A0, 0xEBC9BD, 0xFFEFE3, 0xFFA8A3, 0xFFE3DB, 0xFFB894]);
        // Drawn once, outside the height function. Inside it, each point would get its own scale
        // and the hills would fall apart. A larger scale gives smaller, denser hills.
        var scale = planet.rng.Range(1.1f, 1.6f);
        // Bands are listed by rising upper limit and the last ends at 1. The next two numbers are
        // radii: where one band ends at 1.005 and the next begins there, the slope runs on, while
        // 0.975 to 1 makes a step.
        var terrain = planet.Ground(p => planet.Hills(p * scale), 0.5f,
            new(0.3f, 0.975f, 0.975f, c.deep, c.shallow),
            new(0.8f, 1, 1.005f, c.shore, c.low),
            new(1, 1.005f, 1.07f, c.high, c.peak));
        // The profile runs from the outer foot over the rim to the floor. The foot lies 0.05 deep
        // because the globe falls away by about 0.02 at a distance of 0.2, and the edge would
        // otherwise float.
        var crater = Shape.Lathe(9, (0.2f, -0.05f), (0.15f, 0.045f), (0.125f, 0.045f)).Painted(c.high)
            + Shape.Lathe(9, (0.125f, 0.045f), (0.085f, 0.008f)).Painted(c.shore * 0.85f)
            + Shape.Lathe(9, (0.085f, 0.008f), (0, 0.012f)).Painted(c.deep);
        planet.Extra(planet.Scatter(crater, terrain.Spots(planet.rng, 13, 0.12f, 0.8f, gap: 0.48f), 0.55f, 1.6f)
            .InSlot(paintedSlot));
        planet.Air(0.4f, 0.96f);
    }

    static void Desert(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x1596A8, 0x52D6C8, 0xFADFA0, 0xF0B866, 0xD9773F, 0xF5B27A, 0xFFB866, 0xFFE2B3, 0xFF9E5C],
            [0x2F6FB8, 0x6FC0E8, 0xFFD9BF, 0xF2A583, 0xC4524A, 0xF0937A, 0xFF9680, 0xFFD9C7, 0xFF8F80],
            [0x2E8F7A, 0x7ADBA8, 0xFFF0C2, 0xEBD07A, 0xB88A3D, 0xE8C77D, 0xFFDE8A, 0xFFF2CC, 0xFFC861],
            [0x6A3FB0, 0xB08AF0, 0xFFE0D6, 0xF0B0A8, 0xA85A80, 0xE09AAE, 0xFFA3B8, 0xFFE0E6, 0xE0A3FF],
            [0x1FA89E, 0x70E8D1, 0xF7F2E6, 0xE0D6C7, 0x8F7F99, 0xC2B5C7, 0xD9CCF0, 0xF2EBFF, 0xB8A3E8],
            [0x26A8C7, 0x7AE3F0, 0xF5A866, 0xE07A42, 0x8F3329, 0xCC5C38, 0xFF8047, 0xFFC7A3, 0xFF7A47]);
        // The stronger factor along Y squeezes the hills in that direction, so that they stretch
        // out along the parallels.
        var stretch = new Vector3(1.1f, planet.rng.Range(1.4f, 2.1f), 1.1f);
        // Water and shore meet at 0.975 without a step. Above them the ground jumps from 0.99 to
        // 1.035 and from 1.035 to 1.085, which gives terraces with steep walls.
        var terrain = planet.Ground(p => planet.Hills(p * stretch, 2), 0.4f,
            new(0.07f, 0.975f, 0.975f, c.deep, c.shallow, Surface.Water),
            new(0.6f, 0.975f, 0.99f, c.shore, c.low),
            new(0.84f, 1.035f, 1.035f, c.high, Color.Lerp(c.high, c.peak, 0.4f)),
            new(1, 1.085f, 1.09f, c.peak, c.shore) { cliff = c.high * 0.85f });
        // Only the flat top lies above 0.11. A triangle of the wall has its centre at 0.093 at
        // most, and keeps the darker colour.
        var butte = Shape.Lathe(5, (0.055f, -0.02f), (0.03f, 0.04f), (0.026f, 0.12f), (0, 0.12f))
            .Painted(face => face.center.Y > 0.11f ? c.peak : c.high);
        planet.Extra(planet.Scatter(butte, terrain.Spots(planet.rng, 14, 0.15f, 0.5f, gap: 0.2f), 0.6f, 1.2f)
            .InSlot(paintedSlot));
        planet.Air(0.6f);
    }

    static void Ice(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x14509E, 0x2E9BE0, 0xA6DCF7, 0xDDF0FF, 0xF0F7FF, 0xFFFFFF, 0x7FCBFF, 0xDDF0FF, 0x9EE3FF],
            [0x0B6670, 0x1FBFB5, 0xA8EDE3, 0xDDFAF5, 0xF0FFFC, 0xFFFFFF, 0x7FF0E0, 0xDDFFF7, 0x8FFFE8],
            [0x3D2F94, 0x7A66E0, 0xC9C2FA, 0xE8E3FF, 0xF7F2FF, 0xFFFFFF, 0xB0A3FF, 0xEBE3FF, 0xD0B8FF],
            [0x8F2B5C, 0xD95C8F, 0xF7C7DB, 0xFFE6EF, 0xFFF2F7, 0xFFFFFF, 0xFFA3C7, 0xFFE3EE, 0xFFB8D6],
            [0xA84A1F, 0xF09438, 0xEBD9C7, 0xF5EDE6, 0xFAF7F2, 0xFFFFFF, 0xFFCC99, 0xFFEEDB, 0xFFC28F],
            [0x101F47, 0x26478F, 0x8FA8CC, 0xBFD1E8, 0xE0EBF7, 0xFFFFFF, 0x8FB0F0, 0xD6E3FA, 0x8FB8FF]);
        var scale = planet.rng.Range(1.1f, 1.6f);
        // A tint more than a colour: white becomes 0.86, 0.94, 1.1, so red is held back and blue
        // lifted.
        var cold = new Color(0.86f, 0.94f, 1.1f);
        // The first band runs downwards, from 1.05 to 1.01, so the lowest heights are land too.
        // The water at 0.965 lies between two shores of ice and forms channels.
        var terrain = planet.Ground(p => planet.Hills(p * scale, 2), 0.72f,
            new(0.32f, 1.05f, 1.01f, c.peak * cold, c.low * cold),
            new(0.58f, 0.965f, 0.965f, c.deep, c.shallow, Surface.Water) { cliff = c.shallow },
            new(0.85f, 1.01f, 1.02f, c.shore, c.low * cold) { cliff = Color.Lerp(c.shallow, c.shore, 0.5f) },
            new(1, 1.02f, 1.11f, c.high * cold, c.peak));
        var spike = Props.Spike(4, 0.06f, 0.17f);
        // The small spike is leaned before it is moved, so it tips about its own foot.
        var spikes = (spike + spike.Scaled(0.6f).Rotated(0, 0, -28).Moved(0.03f, 0, 0)).InSlot(accentSlot);
        planet.Extra(planet.Scatter(spikes, terrain.Spots(planet.rng, 16, 0.62f, 0.95f, gap: 0.15f), 0.6f, 1.2f));
        planet.Air(0.75f);
    }

    static void Ocean(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x123E9E, 0x1F86DB, 0xFAE6AD, 0x6FCB5C, 0x2F9150, 0x5FE3DE, 0x4FB0FF, 0xF5E6C8, 0x8FD9FF],
            [0x075C75, 0x12A8B0, 0xFFF0C7, 0xF2A65A, 0xC9623D, 0x7FF0D1, 0x4FE3DB, 0xFFE8CC, 0x7FF0DB],
            [0x2A2585, 0x4F5FD9, 0xFFDDE3, 0xF58FB4, 0xB8548F, 0x8FC2FF, 0x8090FF, 0xFFDDEB, 0xA8B8FF],
            [0x0F5C42, 0x26A866, 0xFFF0C2, 0xD9B885, 0x99705C, 0xA3F0A8, 0x66E89E, 0xF0F7D1, 0xA8F08F],
            [0x8F1F3D, 0xE0545C, 0xFFE8C7, 0x5C5470, 0x3D3852, 0xFFB08F, 0xFF8080, 0xFFE0D1, 0xFFA38F],
            [0x0F2B6B, 0x1F66B8, 0xE8F2FF, 0xC7D9EB, 0xFFFFFF, 0x66C7F0, 0x5C9EFF, 0xE0EEFF, 0x8FCCFF]);
        var scale = planet.rng.Range(1.5f, 2.1f);
        // Both water bands stay at radius 1, so the sea is level and only its colour tells deep
        // from shallow. The land rises from there without steps.
        planet.Ground(p => planet.Hills(p * scale), 0.9f,
            new(0.58f, 1, 1, c.deep, c.shallow, Surface.Water),
            new(0.75f, 1, 1, Color.Lerp(c.shallow, c.peak, 0.45f), c.peak, Surface.Water),
            new(0.82f, 1, 1.015f, c.shore, c.shore),
            new(1, 1.015f, 1.075f, c.low, c.high));
        planet.Air();
    }

    static void Gas(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x8F4A33, 0xC9764A, 0xEBAE73, 0xFAE0B5, 0xD98F5C, 0xFFF2DB, 0xFFB87A, 0xFFE3BD, 0xF07048],
            [0x23449E, 0x3570D1, 0x5FA8F0, 0xB5E0FF, 0x4A8AE0, 0xE6F5FF, 0x66A8FF, 0xD1E8FF, 0x8FD0FF],
            [0x1F6B66, 0x35A08A, 0x7AD1A3, 0xE0F5C2, 0x52B394, 0xF5FFE0, 0x6FE3B8, 0xE8F7D1, 0xFFE08A],
            [0x6B2F75, 0xA84A8F, 0xE87FA3, 0xFFD1C7, 0xCC6699, 0xFFEBE0, 0xFF8FC7, 0xFFDDE0, 0xFFB38A],
            [0x8F6B26, 0xC7A03D, 0xEBD170, 0xFFF2BF, 0xD9B352, 0xFFFBE6, 0xFFE08A, 0xFFF2C7, 0xF08A3D],
            [0x332B7F, 0x5C47B8, 0x9478E8, 0xDBC7FF, 0x7A5CD1, 0xF2EBFF, 0xA38FFF, 0xE6DBFF, 0x66E0E8],
            [0x70232F, 0xB03D3D, 0xE87052, 0xFFD1A8, 0x2F7F8F, 0xFFF0DB, 0xFF8F70, 0xFFDDC2, 0x4FC2C7]);
        Color[] belts = [c.deep, c.shallow, c.shore, c.low, c.high, c.peak];
        var (count, swirl, first) = (planet.rng.Range(8, 12), planet.rng.Range(0.35f, 0.6f), planet.rng.Range(0, 6));
        // The query is lazy: its random draws happen when the bands are spread into the call to
        // Ground. Going through it a second time would draw different edges.
        var bands = Enumerable.Range(0, count).Select(i =>
        {
            // Each edge moves by at most 0.3 of a band, so neighbours stay at least 0.4 of a band
            // apart and in order. With 10 bands the third ends between 0.27 and 0.33. The last is
            // fixed at 1 to close the range.
            var top = i == count - 1 ? 1 : (i + 1 + planet.rng.Range(-0.3f, 0.3f)) / count;
            var color = belts[(first + i) % belts.Length];
            return new Band(top, 1.03f, 1.03f, color, Color.Lerp(color, c.shore, 0.3f));
        });
        // Height is mostly latitude, which turns the bands into belts. The factor 1 - Y² lets the
        // swirl fade to nothing at the poles.
        var terrain = planet.Ground(p => p.Y + planet.Hills(p * 2.2f, 2) * swirl * (1 - p.Y * p.Y), null, [.. bands]);
        var storm = Shape.Lathe(14, (0.22f, 0), (0.17f, 0)).Painted(c.low)
            + Shape.Lathe(14, (0.17f, 0), (0.09f, 0), (0, 0)).Painted(c.accent).Mottled(0.15f);
        // The flat oval is bent onto radius 1.036, just above the belts at 1.03, so it neither
        // cuts into the globe nor flickers against it.
        var storms = terrain.Spots(planet.rng, 2, 0.25f, 0.7f, gap: 1.2f).Select(spot =>
            storm.Scaled(1.4f, 1, 0.7f).Scaled(planet.rng.Range(0.6f, 1.15f)).StandingAt(spot).Displaced(_ => 1.036f));
        planet.Extra(Shape.Merge(storms).InSlot(paintedSlot));
        planet.Air(0.7f, 1.02f);
    }
}
