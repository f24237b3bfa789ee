/*
 * Turns stored planets into the replies that the game reads, for one planet or for a page of the
 * marketplace. A list request passes through Filter, Sort and Page in that order, and then
 * Describe shapes the rows of that page. Filter starts from the planets that still exist, whereas
 * loading by number also finds destroyed ones. Nothing here changes a planet: growth up to now is
 * computed for filtering and sorting, while the reply carries the stored amounts with their date.
 */
namespace Sandbox;

/// <summary>Planets as the game reads them: one by its number, or a page of a filtered list.</summary>
public sealed class PlanetSearch : GameTopic
{
    public object Describe(PlanetRow planet, string? language = null)
    {
        // The rarity is checked before the name, so a planet of another rarity gets no story or
        // model version whatever it is called.
        var legend = planet.rarity == PlanetRarity.Legendary ? Legend.Named(planet.name) : null;
        // "resources" holds the growth a day and "resourcesUpdated" the amounts as of updatedDate,
        // not as of now. Both are keyed by kind, so a kind may occur just once among a planet's
        // deposits.
        return new
        {
            planet.number,
            s = new[] { planet.galaxy, planet.x, planet.y },
            owner = accounts.Mention(planet.owner),
            planet.name,
            description = legend?.Story(language),
            url = legend == null ? null : Legend.modelVersion,
            rarity = (int)planet.rarity,
            planet.discoveredDate,
            planet.updatedDate,
            rentPrice = Coins.ToMilli(planet.rent),
            krl = new[] { planet.energy, planet.energyMax },
            resources = planet.deposits.ToDictionary(deposit => deposit.kind, deposit => deposit.velocity),
            resourcesUpdated = planet.deposits.ToDictionary(deposit => deposit.kind, deposit => deposit.amount),
            auction = planet.auction is not { } auction ? null : new
            {
                id = auction.contract,
                auction.startDate,
                auction.endDate,
                startPrice = Coins.ToMilli(auction.startPrice),
                endPrice = Coins.ToMilli(auction.endPrice),
            },
            factory = planet.factory is not { } factory
                ? null
                : new { lvl = factory.level, pDate = factory.date, res = factory.consumes, uRes = factory.upgradeCost },
            gate = planet.gate is not { } gate
                ? null
                : new { lvl = gate.level, pDate = gate.date, uRes = BuildingCosts.Gate(planet.number, gate.level + 1) },
        };
    }

    /// <summary>The part of a list that a request's "position" and "pageSize" ask for.</summary>
    public static IEnumerable<T> Page<T>(IEnumerable<T> items, Fields body)
    {
        int position = body.Int("position"), size = body.Int("pageSize");
        Refusal.Unless(position >= 0 && size >= 0, "invalid page");
        // A position past the end gives an empty page, and a size of zero does too.
        return items.Skip(position).Take(size);
    }

    protected internal override void Setup(Routes routes)
    {
        Post("/planet/load", request =>
            Describe(planets.Find(request.body.Int("galaxyId"), request.body.Int("number")), request.Header("language")));
        Post("/marketplace/all", request =>
        {
            // Filter returns a finished list, so totalCount covers all matches and not just the
            // page.
            var found = Filter(request.body);
            var page = Page(Sort(found, request.body.Object("sort")), request.body);
            var language = request.Header("language");
            return new { planets = page.Select(planet => Describe(planet, language)), totalCount = found.Count };
        });
    }

    /// <summary>
    /// Conditions add up: a planet must pass every filter that the request names, and an absent key
    /// leaves the list as it is.
    /// </summary>
    List<PlanetRow> Filter(Fields body)
    {
        var found = planets.all;
        Narrow("galaxyId", (planet, id) => planet.galaxy == id);
        Narrow("x", (planet, x) => planet.x == x);
        Narrow("y", (planet, y) => planet.y == y);
        Narrow("rarity", (planet, rarity) => (int)planet.rarity == rarity);
        // A status of 1 asks for planets on auction, and any other number for those that are not.
        // The rent status works the same way.
        Narrow("status", (planet, status) => (planet.auction != null) == (status == 1));
        Narrow("rentStatus", (planet, status) => planet.isForRent == (status == 1));
        // The wanted value is one above the factory's level, which leaves 0 for planets without a
        // factory: level 2 is found with 3.
        Narrow("factory", (planet, level) => (planet.factory?.level + 1 ?? 0) == level);
        Narrow("people", (planet, people) => planet.People(now) >= people);
        // One condition is added per kind, so a planet needs all the listed kinds, not just one of
        // them.
        foreach (var kind in body.List("resources").Select(item => Fields.AsLong(item, "resources")))
            found = found.Where(planet => planet.deposits.Any(deposit => deposit.kind == kind));
        if (body.OptionalText("word")?.Trim() is { Length: > 0 } word)
            found = found.Where(Matching(word));
        return [.. found];

        void Narrow(string key, Func<PlanetRow, long, bool> test)
        {
            if (body.OptionalLong(key) is { } wanted)
                found = found.Where(planet => test(planet, wanted));
        }
    }

    // The game takes all that an owner's address or name finds as that owner's, so such a word matches nothing else.
    Func<PlanetRow, bool> Matching(string word)
    {
        if ((Addresses.IsValid(word) ? Addresses.Parse(word) : accounts.Named(word)?.address) is { } owner)
            return planet => planet.owner == owner;

        // A word that names no owner is matched in part against planet and account names, but a
        // number must match whole: "12" does not find planet 112 by its number. The owners are
        // collected once here, not again for each planet.
        var part = Planets.Plain(word);
        var owners = accounts.all.Where(account => Holds(account.name)).Select(account => account.address).ToHashSet();
        return planet => planet.key == word || Holds(planet.name) || owners.Contains(planet.owner);

        bool Holds(string? name) => name != null && Planets.Plain(name).Contains(part);
    }

    IEnumerable<PlanetRow> Sort(List<PlanetRow> found, Fields sort)
    {
        string[] keys = ["number", "price", "people", "krlLeft", "rentPrice"];
        // If the request holds several keys, the first in the order of this list wins, not the
        // first in the request.
        var key = keys.FirstOrDefault(key => sort.Find(key) != null) ?? throw new Refusal("invalid sort");
        // Sorting below is ascending, so "desc" works by negation: 5 and 9 become -5 and -9, which
        // puts 9 first.
        var sign = sort.Text(key) switch { "asc" => 1, "desc" => -1, _ => throw new Refusal("invalid sort") };
        // Prices are divided by the price level of the galaxy's chain, so that planets of
        // different galaxies compare on one scale. Without an auction the value is null.
        Func<PlanetRow, decimal?> value = key switch
        {
            "price" => planet => planet.auction?.Price(now) / GalaxyMap.all[planet.galaxy].chain.priceLevel,
            "people" => planet => planet.People(now),
            "krlLeft" => planet => planet.energyMax - planet.energy,
            "rentPrice" => planet => planet.rent,
            _ => planet => planet.number,
        };
        // Planets without a price come last either way, and the number keeps pages from overlapping.
        return found.OrderBy(planet => sign * value(planet) ?? decimal.MaxValue).ThenByDescending(planet => planet.number);
    }
}
