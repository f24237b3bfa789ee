/*
 * Fills one mesh with glows placed by random draws, and adds a GalaxyGas as a child. UpdateMesh
 * runs AddArms, AddCore and AddFeatures once per look, then stores the mesh in a static dictionary
 * from which later instances take theirs. The steps share a single rng, so adding, removing or
 * reordering a draw moves the stars placed after it.
 */
namespace Zet.Astravel;

/// <summary>A galaxy's light: glowing gas in one picture and all its stars in one mesh, made when they are first seen.</summary>
public sealed class GalaxyStars : MeshRenderer
{
    const int armStars = 4000, coreStars = 550, strayStars = 200, ringStars = 600, knotCount = 46;
    const float rim = SectorGrid.outerRadius;

    [Lasting] static readonly Dictionary<GalaxyLook, Mesh> built = [];

    readonly GalaxyLook look;
    readonly Rng rng;

    public GalaxyStars(GalaxyLook look) : base(new Mesh(MeshKind.Glows), MeshMaterial.Additive("stars", Color.white))
    {
        (this.look, rng, order) = (look, new(look.arms), 3);
        Add(new GalaxyGas(look));
    }

    /// <summary>Steps back, so that highlighted sectors stand out.</summary>
    public void SetDimmed(bool isDimmed) => color = Color.white.WithAlpha(isDimmed ? 0.4f : 1);

    protected override void UpdateMesh()
    {
        if (!built.ContainsKey(look))
        {
            AddArms();
            AddCore();
            AddFeatures();
            // The mesh made in the constructor becomes the shared one, so a later change to it
            // would show in every instance with this look.
            built[look] = mesh;
        }
        mesh = built[look];
    }

    void AddArms()
    {
        for (var i = 0; i < armStars; i++)
        {
            // The power below 1 pushes stars slightly outwards: a draw of 0.5 becomes 0.54 and
            // lands at about 6.6 rather than 6.2.
            var radius = float.Lerp(1.2f, rim * 1.02f, MathF.Pow(rng.value, 0.9f));
            var color = Color.Lerp(look.old, look.young, Mathf.SmoothStep(1.5f, 6.5f, radius + Bell() * 1.5f));
            var isSpur = look.hasSpurs && radius > 3 && rng.Chance(0.22f);
            var place = OnArm(radius, scatter: isSpur || rng.Chance(0.6f) ? 0.5f : 1.2f);
            // A spur star is turned by half the gap between arms, 90 degrees for two arms, which
            // is where the gas has its spurs.
            AddStar(isSpur ? Vector3.Transform(place, Rotations.Euler(0, 180f / look.arms, 0)) : place, color);
        }
        // The square root spreads these stars evenly by area; without it they would crowd the
        // core.
        for (var i = 0; i < strayStars; i++)
            AddStar(SectorGrid.Polar(rim * 1.08f * MathF.Sqrt(rng.value), rng.value) + Vector3.UnitY * Bell() * 0.4f,
                look.young.Faded(0.7f));
        for (var i = 0; i < knotCount; i++)
        {
            var place = OnArm(rng.Range(3f, rim * 0.97f), scatter: 0.45f);
            mesh.AddGlow(place, rng.Range(0.22f, 0.5f), look.knots.WithAlpha(0.32f));
            mesh.AddGlow(place, rng.Range(0.06f, 0.11f), Color.Lerp(look.knots, Color.white, 0.7f), twinkle: rng.value);
            for (var star = 0; star < 6; star++)
                AddStar(place + rng.insideUnitSphere * 0.3f, look.knots);
        }
    }

    void AddCore()
    {
        // Turns the long axis of the bar to where the first arm stands at radius 1.5, about -11
        // degrees, so that bar and arm meet.
        var turn = Rotations.Euler(0, 360 * GalaxyLook.ArmTurns(1.5f), 0);
        for (var i = 0; i < coreStars; i++)
        {
            var place = new Vector3(Bell() * look.bar, Bell() * 0.45f, Bell()) * 0.85f;
            AddStar(Vector3.Transform(place, turn), Color.Lerp(look.core, look.old, rng.value * 0.5f).Faded(0.7f));
        }
        mesh.AddGlow(Vector3.Zero, 2.9f, Color.Lerp(look.core, look.old, 0.6f).WithAlpha(0.3f));
        mesh.AddGlow(Vector3.Zero, 1.5f, look.core.WithAlpha(0.75f));
        mesh.AddGlow(Vector3.Zero, 0.6f, Color.white);
    }

    void AddFeatures()
    {
        for (var i = 0; i < ringStars && look.hasRing; i++)
            AddStar(SectorGrid.Polar(GalaxyGas.ringRadius + Bell() * 0.25f, rng.value),
                Color.Lerp(look.young, Color.white, 0.3f));
        for (var i = 0; i < 160 && look.hasJets; i++)
        {
            var reach = rng.value;
            // Even i goes down and odd i up. The sideways spread grows with reach, so each jet is
            // a cone: at 0.5 it is 2.5 from the core, with alpha 0.12.
            var place = new Vector3(Bell() * 0.12f * reach, (i % 2 * 2 - 1) * reach * 5, Bell() * 0.12f * reach);
            mesh.AddGlow(place, 0.14f + 0.3f * reach,
                Color.Lerp(look.core, Color.Hex(0x7FA0FF), reach).WithAlpha(0.24f * (1 - reach)));
            AddStar(place + rng.insideUnitSphere * 0.2f * reach, look.core.Faded(1 - reach));
        }
    }

    /// <summary>Most stars are faint and tinted; a few are large and nearly white.</summary>
    void AddStar(Vector3 place, Color color)
    {
        // The sixth power makes bright stars rare: a draw of 0.5 gives 0.016, and 0.9 gives 0.53.
        var brightness = MathF.Pow(rng.value, 6);
        // White takes the colour's own alpha, so that whitening a faded star does not make it more
        // opaque.
        var tint = Color.Lerp(color, Color.white.WithAlpha(color.a), 0.15f + 0.6f * brightness).Faded(rng.Range(0.55f, 1));
        mesh.AddGlow(place, 0.03f + 0.045f * brightness, tint, twinkle: rng.value);
    }

    /// <summary>
    /// Picks an arm at random, evenly spaced from the first. The square root narrows the scatter as
    /// arms get closer together: the factor is 1 for two arms and 0.71 for four.
    /// </summary>
    Vector3 OnArm(float radius, float scatter) =>
        SectorGrid.Polar(radius, GalaxyLook.ArmTurns(radius) + (float)rng.Range(0, look.arms) / look.arms)
        + new Vector3(Bell(), Bell() * 0.22f, Bell()) * scatter * MathF.Sqrt(2f / look.arms);

    /// <summary>Bell-shaped about 0, with a deviation near 1.</summary>
    float Bell() => (rng.value + rng.value + rng.value - 1.5f) * 2;
}
