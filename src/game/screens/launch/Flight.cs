namespace Zet.Astravel;

/// <summary>
/// Where a ship takes its crew on, and the pad that it searches from and pays for. They are one planet unless it flies through
/// a gate, which needs only a share of the crew and the rent.
/// </summary>
public sealed record Flight(Planet fromPlanet, Planet toPlanet, decimal share)
{
    public static Flight From(Planet planet) => new(planet, planet, 1);

    /// <summary>Through the first black hole that leads from the current galaxy to another; null when none does.</summary>
    public static Flight? ThroughGate(IReadOnlyList<Planet> blackHoles, Galaxy destination)
    {
        foreach (var hole in blackHoles.Where(hole => hole.sector.galaxy == Galaxy.current))
        {
            if (Galaxy.current.GetWay(hole) is not { } way || way.sector.galaxy != destination)
                continue;
            var exit = blackHoles.FirstOrDefault(other => other.sector.galaxy == destination && other.number == way.number);
            // The list may be older than the player's own record of the exit.
            var pad = exit is null ? way : LaunchPad.Judge(exit).pad;
            return new(hole, pad, (decimal)Core.balance.buildings.gate.shipPepleBlckHoleModifier);
        }
        return null;
    }

    public long CrewOf(Spaceship ship) => (long)(ship.resources[0].value * share);

    public decimal RentFor(Spaceship ship) => toPlanet.GetRentPrice(ship) * share;

    /// <summary>Why the gate does not let the ship through, or null.</summary>
    public string? GateRefusal(Spaceship ship)
    {
        if (fromPlanet.gate is not { isComplete: true } gate)
            return "noGateToLaunch".Localize(fromPlanet.number);
        var ranks = Core.balance.buildings.gate.shipMinRankToUseBlackHole;
        var lowestRank = ranks[Math.Clamp(gate.level, 0, ranks.Length - 1)];
        if (ship.rank.number < lowestRank)
            return "notEnoughShipRankToUseBlackHole".Localize(lowestRank + 1);
        if (!toPlanet.isMineOrHeadedCorp && !toPlanet.isRent)
            return "unavailablePlanetToLaunch".Localize(fromPlanet.number);
        return LaunchPad.Judge(toPlanet).bar switch
        {
            LaunchPad.Bar.Gone => "launchGateExitGone".Localize(toPlanet.number),
            LaunchPad.Bar.Giving => "launchGateExitGiving".Localize(toPlanet.number),
            LaunchPad.Bar.Selling => "launchGateExitSelling".Localize(toPlanet.number),
            LaunchPad.Bar.OnAuction => "launchGateExitAuctioned".Localize(toPlanet.number),
            _ => CrewRefusal(ship),
        };
    }

    /// <summary>What is missing of the crew, or null.</summary>
    public string? CrewRefusal(Spaceship ship)
    {
        fromPlanet.UpdateResourcesCurrent();
        var (people, needed) = (fromPlanet.resources[0].value, CrewOf(ship));
        if (needed > fromPlanet.peopleCapacity)
        {
            var key = fromPlanet.gate is null ? "crewBeyondPlanet" : "crewBeyondGate";
            return key.Localize(fromPlanet.number, fromPlanet.peopleCapacity.SpaceFormat(), needed.SpaceFormat());
        }
        return people < needed ? "notEnoughPeopleToLaunch".Localize(fromPlanet.number, people.SpaceFormat(), (needed - people).SpaceFormat()) : null;
    }

    /// <summary>The ship is the one that the permit was issued for; the contract works the rent out from its crew.</summary>
    public Tx ToTransaction(Spaceship ship, string permit) => new(Tx.Type.PlanetDiscovery, toPlanet.sector.galaxy, new()
    {
        ["planetId"] = toPlanet.number,
        ["spaceshipId"] = ship.number,
        ["spaceshipRadar"] = ship.radar.value,
        ["spaceshipEngine"] = ship.engine.value,
        ["spaceshipPeople"] = ship.resources[0].value,
        ["signature"] = permit,
    }, RentFor(ship));
}
