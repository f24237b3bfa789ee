/*
 * Lets a player launch a ship in two steps. Permit checks the flight through Plan and issues a
 * signature over its Terms; Launch redeems that signature in a contract call, plans again, takes
 * the crew and materials, and hands the ship to Discoveries. Rent goes to the pad's owner last.
 * Both steps must build the same Terms string, or the permit does not match.
 */
namespace Sandbox;

/// <summary>A launch: the game server's permit, then the contract call. Nothing is spent before the call.</summary>
public sealed class Launches : GameTopic
{
    protected internal override void Setup(Routes routes)
    {
        Post("/ship/launch", Permit);
        InGalaxies("discovery", "discoveryPlanet(uint256 planetId, uint256 spaceshipId, uint256 radar, uint256 engine, "
            + "uint256 people, bytes signature) payable", Launch);
        InGalaxies("discovery", "launches(address wallet)", (call, _) => call.Note(call.sender, "Launches", new { }));
    }

    object Permit(Incoming request)
    {
        var player = logins.Player(request);
        var ship = world.Get<Shipyard>().Find(player, request.body.Int("shipId"));
        var flight = Plan(player, ship, planets.Find(request.body.Int("galaxyId"), request.body.Int("planetId")));
        var terms = Terms(player, flight.pad.number, ship.number, ship.radar, ship.engine, ship.people);
        // The terms name the pad, which behind a gate is not the planet the ship leaves, so the
        // start travels as the permit's detail.
        return new { date = now, psw = permits.Issue(terms, detail: flight.start.number), spaceship = ship };
    }

    void Launch(Call call, GalaxyMap galaxy)
    {
        var player = call.sender;
        var pad = planets.Find(galaxy.id, call.Int("planetId"));
        var ship = world.Get<Shipyard>().Find(player, call.Int("spaceshipId"));
        var terms = Terms(player, pad.number, ship.number, call.Long("radar"), call.Long("engine"), call.Long("people"));
        var start = planets[permits.Redeem(call.Bytes("signature"), terms)];
        // The terms tie the call to the permit, not to the ship as it is now; an upgrade in
        // between can change its crew.
        Refusal.Unless(call.Long("people") == ship.people, "the spaceship has changed");

        // Planned anew, since people, materials or the gate may have changed after the permit. All
        // refusals of Plan come before the first deduction.
        var flight = Plan(player, ship, start);
        planets.Put(start.Less(ResourceKinds.people, flight.crew, now));
        planets.Spend(player, start.galaxy, ship.materials);
        call.Note(player, "PlanetDiscovery", world.Get<Discoveries>().Fly(player, ship, pad));
        if (flight.rent == 0)
            return;

        var earned = PayWithFee(call, pad.owner, flight.rent, ContractOf(galaxy, "discovery"));
        call.Note(pad.owner, "PlanetGetRent", new { galaxyId = galaxy.id, planetId = pad.number, price = Coins.ToMicro(earned) });
    }

    // From a black hole the ship goes through the gate with a share of its crew, and the far end is its pad.
    (PlanetRow start, PlanetRow pad, long crew, decimal rent) Plan(string player, ShipDesign ship, PlanetRow start)
    {
        // Without a gate the start is its own pad and the whole crew flies.
        var (pad, share) = (start, 1m);
        if (start.rarity == PlanetRarity.BlackHole)
        {
            var rules = tuning.buildings.gate;
            // A missing gate makes the comparison false, so it is refused here and the lines below
            // can rely on it.
            Refusal.Unless(start.gate?.date <= now, "the black hole has no open gate");
            Refusal.Unless(ship.rank >= rules.shipMinRankToUseBlackHole[start.gate!.level], "the spaceship's rank is too low");
            (pad, share) = (planets[start.gate.leadsTo], rules.shipPepleBlckHoleModifier);
        }

        // Rounded down: 75 people at a share of 0.5 make a crew of 37. People and materials are
        // tested at the start, auction and rent at the pad.
        var crew = (long)(ship.people * share);
        Refusal.Unless(pad.auction == null, "the planet is on auction");
        Refusal.Unless(pad.isForRent || logins.Controls(player, pad.owner), "the planet is not for rent", 403);
        Refusal.Unless(start.People(now) >= crew, "not enough people");
        Refusal.Unless(planets.CanAfford(player, start.galaxy, ship.materials), "not enough resources");
        // The pad's rent is per 100 people: 50 people at a rent of 0.2 pay 0.1, times the share. A
        // pad of a corporation that the player heads is open to them but still costs rent.
        return (start, pad, crew, pad.owner == player ? 0 : ship.people / 100m * pad.rent * share);
    }

    static string Terms(string player, int pad, int ship, long radar, long engine, long people) =>
        $"launch {player} {pad} {ship} {radar} {engine} {people}";
}
