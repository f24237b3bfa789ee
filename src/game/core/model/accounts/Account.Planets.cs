using System.Diagnostics.CodeAnalysis;

namespace Zet.Astravel;

// Look-ups and sums over the account's planets. A planet on auction yields nothing to its owner.
public partial class Account
{
    /// <summary>A list for every galaxy; null until a download has ended.</summary>
    public Dictionary<Galaxy, List<Planet>>? galaxiesPlanets;

    /// <summary>False when the last download failed, so that the lists are old or only a part.</summary>
    public bool arePlanetsComplete { get; private set; }

    /// <summary>Where the last whole list stands in <see cref="Planet.reads"/>: a copy read later is fresher than it.</summary>
    long planetsReadAt;

    public int planetCount => galaxiesPlanets?.Values.Sum(list => list.Count) ?? 0;

    public IEnumerable<Planet> planets => galaxiesPlanets?.Values.SelectMany(list => list) ?? [];

    IEnumerable<Planet> workingPlanets => planets.Where(IsWorking);

    /// <summary>Whether there is a planet that is not on auction.</summary>
    public bool IsPlanet() => workingPlanets.Any();

    public bool IsPlanet(Planet.Rarity rarity) => planets.Any(planet => planet.rarity == rarity);

    public Planet? GetPlanet(int galaxyId, int number) => PlanetsIn(Galaxy.Get(galaxyId)).Find(planet => planet.number == number);

    public bool GetPlanet(int galaxyId, int number, [NotNullWhen(true)] out Planet? planet) =>
        (planet = GetPlanet(galaxyId, number)) is not null;

    /// <summary>
    /// The account's record of a planet, judged against another copy of it: where the copy was read later than the record,
    /// or than a list that lacks it, the copy tells whose the planet is now, and the list takes it in or lets the record go.
    /// Null when the planet is not the account's.
    /// </summary>
    public Planet? GetPlanet(Planet copy)
    {
        var list = galaxiesPlanets?.GetValueOrDefault(copy.sector.galaxy);
        var held = list?.Find(copy.IsSame);
        if (held == copy || copy.readAt <= (held?.readAt ?? planetsReadAt))
            return held;
        if (held is not null)
            list!.Remove(held);
        if (!copy.IsOwner(this))
            return null;
        copy.owner = this;
        list?.Add(copy);
        return copy;
    }

    public Planet? GetPlanet(string planetName) => planets.FirstOrDefault(planet => planet.name == planetName);

    public Planet? GetPlanetWithMaxPeople(Galaxy galaxy) =>
        PlanetsIn(galaxy).Where(IsWorking).MaxBy(planet => planet.resources[0].value);

    public List<Sector> GetPlanetSectors(Galaxy galaxy, Func<Planet, bool>? predicate = null) =>
        [.. PlanetsIn(galaxy).Where(predicate ?? (_ => true)).Select(planet => planet.sector).Distinct()];

    /// <summary>The stock and the daily income of each kind. A store that is full earns nothing.</summary>
    public Dictionary<Resource, (long amount, long velocity)> GetResources(Galaxy galaxy)
    {
        var sums = new Dictionary<Resource, (long amount, long velocity)>();
        foreach (var planet in PlanetsIn(galaxy).Where(IsWorking))
        {
            for (var i = 0; i < planet.resources.Count; i++)
            {
                var stock = planet.resources[i];
                var (amount, velocity) = sums.GetValueOrDefault(stock.parent);
                var growth = planet.IsFull(i) ? 0 : planet.resourcesVelosity[i].value;
                sums[stock.parent] = (amount + stock.value, velocity + growth);
            }
        }
        return sums;
    }

    public Dictionary<Resource, (long amount, long velocity)> UpdateAndGetResources(Galaxy galaxy)
    {
        PlanetsIn(galaxy).ForEach(planet => planet.UpdateResourcesCurrent());
        return GetResources(galaxy);
    }

    public long GetKnowledge(DateTime dateEnd) => knowledge + workingPlanets.Sum(planet => planet.GetKnowledge(dateEnd));

    /// <summary>How long so much more knowledge will take, if people keep growing without a cap.</summary>
    public TimeSpan GetTimeWhenGetKnowledge(long wanted)
    {
        double perPerson = Core.balance.planets.knowledgePerPeoplePerDay;
        var rate = workingPlanets.Sum(planet => planet.resourcesUpdated[0].value) * perPerson;
        var acceleration = workingPlanets.Sum(planet => planet.resourcesVelosity[0].value) * perPerson;
        // Solves wanted = rate * t + acceleration * t² / 2.
        return acceleration > 0
            ? Durations.FromDays((Math.Sqrt(rate * rate + 2 * acceleration * wanted) - rate) / acceleration)
            : TimeSpan.Zero;
    }

    /// <summary>Makes these the account's planets. One that came on two pages of a moving list counts once.</summary>
    /// <param name="readAt">Where in <see cref="Planet.reads"/> the list began to be read, by default now: a copy read
    /// between two of its pages may tell of a planet that the later pages no longer could.</param>
    internal void SetPlanets(IEnumerable<Planet> owned, long? readAt = null)
    {
        galaxiesPlanets = Galaxy.all.ToDictionary(galaxy => galaxy, _ => new List<Planet>());
        planetsReadAt = readAt ?? Planet.reads;
        foreach (var planet in owned.DistinctBy(planet => (planet.sector.galaxy, planet.number)))
        {
            planet.owner = this;
            galaxiesPlanets[planet.sector.galaxy].Add(planet);
        }
    }

    static bool IsWorking(Planet planet) => planet.auction is null;

    List<Planet> PlanetsIn(Galaxy? galaxy) => (galaxy is null ? null : galaxiesPlanets?.GetValueOrDefault(galaxy)) ?? [];
}
