namespace Zet.Astravel;

public sealed partial class GalaxyView
{
    const int pageSize = 1000;

    readonly List<SectorView> highlighted = [];
    readonly Dictionary<PlanetQuery, List<Sector>> foundSectors = [];
    readonly HashSet<PlanetQuery> runningQueries = [];

    // What the last choice asked of the server. A reply to anything else is kept for later, and not shown.
    PlanetQuery? wantedQuery;

    // The query whose sectors are lit now, which stay lit while the same question is asked again.
    PlanetQuery? shownQuery;

    public IReadOnlyList<SectorView> highlightViews => highlighted;

    public bool isDownloading => runningQueries.Count > 0;

    /// <summary>Makes these sectors pulse on a grey map, in place of any before.</summary>
    public void Highlight(IEnumerable<Sector> sectors)
    {
        Unhighlight();
        highlighted.AddRange(sectors.Where(sector => sector.galaxy == galaxy).Distinct().Select(GetSectorView));
        highlighted.ForEach(cell => cell.Highlight());
        heatmapRenderer.mesh = bwMesh;
        particles.SetDimmed(true);
    }

    public void Unhighlight()
    {
        (wantedQuery, shownQuery) = (null, null);
        highlighted.ForEach(cell => cell.Unhighlight());
        highlighted.Clear();
        heatmapRenderer.mesh = heatMesh;
        particles.SetDimmed(false);
    }

    public void HighlightSellingPlanets() => HighlightFound(new() { galaxy = galaxy, sale = SaleStatus.Yes });

    public void HighlightLegendaryPlanets() => HighlightFound(new() { galaxy = galaxy, rarity = Planet.Rarity.Legendary });

    void HighlightFound(PlanetQuery query)
    {
        if (galaxy is null)
            return;
        if (foundSectors.GetValueOrDefault(query) is { Count: > 0 } found)
        {
            Show(query, found);
            return;
        }
        // A new look at the map asks again, and what was found before is still the best answer until the reply.
        if (query != shownQuery)
            Highlight([]);
        wantedQuery = query;
        // Run by the server, since this view may be switched off before the reply comes.
        if (runningQueries.Add(query))
            server.Run(server.PlanetsGet(query, AuctionSort.NewestFirst, 0, pageSize, (planets, _) => OnFound(query, planets)));
    }

    void OnFound(PlanetQuery query, IEnumerable<Planet?>? planets)
    {
        runningQueries.Remove(query);
        foundSectors[query] = [.. (planets ?? []).OfType<Planet>().Select(planet => planet.sector)];
        if (query == wantedQuery)
            Show(query, foundSectors[query]);
    }

    void Show(PlanetQuery query, List<Sector> sectors)
    {
        Highlight(sectors);
        shownQuery = query;
    }
}
