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
    public void GeneratePlanet(Planet planet, Node? parent, bool loading, Action<PlanetData>? callback)
    {
        var holder = parent ?? node;
        Cancel(holder);
        if (planet.isLegendary)
            GenerateLegendary(planet, holder, loading, callback);
        else
            Generate(planet.rarity, planet.number).SetPlanet(planet, holder, callback);
    }

    /// <summary>Drops the model that is still on its way to the parent. A screen calls it when it closes.</summary>
    public void Cancel(Node? parent = null)
    {
        if (downloads.Remove(parent ?? node, out var download))
            download.Stop();
    }

    /// <summary>A model from the templates, bound to no planet yet. The scene's random sequence goes on undisturbed.</summary>
    public PlanetData Generate(Planet.Rarity rarity, int number)
    {
        if (rarity == Planet.Rarity.Legendary)
            throw new ArgumentException("GeneratePlanet cant generate legendary planet or higher!", nameof(rarity));
        var saved = Rng.shared.state;
        Rng.shared.state = number;
        try
        {
            var model = Rng.shared.Pick(GetPlanetTypeArray(rarity)).Build(number);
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
