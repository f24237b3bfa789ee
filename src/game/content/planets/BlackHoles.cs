/*
 * Turns each template's heat gradient into a complete black hole: a dark ball, glows, a spiral
 * disc and bright streaks, with jets for some. Design sets up the draft and hands its random
 * generator first to Disc and then to Streaks, so a draw added early changes what comes later.
 * Both meshes place their points through Orbit, which counts angles in half turns.
 */
namespace Zet.Astravel;

/// <summary>A black ball in a disc of burning gas. The order of the list is part of every black hole's look.</summary>
public static class BlackHoles
{
    /// <summary>
    /// Radii of the ball and of the disc's outer rim. The disc begins at 1.15 times the horizon,
    /// and streaks end at 1.85 * 0.92 * 1.064 = 1.81 at most, just within the rim.
    /// </summary>
    const float horizon = 0.55f, edge = 1.85f;

    /// <summary>
    /// The maw's chance of jets is drawn before Design runs, ahead of its tilt and everything else.
    /// </summary>
    public static PlanetTemplate[] all =>
    [
        new("ember", hole => Design(hole, Gradient.Even(0xFFF7E0, 0xFFC252, 0xFF6B26, 0xB8233D), hasJets: false)),
        new("quasar", hole => Design(hole, Gradient.Even(0xF0FCFF, 0x7AD9FF, 0x3D7AFF, 0x5C2FC7), hasJets: true)),
        new("wraith", hole => Design(hole, Gradient.Even(0xF0FFF2, 0x7AFFC2, 0x1FC2A8, 0x1A5C9E), hasJets: false)),
        new("maw", hole => Design(hole, Gradient.Even(0xFFF0F7, 0xFF8AC7, 0xD13DE0, 0x4F26B8), hasJets: hole.rng.Chance(0.4f))),
    ];

    static void Design(PlanetDraft hole, Gradient heat, bool hasJets)
    {
        // The generator shrinks a black hole, which hides any rings or moons behind its horizon.
        (hole.model.unitScale, hole.globe.scale) = (PlanetGenerator.blackHoleScale, new(1 / PlanetGenerator.blackHoleScale));
        // The ball, the muzzle above its pole and the building site hang under the globe, so they
        // lean together.
        hole.globe.eulerAngles = new(hole.rng.Range(-9f, 9), 0, 0);
        hole.model.useLaunchPlatform = false;
        hole.model.spaceShipMuzzle = hole.globe.Add(new Node("Muzzle") { position = new(0, horizon + 0.3f, 0) });
        hole.model.constructionPlaces.Add(hole.globe.Add(new Node("Site")));

        var ball = hole.globe.Add(new MeshRenderer(Shape.Icosphere(7).Scaled(horizon),
            MeshMaterial.Unlit("horizon", Color.Hex(0x020208))));
        hole.model.body.elements.Add(ball);
        hole.globe.Add(MeshRenderer.Glow(1.5f, heat.Evaluate(0.8f).WithAlpha(0.6f)));
        hole.globe.Add(MeshRenderer.Atmosphere(horizon * 1.1f, heat.Evaluate(0.25f)));
        hole.Drifting(new MeshRenderer(Disc(hole.rng, heat), MeshMaterial.Additive("disc", Color.white)), 14);
        hole.Drifting(new MeshRenderer(Streaks(hole.rng, heat, hasJets), MeshMaterial.Additive("streaks", Color.white)), 36);
    }

    /// <summary>Hottest at the inner edge, and brighter along a few spiral arms.</summary>
    static Mesh Disc(Rng rng, Gradient heat)
    {
        const int sides = 40, lanes = 8;
        // The number of arms has to be whole: the last side meets the first after two half turns,
        // and a fraction would leave a visible seam there.
        var (mesh, arms, winding) = (new Mesh(), rng.Range(2, 5), rng.Range(2.5f, 4));
        for (var lane = 0; lane < lanes; lane++)
        {
            for (var side = 0; side < sides; side++)
                mesh.AddQuad(Corner(lane, side), Corner(lane, side + 1), Corner(lane + 1, side + 1), Corner(lane + 1, side));
        }
        return mesh;

        Vertex Corner(int lane, int side)
        {
            // Light is 0.85 at the inner edge, where the arms have no effect, and 0 at the rim.
            // Halfway out it swings between 0.64 on an arm and 0.26 between arms.
            var (outward, turn) = ((float)lane / lanes, 2f * side / sides);
            var light =
                0.85f * (1 - outward * outward) * (1 - outward * 0.6f * (1 + float.SinPi(turn * arms - outward * winding)));
            return new(Orbit(float.Lerp(horizon * 1.15f, edge, outward), turn), Vector3.UnitY, default,
                heat.Evaluate(outward).WithAlpha(light));
        }
    }

    static Mesh Streaks(Rng rng, Gradient heat, bool hasJets)
    {
        var mesh = new Mesh(MeshKind.Strokes);
        for (var i = 0; i < 30; i++)
        {
            var (outward, start, sweep) = (rng.value, rng.Range(0f, 2), rng.Range(0.3f, 0.55f));
            var (radius, color) = (float.Lerp(horizon * 1.3f, edge * 0.92f, outward), heat.Evaluate(outward * 0.6f));
            // Seventeen points over 54 to 99 degrees, with the radius growing by 0.4% a step, so
            // the streak opens slightly outwards.
            Vector3[] arc = [.. Enumerable.Range(0, 17).Select(at => Orbit(radius * (1 + at * 0.004f), start + sweep * at / 16))];
            // The arc is drawn as a short fade in and a long fade out. Both include point 2 with
            // the same width and opacity, which hides the joint.
            mesh.AddStroke(arc.AsSpan(..3), 0.006f, 0.02f, color.WithAlpha(0), color.WithAlpha(0.7f));
            mesh.AddStroke(arc.AsSpan(2..), 0.02f, 0.006f, color.WithAlpha(0.7f), color.WithAlpha(0));
        }
        foreach (var up in hasJets ? new[] { Vector3.UnitY, -Vector3.UnitY } : [])
        {
            // A narrow core, then a wider and cooler sheath. They start at the horizon, and no
            // random draw is spent on them.
            mesh.AddStroke([up * horizon, up * 1.5f], 0.06f, 0.03f, heat.Evaluate(0), heat.Evaluate(0.3f).WithAlpha(0));
            mesh.AddStroke([up * horizon, up * 1.45f], 0.16f, 0.3f, heat.Evaluate(0.5f), heat.Evaluate(0.8f).WithAlpha(0));
        }
        return mesh;
    }

    static Vector3 Orbit(float radius, float halfTurns) =>
        new(radius * float.CosPi(halfTurns), 0, radius * float.SinPi(halfTurns));
}
