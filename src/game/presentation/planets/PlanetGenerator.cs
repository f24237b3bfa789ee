namespace Zet.Astravel;

/// <summary>Builds planets' models: ordinary ones from their number alone, legendary ones from a file of their own.</summary>
public sealed partial class PlanetGenerator : Core
{
    public const float blackHoleScale = 0.1f;

    public PlanetTemplate[] commonPlanets { get; set; } = CommonPlanets.all;

    public PlanetTemplate[] rarePlanets { get; set; } = RarePlanets.all;

    public PlanetTemplate[] epicPlanets { get; set; } = EpicPlanets.all;

    public PlanetTemplate[] blackHoles { get; set; } = BlackHoles.all;

    public PlanetTemplate[] GetPlanetTypeArray(Planet.Rarity rarity) => rarity switch
    {
        Planet.Rarity.Rare => rarePlanets,
        Planet.Rarity.Epic => epicPlanets,
        Planet.Rarity.BlackHole => blackHoles,
        _ => commonPlanets,
    };

    /// <summary>
    /// Calls back with a model under the parent, or under the generator's own node: at once, or after a legendary planet's
    /// download, with a stand-in when that fails. A model is dropped when its parent has gone or has asked for another.
    /// </summary>
    /// <param name="loading">Shows the loader during a download.</param>
    /// <param name="background">
    /// Builds an ordinary planet's model off the main thread, so that it comes a frame or two later: for lists, whose cards
    /// come into sight one after another as they scroll.
    /// </param>
    public void GeneratePlanet(Planet planet, Node? parent, bool loading, Action<PlanetData>? callback,
        bool background = false)
    {
        var holder = parent ?? node;
        Cancel(holder);
        if (planet.isLegendary)
            GenerateLegendary(planet, holder, loading, callback);
        else if (background)
            GenerateInBackground(planet, holder, callback);
        else
            Generate(planet.rarity, planet.number).SetPlanet(planet, holder, callback);
    }

    /// <summary>Drops the model that is still on its way to the parent. A screen calls it when it closes.</summary>
    public void Cancel(Node? parent = null)
    {
        if (pending.Remove(parent ?? node, out var arrival))
            arrival.Stop();
    }

    /// <summary>A model from the templates, bound to no planet yet. The scene's random sequence goes on undisturbed.</summary>
    public PlanetData Generate(Planet.Rarity rarity, int number)
    {
        var (template, looks) = Choose(rarity, number);
        return Dress(template.Build(number), rarity, looks);
    }

    void GenerateInBackground(Planet planet, Node holder, Action<PlanetData>? callback)
    {
        var (template, looks) = Choose(planet.rarity, planet.number);
        var number = planet.number;
        var building = Background.Run(() => template.Build(number));
        if (Run(Arrive()) is { isDone: false } arrival)
            pending[holder] = arrival;

        Routine Arrive()
        {
            yield return Wait.For(building);
            pending.Remove(holder);
            if (holder.Exists())
                Dress(building.result, planet.rarity, looks).SetPlanet(planet, holder, callback);
        }
    }

    /// <summary>
    /// The template that a planet's number picks, and the state in which that leaves the scene's generator: its looks are
    /// drawn from there. A template draws from a generator of its own, so it may be built anywhere in between.
    /// </summary>
    (PlanetTemplate template, long looks) Choose(Planet.Rarity rarity, int number)
    {
        if (rarity == Planet.Rarity.Legendary)
            throw new ArgumentException("GeneratePlanet cant generate legendary planet or higher!", nameof(rarity));
        var saved = Rng.shared.state;
        Rng.shared.state = number;
        try
        {
            return (Rng.shared.Pick(GetPlanetTypeArray(rarity)), Rng.shared.state);
        }
        finally
        {
            Rng.shared.state = saved;
        }
    }

    static PlanetData Dress(PlanetData model, Planet.Rarity rarity, long looks)
    {
        var saved = Rng.shared.state;
        Rng.shared.state = looks;
        try
        {
            model.GenerateExternalParts(Orbits.Rings, Orbits.Satellites);
            if (rarity == Planet.Rarity.BlackHole)
                model.node.scale = new(blackHoleScale);
            return model;
        }
        finally
        {
            Rng.shared.state = saved;
        }
    }
}
