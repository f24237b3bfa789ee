/*
 * Assembles a ship model from a hull and all variants of its modules, and hands out copies. Build
 * looks up the hull's maker by name, assembles a template the first time that name is asked for,
 * and copies the cached template on every call. Assemble hangs the body, the module nodes and the
 * flares under one root and gives the SpaceshipModel arrays indexed by variant.
 */
namespace Zet.Astravel;

/// <summary>Puts hulls and modules together, by the model names that the balance's ranks give.</summary>
public static class ShipTemplates
{
    /// <summary>
    /// Must not exceed the length of ShipModules.fires, which the engines and flares index by
    /// variant.
    /// </summary>
    const int variants = 3;

    /// <summary>
    /// Holds makers rather than hulls, so a hull is built only when its template is missing.
    /// </summary>
    static readonly Dictionary<string, Func<Hull>> hulls = new()
    {
        ["scout"] = Hulls.Scout,
        ["explorer"] = Hulls.Explorer,
        ["voyager"] = Hulls.Voyager,
        ["cruiser"] = Hulls.Cruiser,
        ["ark"] = Hulls.Ark,
    };

    [Lasting] static readonly Dictionary<string, Node> assembled = [];

    /// <summary>A copy with every variant of every module, waiting to be set up for a ship.</summary>
    public static SpaceshipModel Build(string name)
    {
        // An unknown name falls back to the scout, but its template is cached under the unknown
        // name. The warning comes before the cache lookup, so it repeats on every call.
        if (!hulls.TryGetValue(name, out var hull))
        {
            Core.LogWarning("Spaceship - No model '{0}'", name);
            hull = Hulls.Scout;
        }
        if (!assembled.TryGetValue(name, out var template))
            assembled[name] = template = Assemble(name, hull());
        return Node.Copy(template).Get<SpaceshipModel>()!;
    }

    static Node Assemble(string name, Hull hull)
    {
        var root = new Node(name);
        var (quarters, mast) = (hull.quarters, hull.mast);
        root.Add(new MeshRenderer(hull.body, Coat.Materials(hasAccent: true)));
        // Quarters are scaled after they are built, so the waist is divided by the size first:
        // radius 0.6 at size 0.5 gives a waist of 1.2, which scales back to 0.6.
        root.Attach(new SpaceshipModel
        {
            paletteType = hull.paletteType,
            height = mast.y + mast.size * 0.8f,
            engineModules = Modules(i =>
                Shape.Merge(hull.engines.Select(at => ShipModules.Engine(i).Scaled(at.size).Moved(at.place)))),
            peopleModules = Modules(i =>
                ShipModules.Quarters(i, quarters.radius / quarters.size).Scaled(quarters.size).Moved(0, quarters.y, 0)),
            radarModules = Modules(i => ShipModules.Radar(i).Scaled(mast.size).Moved(0, mast.y, 0)),
            flightFlares = Variants(i => Flare(i, hull)),
        });
        return root;

        Node[] Modules(Func<int, Shape> shape) => Variants(i => new MeshRenderer(shape(i), Coat.Materials()));

        // The collection expression runs the query at once, so the nodes join the root in variant
        // order and array index equals variant.
        Node[] Variants(Func<int, Node> make) => [.. Enumerable.Range(0, variants).Select(i => root.Add(make(i)))];
    }

    static Node Flare(int variant, Hull hull)
    {
        // Starts inactive; glare and flames share this parent, so switching it shows or hides
        // both.
        var flare = new Node("Flare") { active = false };
        flare.Add(new MeshRenderer(ShipModules.Glare(variant, hull.engines), MeshMaterial.Additive("glare", Color.white)));
        flare.Add(new MeshRenderer(ShipModules.Flames(variant, hull.engines), MeshMaterial.Additive("flame", Color.white)))
            .Attach(new FlameFlicker());
        return flare;
    }
}
