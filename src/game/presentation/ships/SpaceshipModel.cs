using static Zet.Astravel.PaletteGenerator;

namespace Zet.Astravel;

/// <summary>A ship's model. It stands on its nozzles at the origin, with its nose about three units up the Y axis.</summary>
public sealed class SpaceshipModel : Core
{
    const float cardLean = 62, cardSpin = 10;

    public PaletteType paletteType { get; init; } = PaletteType.MONO;

    /// <summary>From the nozzles to the nose.</summary>
    public float height { get; init; }

    public required Node[] engineModules { get; init; }

    public required Node[] peopleModules { get; init; }

    public required Node[] radarModules { get; init; }

    /// <summary>One for each engine variant, all switched off.</summary>
    public required Node[] flightFlares { get; init; }

    public Node? currentFlightFlare { get; private set; }

    /// <summary>
    /// The part that a card's model turns only while it is seen: the third engine. A ship with another engine has it switched
    /// off, and so turns out of sight too.
    /// </summary>
    public Node? mainRenderer => engineModules.ElementAtOrDefault(2);

    public Spaceship ship { get; private set; } = null!;

    /// <summary>A fresh model of the ship, not yet in the scene.</summary>
    public static SpaceshipModel Create(Spaceship ship) => ShipTemplates.Build(ship.rank.model).Setup(ship);

    /// <summary>Shows the ship in flight on a card, rolling slowly, in place of whatever the view showed.</summary>
    public static SpaceshipModel ShowOn(ModelView view, Spaceship ship)
    {
        var model = Create(ship);
        view.stage.DestroyChildren();
        view.stage.Add(new Node("Course") { eulerAngles = new(0, 18, -cardLean) }).Add(model.node);
        model.node.position = new(0, -0.38f * model.height, 0);
        (view.viewCenter, view.viewRadius) = (Vector3.Zero, model.ReachOnCard() * 1.08f);
        model.node.Attach(new Rotator()).SetRotation(new(0, cardSpin, 0), model.mainRenderer);
        model.Ignite();
        return model;
    }

    /// <summary>Shows the modules and colours that follow from the ship's values, so that it looks the same everywhere.</summary>
    public SpaceshipModel Setup(Spaceship shown)
    {
        ship = shown;
        ShowOnly(engineModules, ship.engineModule);
        ShowOnly(peopleModules, ship.peopleModule);
        ShowOnly(radarModules, ship.radarModule);
        currentFlightFlare = flightFlares[ship.engineModule];

        var saved = Rng.shared.state;
        Rng.shared.state = SeedOf(ship);
        var vivid = new Vector2(0.7f, 1);
        Paint(GetDominantRows(instance.GeneratePalette(paletteType, new(0, 1), new(5, 35), vivid, vivid, debugOutput: true)));
        Rng.shared.state = saved;
        return this;
    }

    public void Ignite() => currentFlightFlare?.active = true;

    public static void ShowOnly(Node[] variants, int index)
    {
        foreach (var (i, variant) in variants.Index())
            variant.active = i == index;
    }

    // From the values before any upgrade, which therefore keeps the paint.
    static int SeedOf(Spaceship ship)
    {
        Resource[] values = [ship.engine, ship.radar, ship.resources[0]];
        var sum = values.Sum(resource => ship.isUpgraded ? resource.valueBase : resource.value);
        return unchecked((int)sum + ship.resources.Skip(1).Sum(resource => resource.id));
    }

    /// <summary>How far above or below the middle of a card any point comes while the ship rolls.</summary>
    float ReachOnCard()
    {
        var (sin, cos) = float.SinCosPi(cardLean / 180);
        var reach = 0.45f * height;
        foreach (var part in node.children.OfType<MeshRenderer>())
        {
            foreach (var vertex in part.mesh.vertices)
            {
                var point = vertex.position + node.position;
                reach = Math.Max(reach, Math.Abs(point.Y) * cos + float.Hypot(point.X, point.Z) * sin);
            }
        }
        return reach;
    }

    void Paint(List<Color[]> rows)
    {
        var materials = node.FindAll<MeshRenderer>().Where(part => part.active).SelectMany(part => part.materials).ToList();
        var colorchains = materials.Where(material => material.HasRole("gen")).GroupBy(material => material.name);
        foreach (var (k, chain) in colorchains.Index())
        {
            if (rows.Count > 1)
                ColorMultipleDominants(chain, rows[k % rows.Count]);
            else
                ColorMonochrome(chain, rows[0][k % rows[0].Length]);
        }
        var extra_color = materials.FindLast(material => material.HasRole("extra"));
        if (paletteType is PaletteType.CONTRAST or PaletteType.TETRAD_ACCENT)
            extra_color?.color = rows[^1][0];
    }

    static void ColorMultipleDominants(IEnumerable<MeshMaterial> chain, Color[] shades)
    {
        foreach (var material in chain)
            material.color = Rng.shared.Pick(shades);
    }

    static void ColorMonochrome(IEnumerable<MeshMaterial> chain, Color shade)
    {
        foreach (var material in chain)
            material.color = shade;
    }
}
