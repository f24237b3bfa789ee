/*
 * Supplies five planet recipes as named templates, each a method that builds one world into the
 * PlanetDraft it is given. A recipe takes a colour scheme, makes its surface, hangs loose shapes
 * on it with Extra and ends with Air. Crystal and City leave the surface to planet.Ground, while
 * Shattered, Lattice and Cleft shape their own faces and hand them over through Body and Sites,
 * helped by Core, Debris, Slab and Cell. Draws from planet.rng form one running sequence, so
 * reordering them changes whatever is drawn later.
 */
using static Zet.Astravel.PlanetDraft;

namespace Zet.Astravel;

/// <summary>
/// Wonders: crystals, broken crusts and great structures. The order of the list is part of every planet's look.
/// </summary>
public static class EpicPlanets
{
    public static PlanetTemplate[] all =>
        [new("crystal", Crystal), new("shattered", Shattered), new("city", City), new("lattice", Lattice), new("cleft", Cleft)];

    static void Crystal(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0xFFD1FF, 0xC24FFF, 0x52398F, 0x3D3070, 0x5C4A9E, 0x8F7AD1, 0xB866FF, 0xE8CCFF, 0xD96BFF],
            [0xD1FFFA, 0x26C7E8, 0x26548F, 0x233D70, 0x38619E, 0x6B9ED1, 0x3DC7FF, 0xCCF2FF, 0x4FE3FF],
            [0xFFE0C7, 0xFF4F6B, 0x7A2F4F, 0x52283F, 0x7F3F59, 0xB8708A, 0xFF5C7F, 0xFFD1D9, 0xFF5C7A],
            [0xF0FFC7, 0x2FD98A, 0x236057, 0x1F4549, 0x35706B, 0x6BA899, 0x3DE8A3, 0xD9FFE3, 0x4FFFA3],
            [0xFFF7CC, 0xFFA826, 0x6B4F33, 0x40353D, 0x66524F, 0x9E8570, 0xFFB83D, 0xFFEBC2, 0xFFC23D],
            [0xFFE8FA, 0xFF70C2, 0xA8B0D9, 0xC7D1EB, 0xE0E6F7, 0xFFFFFF, 0xFF9ED6, 0xE0D1FF, 0xFF5CB8],
            [0xE0F7FF, 0x3D9EFF, 0xC78F5C, 0xD9A86B, 0xEBC78F, 0xFAE6BD, 0x70B8FF, 0xD9EEFF, 0x3D8FFF]);
        var terrain = planet.Ground(p => planet.Hills(p * 1.6f, 2), 0.45f,
            new(0.13f, 0.87f, 0.87f, c.deep, c.shallow, Surface.Glow),
            new(0.65f, 0.9f, 0.92f, c.shore, c.low) { cliff = c.shallow },
            new(1, 0.92f, 0.99f, c.high, c.peak));
        // The height test parts tip from sides: a tip face has its middle at (0.27 + 0.27 + 0.39)
        // / 3 = 0.31, while the side faces stay below 0.27 and vary from 0.3 to 0.7 with their
        // normal.
        var shard = Shape.Lathe(5, (0.045f, -0.05f), (0.075f, 0.27f), (0, 0.39f))
            .Painted(face => Color.white * (face.center.Y > 0.27f ? 0.85f : 0.5f + 0.2f * face.normal.X)).InSlot(accentSlot);
        var cluster = shard + shard.Scaled(0.62f).Rotated(0, 0, -30).Around(2, 0.05f)
            + shard.Scaled(0.42f).Rotated(42, 0, 0).Moved(0, 0, 0.05f);
        var spots = terrain.Spots(planet.rng, 15, 0.2f, 1, gap: 0.58f);
        planet.Extra(planet.Scatter(cluster, spots, 0.75f, 1.3f)
            + planet.Scatter(shard.InSlot(trimSlot), terrain.Spots(planet.rng, 16, 0.2f, 1, gap: 0.2f), 0.3f, 0.45f),
            accentGlows: true);
        // The lights reuse the clusters' spots, scaled to hang among the crystals: over a spot at
        // radius 0.95 a light sits at 1.19, about 0.24 up a shard that is 0.39 tall at scale 1.
        planet.globe.Add(Props.Lights(spots.Select(spot => spot * 1.25f), 0.3f, c.accent.WithAlpha(0.3f)));
        planet.Air(0.8f, 0.93f);
    }

    static void Shattered(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0xFFF0A3, 0xFF661F, 0x8F3D26, 0x6B6180, 0x9A8FA8, 0xCFC7D9, 0xFF7A33, 0xE8C7B3, 0xFF9E3D],
            [0xE0FFFF, 0x26B8FF, 0x265C9E, 0xB8CCE8, 0xE0EBFA, 0xFFFFFF, 0x4FC2FF, 0xD9EDFF, 0x66DBFF],
            [0xFFE0FF, 0xE83DD1, 0x70308A, 0x3D4A7F, 0x5C70A8, 0x94A8D6, 0xE05CFF, 0xD9CCFF, 0xFF70E0],
            [0xFFF7B8, 0xFFA626, 0x94542B, 0x4A9E59, 0x85C25C, 0xD9E08F, 0xFFB847, 0xF0E0B8, 0xFFC24F],
            [0xF2FFC7, 0x70E82F, 0x33662B, 0x47424F, 0x6B6170, 0x9E949E, 0x85F047, 0xD1E0C2, 0xA8FF52],
            [0xD9FFF5, 0x1FE0C2, 0x1F7066, 0xA84F38, 0xD9804F, 0xF5B880, 0x3DE8CC, 0xFFD9BF, 0x5CFFE0]);
        var (rng, mesh) = (planet.rng, Geodesic.Of(6));
        // The nudges make the plates uneven in size. ToArray fixes them, because a lazy query
        // would draw new ones each time the centres were read.
        var centers = Geodesic.Spread(rng.Range(11, 16)).Select(p => Vector3.Normalize(p + rng.insideUnitSphere * 0.3f))
            .ToArray();
        var lifts = Array.ConvertAll(centers, _ => rng.Range(0.12f, 0.32f));
        // Each mesh point is moved once and shared by its triangles, so neighbouring faces still
        // meet exactly and a plate is open only along its border.
        var ground = Array.ConvertAll(mesh.points, p => p * (0.88f + planet.Hills(p * 2.5f, 2) * 0.16f));
        // A face joins the centre with the greatest dot product, which is the nearest in angle
        // because the centres have length 1. The group's key is that centre's index, and so finds
        // the plate's lift too.
        var plates = mesh.triangles.Select(t => new Face(ground[t.a], ground[t.b], ground[t.c]))
            .GroupBy(face => Enumerable.Range(0, centers.Length).MaxBy(i => Vector3.Dot(centers[i], face.center)));
        var relief = new Gradient((0.85f, c.low), (0.885f, c.high), (0.915f, c.peak));
        // Paint and walls must come before Moved: the paint reads a face's distance from the
        // planet's middle, and Slab runs its walls towards that middle.
        var crust = Shape.Merge(plates.Select(plate =>
            Slab(new Shape(plate).Painted(face => relief.Evaluate(face.center.Length())), c)
                .Moved(centers[plate.Key] * lifts[plate.Key])));
        planet.Body(crust + Core(0.78f, c));
        planet.Sites(centers[1] * (0.88f + lifts[1]), centers[2] * (0.88f + lifts[2]));
        planet.Extra(Debris(planet, 22, 1.28f));
        planet.Air(0.9f, 0.98f);
    }

    static void City(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0x101F4F, 0x1F4F99, 0x4FE0FF, 0x4A5C8A, 0x7085B3, 0xC7D4F0, 0x4FB8FF, 0xDDE8FF, 0x4FE3FF],
            [0x2B1A3D, 0x5C2F5C, 0xFFC24F, 0x7A5C52, 0xA8856B, 0xF0DBB8, 0xFFB04F, 0xFFE8C2, 0xFFC74F],
            [0x1A1447, 0x3D2B8F, 0xFF5CC7, 0x4F4785, 0x756BB0, 0xCCC2F0, 0xD15CFF, 0xE3D9FF, 0xFF66D1],
            [0x0F5C8F, 0x2FA8D1, 0xFFF0A8, 0x5CB370, 0x9ED98F, 0xF0F7FF, 0x70D9F0, 0xF7FAFF, 0xFFE07A],
            [0x1F141F, 0x47262B, 0xFF6B3D, 0x52474F, 0x7F7075, 0xD9C7C2, 0xFF6B47, 0xF0DDD6, 0xFF7F47],
            [0x0A2B33, 0x14615C, 0x70FFB0, 0x8FA3AD, 0xC7D6DB, 0xF0FAFA, 0x5CF0B8, 0xE6FFF5, 0x70FFB8]);
        var terrain = planet.Ground(p => planet.Hills(p * 1.3f, 2), 0.55f,
            new(0.36f, 0.88f, 0.88f, c.deep, c.shallow, Surface.Water),
            new(0.4f, 0.9f, 0.9f, c.shore, c.shore, Surface.Glow),
            new(1, 0.9f, 0.92f, c.low, c.high));
        var tower = Shape.Lathe(4, (0.06f, -0.02f), (0.055f, 0.12f)).InSlot(trimSlot)
            + Shape.Lathe(4, (0.055f, 0.12f), (0.05f, 0.145f)).Painted(c.shore).InSlot(glowSlot)
            + Shape.Lathe(4, (0.05f, 0.145f), (0.04f, 0.2f), (0, 0.22f)).InSlot(trimSlot);
        var street = Shape.Lathe(4, (0.02f, 0.008f), (0, 0.012f)).Scaled(2.2f, 1, 0.7f).Painted(c.shore).InSlot(glowSlot);
        // The profile ends where it began, which closes the ring all round. The lit strip lies at
        // 1.275, just outside the wall at 1.27, so the two surfaces do not coincide.
        var hoop = Shape.Lathe(30, (1.27f, -0.06f), (1.27f, 0.06f), (1.21f, 0.045f), (1.21f, -0.045f), (1.27f, -0.06f))
            .InSlot(trimSlot)
            + Shape.Lathe(30, (1.275f, -0.016f), (1.275f, 0.016f)).Painted(c.shore).InSlot(glowSlot);
        var spoke = Shape.Lathe(4, (0.06f, 0.85f), (0.02f, 1), (0.02f, 1.16f), (0.1f, 1.22f), (0.1f, 1.3f)).InSlot(trimSlot)
            + Shape.Lathe(4, (0.1f, 1.3f), (0, 1.35f)).Painted(c.shore).InSlot(glowSlot);
        // Towers start at 0.55 and streets at 0.45, above the 0.4 where the land band begins,
        // which keeps both off the water and the glowing shore.
        planet.Extra(planet.Scatter(tower, terrain.Spots(planet.rng, 36, 0.55f, 1, gap: 0.15f), 0.7f, 1.5f)
            + planet.Scatter(street, terrain.Spots(planet.rng, 70, 0.45f, 1), 0.5f, 1.2f)
            + hoop + spoke.Rotated(0, 0, -90).Around(planet.rng.Pick([3, 5, 6])));
        planet.Air(0.8f, 0.9f);
    }

    /// <summary>A small sun, and a shell of armour that is being built around it.</summary>
    static void Lattice(PlanetDraft planet)
    {
        var c = planet.Colors(
            [0xFFF5C2, 0xFF9E26, 0x8F5C26, 0x3D4566, 0x5C6994, 0xFFCC66, 0xFFA83D, 0xFFE3A8, 0xFFC24F],
            [0xE8FFFF, 0x2FC2FF, 0x266B9E, 0xB8C2D9, 0xE8EDF7, 0x4F709E, 0x4FCCFF, 0xE0F2FF, 0x66E0FF],
            [0xF5FFD1, 0x47E06B, 0x2B7047, 0x8F6B38, 0xD1A352, 0x3D4A47, 0x66F08A, 0xF0E8B8, 0x8FFF8A],
            [0xFFE3D1, 0xFF4733, 0x8F2B26, 0x9EA3B3, 0xD9DBE6, 0x52333D, 0xFF6647, 0xFFDDD1, 0xFF7A52],
            [0xFFEBFF, 0xD94FFF, 0x662B8F, 0x29264A, 0x474580, 0xC79EF0, 0xC766FF, 0xE8D6FF, 0xE885FF],
            [0xE8FFFA, 0x2FE8D1, 0x1F7A70, 0xA8473D, 0xE07A52, 0x2F5459, 0x4FF0DB, 0xFFDDC7, 0x70FFE8]);
        var mesh = Geodesic.Of(3);
        // Smooth noise gives neighbouring cells similar ranks, so the lowest ones, which stay
        // open, tend to form larger holes instead of scattered gaps.
        var cells = mesh.points.Select((point, i) => (point, corners: Cell(mesh, i)))
            .OrderBy(cell => planet.Hills(cell.point * 1.4f, 1)).ToList();
        var open = planet.rng.Range(26, 38);
        List<Face> faces = [];
        foreach (var (rank, (point, corners)) in cells.Index())
        {
            var (middle, color) = (point * 0.98f, Color.Lerp(c.low, c.high, planet.rng.value));
            // Pairs each corner with the next and the last with the first, which relies on Cell
            // giving them in order round the cell.
            foreach (var (a, b) in corners.Zip([.. corners[1..], corners[0]]))
            {
                if (rank < open)
                    Strip(a, b, (1, 0.97f), (0.86f, 0.97f), c.peak);
                else
                {
                    Strip(a, b, (0.92f, 0.95f), (0.76f, 1.05f), color * 0.7f);
                    // The plate is a fan about a point at 0.98 * 1.06, or about 1.04, the same
                    // radius at which the sites are placed below.
                    faces.Add(new(At(a, (0.76f, 1.05f)), At(b, (0.76f, 1.05f)), middle * 1.06f, color));
                }
            }

            // Spread runs from 0 at the cell's middle to 1 at the corner itself; lift then scales
            // the result from the planet's centre.
            Vector3 At(Vector3 corner, (float spread, float lift) edge) => (middle + (corner - middle) * edge.spread) * edge.lift;

            void Strip(Vector3 a, Vector3 b, (float, float) outer, (float, float) inner, Color paint) =>
                faces.AddRange([new(At(a, outer), At(b, outer), At(b, inner), paint),
                    new(At(a, outer), At(b, inner), At(a, inner), paint)]);
        }
        planet.Body(new Shape(faces) + Core(0.86f, c));
        var northern = cells.Skip(open).Select(cell => cell.point * 1.04f).OrderBy(point => Math.Abs(point.Y - 0.5f)).ToList();
        // Both points have length 1.04, so a dot product under 0.5 means a cosine under 0.46: the
        // second site lies more than about 62 degrees from the first.
        planet.Sites(northern[0], northern.Find(point => Vector3.Dot(point, northern[0]) < 0.5f));
        var mast = Shape.Lathe(6, (0.2f, 0.96f), (0.13f, 1.12f), (0.04f, 1.16f)).InSlot(trimSlot)
            + Shape.Lathe(6, (0.04f, 1.16f), (0, 1.42f)).InSlot(accentSlot);
        planet.Extra(mast + mast.Scaled(1, -1, 1), accentGlows: true);
        planet.Air(0.9f);
    }

    /// <summary>A world cut in two, whose halves hang apart about its burning heart.</summary>
    static void Cleft(PlanetDraft planet)
    {
        const float gap = 0.21f;
        var c = planet.Colors(
            [0xFFF5C7, 0xFF7A26, 0x2678C7, 0x70C25C, 0x3F9452, 0xF0F2FA, 0xFF9E52, 0xF0D9B8, 0xFFB04F],
            [0xF0FFFF, 0x33D1E8, 0x8F4A47, 0xD98A59, 0xF0B87F, 0xFFEBCC, 0x52D9F0, 0xFFE0C2, 0x66EBFF],
            [0xFFEBFF, 0xC74FFF, 0x2F3F8F, 0x8FA3DB, 0xC7D4F5, 0xFFFFFF, 0xB870FF, 0xE3E0FF, 0xE08AFF],
            [0xFFF0B8, 0xFF4F26, 0x38334A, 0x70698A, 0x9E99B3, 0xDDD9E8, 0xFF6B3D, 0xE0D1D1, 0xFF8A47],
            [0xF5FFD6, 0x7FE833, 0x3D2680, 0xB866C7, 0xE09ED9, 0xFFE8F7, 0x99F052, 0xF0E0F7, 0xB3FF66]);
        var terrain = new Terrain(p => planet.Hills(p * 1.5f),
        [
            new(0.38f, 0.9f, 0.9f, c.shore * 0.7f, c.shore, Surface.Water),
            new(0.88f, 0.92f, 0.945f, c.low, c.high),
            new(1, 0.945f, 1.03f, Color.Lerp(c.high, c.peak, 0.6f), c.peak),
        ]);
        // Sites raises both places by gap along with the northern half, so both have to lie on
        // that half.
        var (pad, site) = (terrain.Clear(0.6f), terrain.Clear(0.6f));
        // Whole faces go to one side, by a limit that wavers with the noise and leaves a ragged
        // cut. Where Hills gives 0.2 the limit is 0.09, so a face at height 0.1 goes north and one
        // at 0.05 south.
        var halves = terrain.ToShape().faces.ToLookup(face => face.center.Y > planet.Hills(face.center * 2.5f, 1) * 0.45f);
        planet.Body(Half(true) + Half(false) + Core(0.56f, c));
        planet.Sites(pad + Vector3.UnitY * gap, site + Vector3.UnitY * gap);
        planet.Extra(Debris(planet, 20, 1.08f, flatness: 0.12f));
        planet.globe.Add(MeshRenderer.Glow(1.7f, c.shallow.WithAlpha(0.85f)));
        planet.Air(0.35f);

        // The walls are deep enough to end inside the core. An edge on the equator at radius 0.9
        // ends 0.405 out and 0.21 up or down, 0.46 from the middle, while the core reaches 0.56.
        Shape Half(bool isNorth) => Slab(new(halves[isNorth]), c, depth: 0.45f).Moved(0, isNorth ? gap : -gap, 0);
    }

    /// <summary>
    /// Surface values serve as slot numbers in a body, here and in Slab.
    /// </summary>
    static Shape Core(float radius, Scheme c) => Shape.Icosphere(3).Scaled(radius).InSlot((int)Surface.Glow)
        .Painted(face => Color.Lerp(c.shallow, c.deep, Mathf.SmoothStep(0.25f, 0.75f, Noise.Perlin(face.center * 3))));

    static Shape Debris(PlanetDraft planet, int count, float radius, float flatness = 1)
    {
        var rock = Shape.Lathe(4, (0, -0.05f), (0.045f, 0), (0, 0.035f)).Roughened(0.015f).InSlot(trimSlot);
        // Flatness squeezes directions towards the equator before they get their length: at 0.12,
        // one that was 30 degrees up ends about 4 degrees up. The query is lazy, so points are
        // drawn as Scatter reads them.
        var spots = Enumerable.Range(0, count).Select(_ =>
            Vector3.Normalize(planet.rng.onUnitSphere * new Vector3(1, flatness, 1)) * radius * planet.rng.Range(0.96f, 1.1f));
        return planet.Scatter(rock, spots, 0.5f, 1.4f);
    }

    /// <summary>Gives a piece of crust walls down its open edges, which glow the more the deeper they go.</summary>
    static Shape Slab(Shape crust, Scheme c, float depth = 0.78f)
    {
        List<Face> walls = [];
        foreach (var (from, to) in crust.OpenEdges())
        {
            // Varies from 0.6 to 1 by position alone, so it takes no draw from the planet's
            // sequence.
            var heat = 0.8f + 0.2f * float.Sin(from.X * 40);
            Wall(1, float.Lerp(1, depth, 0.3f), Color.Lerp(c.low * 0.5f, c.shallow, 0.35f) * heat, Surface.Ground);
            Wall(float.Lerp(1, depth, 0.3f), depth, Color.Lerp(c.shallow, c.deep, 0.2f) * heat, Surface.Glow);

            // The quad follows the edge backwards, because faces that share an edge and look the
            // same way pass along it in opposite directions.
            void Wall(float top, float bottom, Color color, Surface surface) => walls.AddRange(
                [new(to * top, from * top, from * bottom, color, (int)surface),
                    new(to * top, from * bottom, to * bottom, color, (int)surface)]);
        }
        return crust + new Shape(walls);
    }

    /// <summary>The middles of the triangles about a corner, clockwise.</summary>
    static Vector3[] Cell(Geodesic mesh, int corner)
    {
        // Turns the corner back to the pole, so that the middles lie about the Y axis and a flat
        // angle can sort them.
        var unturn = Quaternion.Inverse(Rotations.Upright(mesh.points[corner]));
        // The pattern always matches and only names the turned vector within the expression, so
        // the 0 is never used.
        return [.. mesh.triangles.Where(t => t.a == corner || t.b == corner || t.c == corner)
            .Select(t => Vector3.Normalize(mesh.points[t.a] + mesh.points[t.b] + mesh.points[t.c]))
            .OrderBy(middle => Vector3.Transform(middle, unturn) is var flat ? float.Atan2(flat.X, flat.Z) : 0)];
    }
}
