namespace Zet.Astravel;

public sealed partial class PlanetGenerator
{
    const string packedLegend = "startree";

    // The routines that will bring a model to a parent: a download, or a build off the main thread.
    readonly Dictionary<Node, Job> pending = [];
    readonly Dictionary<string, LegendaryModel> legends = [];

    void GenerateLegendary(Planet planet, Node holder, bool loading, Action<PlanetData>? callback)
    {
        var (name, file) = (planet.name ?? "", $"{planet.name}_{planet.url}");
        if (name == packedLegend)
            Learn(name, Packed.ReadText($"planets/{file}/{name}.model"));
        // A routine that is already done has removed its holder from pending, so only an
        // unfinished one is stored.
        if (name is "" or packedLegend || legends.ContainsKey(name))
            Finish();
        else if (Run(Download()) is { isDone: false } download)
            pending[holder] = download;

        Routine Download()
        {
            if (loading)
                ui.SetBusy(true);
            try
            {
                yield return Wait.For(server.RequestAssetBundle(name, file, bundle =>
                    Learn(name, bundle?.ReadText(name + ".model"))));
            }
            finally
            {
                if (loading)
                    ui.SetBusy(false);
            }
            pending.Remove(holder);
            if (holder.Exists())
                Finish();
        }

        void Finish() => (legends.GetValueOrDefault(name)?.Build() ?? StandIn(planet)).SetPlanet(planet, holder, callback);
    }

    /// <summary>
    /// A null file or a known name changes nothing. An unreadable file leaves the name unlearned,
    /// so a later request tries again.
    /// </summary>
    void Learn(string name, string? modelFile)
    {
        try
        {
            if (modelFile is not null && !legends.ContainsKey(name))
                legends[name] = LegendaryModel.Parse(modelFile);
        }
        catch (FormatException exception)
        {
            LogWarning("GeneratePlanet - Model '{0}' is unreadable: {1}", name, exception.Message);
        }
    }

    /// <summary>
    /// Built as Epic because Choose refuses Legendary. The number decides the looks.
    /// </summary>
    PlanetData StandIn(Planet planet)
    {
        LogWarning("GeneratePlanet - Cant generate planet model");
        return Generate(Planet.Rarity.Epic, planet.number);
    }
}
