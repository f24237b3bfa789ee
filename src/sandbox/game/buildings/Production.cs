/*
 * Turns the time a factory has run into energy for its owner, in exchange for resources. The
 * routes select one planet or all of the player's planets in a galaxy, and the test pair assumes a
 * full factory instead of counting time. The outer Collect orders the candidates and adds up what
 * the inner one returns, which also updates the planet, the resources and the energy ledger.
 */
namespace Sandbox;

/// <summary>Collecting the energy that factories have made.</summary>
public sealed class Production : GameTopic
{
    const int mostFactoriesAtOnce = 100;

    protected internal override void Setup(Routes routes)
    {
        Post("/factory/produce", request => Collect([One(request)], waitsForTime: true));
        Post("/factory/produceall", request => Collect(All(request), waitsForTime: true));
        Post("/factory/test/produce", request => Collect([One(request)], waitsForTime: false));
        Post("/factory/test/produceall", request => Collect(All(request), waitsForTime: false));
    }

    PlanetRow One(Incoming request) =>
        planets.Managed(logins.Wallet(request), request.body.Int("galaxyId"), request.body.Int("planetNumber"));

    PlanetRow[] All(Incoming request)
    {
        var galaxy = GalaxyMap.Find(request.body.Int("galaxyId"));
        return [.. planets.Of(logins.Wallet(request)).Where(planet => planet.galaxy == galaxy.id && planet.auction == null)];
    }

    // The factory that has waited longest gets scarce resources first, as the game shows it.
    object Collect(PlanetRow[] candidates, bool waitsForTime)
    {
        // Planets without a factory, or with one still being built, fail the date test. Each
        // planet is read again because an earlier collection may have spent its resources. The
        // sequence is lazy and has side effects, so it must be enumerated just once; Take stops it
        // after 100 successes and leaves later factories untouched.
        var collected = candidates.Where(planet => planet.factory?.date <= now).OrderBy(planet => planet.factory!.date)
            .Select(planet => Collect(planets[planet.number], waitsForTime))
            .Where(amount => amount > 0).Take(mostFactoriesAtOnce).Sum();
        Refusal.Unless(collected > 0, "there is no energy to collect", 409);
        return new { collected };
    }

    int Collect(PlanetRow planet, bool waitsForTime)
    {
        var rules = tuning.buildings.factory;
        var factory = planet.factory!;
        var velocity = rules.energyVelocity[factory.level];
        var capacity = rules.energyCapacity[factory.level];
        var made = waitsForTime ? Math.Min(Millis.Days(factory.date, now) * velocity, capacity) : capacity;
        var stock = planets.Stock(planet.owner, planet.galaxy);
        var affordable = factory.consumes.Min(item => stock.GetValueOrDefault(item.Key) / item.Value);
        // Energy the planet may still yield at this level: a share of 0.5, a maximum of 200 and 80
        // already taken leave 20.
        var left = (int)(rules.energyShare[factory.level] * planet.energyMax) - planet.energy;
        var amount = (int)Math.Min(Math.Min((int)made, left), affordable);
        if (amount <= 0)
            return 0;

        // What was made and not collected is kept. The margin keeps a game whose clock lags from seeing a building site.
        var date = now - Math.Max(5 * Millis.second, (long)((made - amount) / velocity * Millis.day));
        // Stored before Spend, which may draw on this same planet; writing the older copy
        // afterwards would bring back the resources spent.
        planets.Put(planet with { energy = planet.energy + amount, factory = factory with { date = date } });
        planets.Spend(planet.owner, planet.galaxy, factory.consumes.ToDictionary(item => item.Key, item => item.Value * amount));
        energy.Issue(planet.owner, amount, tokenized: false);
        return amount;
    }
}
