/*
 * Gives a freshly built planet model its individual looks. GenerateExternalParts runs once the
 * caller has set the shared generator's state: it may add rings or satellites, varies size and
 * spin, then has SetupAdditionalParts select and colour the elements of each part. Palettes come
 * from a copy of the generator, so colouring does not shift the draws that follow.
 */
using static Zet.Astravel.PaletteGenerator;

namespace Zet.Astravel;

// The order of the draws is what makes a planet look the same everywhere: never change it.
public sealed partial class PlanetData
{
    const float tilt = -12;

    /// <summary>
    /// Draws rings or satellites, size, spin, optional parts and colours from the scene's generator as it is seeded.
    /// </summary>
    public void GenerateExternalParts(Func<Node> makeRings, Func<Node> makeSatellites)
    {
        PlanetPart? external = null;
        // The second draw happens only if the first passes. With draws spread evenly from 0 to 1,
        // about 30% of planets get rings, 30% satellites and 40% neither.
        if (randomValue > 0.4f)
            external = randomValue < 0.5f ? AddRings(makeRings()) : AddSatellites(makeSatellites());
        node.scale = new(1 + 0.1f * RandomRange(-2, 3));
        // A factor of 0 would stop the spin, so it counts as 1. A negative one reverses it: -3
        // turns backwards three times as fast.
        if (node.Find<RotateSimple>() is { } spin)
            spin.axis *= RandomRange(-4, 5) is var factor and not 0 ? factor : 1;
        node.eulerAngles = node.eulerAngles with { Z = tilt };
        globe.eulerAngles = globe.eulerAngles with { Y = RandomRange(0, 270) };

        SetupAdditionalParts(addbodies);
        SetupAdditionalParts(atmospheres);
        if (external is not null)
            SetupAdditionalParts(external);
        rings.CleanUpUnusedParts();
        satellites.CleanUpUnusedParts();
        addbodies.CleanUpUnusedParts();
    }

    PlanetPart AddRings(Node model) => SetExternalParts(rings, model, topSpeed: 2);

    PlanetPart AddSatellites(Node model)
    {
        foreach (var moon in SetExternalParts(satellites, model, topSpeed: 20).elements)
        {
            // Each moon needs a RotateSimple of its own. Its factor is 1 to 2 either way, so no
            // moon gets slower than it was made.
            moon.scale = new(1 + 0.1f * RandomRange(-2, 5));
            moon.Get<RotateSimple>()!.axis *= randomValue < 0.5f ? RandomRange(1f, 2f) : RandomRange(-2f, -1f);
        }
        return satellites;
    }

    PlanetPart SetExternalParts(PlanetPart part, Node model, float topSpeed)
    {
        node.Add(model).Attach(new RotateSimple { axis = new(0, RandomRange(-topSpeed, topSpeed), 0) });
        part.elements = model.FindAll<MeshRenderer>();
        return part;
    }

    IEnumerable<MeshRenderer> GetLayeredRenderers(int layer) => new[] { body, addbodies, atmospheres, rings, satellites }
        .Where(part => part.palette == layer).SelectMany(part => part.elements);

    void SetupAdditionalParts(PlanetPart part)
    {
        part.Select(Rng.shared);
        var shown = GetLayeredRenderers(part.palette).Where(renderer => renderer.active).ToList();
        if (shown.Count == 0)
            return;

        // An unshuffled CONTRAST palette has ten colours, five to a hue. Steps of 5 take entries
        // 0, 5, 0 and so on, the first shade of each hue in turn. Otherwise the colours are
        // shuffled and taken one by one.
        var alternates = shown.Count <= 2 && part.paletteType == PaletteType.CONTRAST;
        var (everyHue, vivid) = (new Vector2(0, 1), new Vector2(0.7f, 1));
        var colors = alternates
            ? instance.GeneratePalette(part.paletteType, everyHue, new(15, 65), vivid, vivid, palettes, debugOutput: true)
            : instance.GeneratePalette(part.paletteType, everyHue, new(5, 35), vivid, vivid, shuffle: true);
        // Materials without these roles keep their paint and are not counted, so they do not upset
        // the alternation.
        var changeable = shown.SelectMany(renderer => renderer.materials).Where(m => m.HasRole("_mat") || m.HasRole("_gen"));
        foreach (var (i, material) in changeable.Index())
        {
            material.color = colors[(alternates ? 5 * i : i) % colors.Length];
            if (material.HasRole("glow"))
                material.emission = material.color;
        }
    }
}
