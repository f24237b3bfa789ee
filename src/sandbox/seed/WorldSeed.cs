/*
 * Opens the accounts, then places planets, from the landmarks down to a random crowd. One dice
 * with a fixed seed serves the steps, so an added, removed or moved draw changes what is drawn
 * after it. Old makes a planet; OnAuction, ForRent and WithFactory return altered copies, and a
 * planet counts only once planets.Put has stored it. Populate comes last, as its number of draws
 * grows with the planet count.
 */
namespace Sandbox;

/// <summary>
/// Fills a new world, the same at every first start. The hand-placed planets come first, so that their numbers
/// do not depend on the world's size. Offers, elections and contests are opened by their own topics' upkeep.
/// </summary>
public sealed partial class WorldSeed : GameTopic
{
    const int worldAgeInDays = 400;

    static readonly GalaxyMap home = GalaxyMap.home;
    static readonly string[] residents = [.. Residents.names.Select(Residents.AddressOf)];

    readonly Random dice = new(20_417);

    string veteran => world.veteran.address;

    protected internal override void Seed()
    {
        foreach (var name in Residents.names.Append(tuning.earth.owner.name))
            OpenAccount(Residents.AddressOf(name), name, AccountKind.Resident);
        OpenAccount(veteran, "Veteran", AccountKind.Player);
        FoundCorporations();

        PlaceEarth();
        PlaceLegends();
        PlaceBlackHoles();
        PlaceShowcases();
        SettleVeteran();
        SettleCorporations();
        Populate(world.options.planetCount);
    }

    long DaysAgo(double days) => now - (long)(days * Millis.day);

    void OpenAccount(string address, string name, AccountKind kind) =>
        accounts.Change(address, account => account with { name = name, kind = kind, createdDate = DaysAgo(worldAgeInDays) });

    /// <summary>
    /// A given sector saves the draw for a random one, so adding or dropping that argument shifts
    /// the later draws too. The discovery falls 370 to 400 days back.
    /// </summary>
    PlanetRow Old(string owner, PlanetRarity rarity, GalaxyMap galaxy, string? name = null, (int x, int y)? sector = null) =>
        planets.Make(owner, rarity, galaxy, sector ?? galaxy.RandomSector(dice), dice, days: dice.Next(60, 180)) with
        {
            name = name,
            discoveredDate = DaysAgo(dice.Between(worldAgeInDays - 30, worldAgeInDays)),
        };

    PlanetRow OnAuction(PlanetRow planet) => planet with { auction = world.Get<Auctions>().UsualTerms(planet, dice) };

    /// <summary>
    /// With a usual rent of 0.05 and a factor of 1.234, the product 0.0617 is floored to 0.061.
    /// </summary>
    PlanetRow ForRent(PlanetRow planet) =>
        planet with { rent = Coins.Floor(GalaxyMap.all[planet.galaxy].usualRent * (decimal)dice.Between(0.5, 2.5), 3) };

    PlanetRow WithFactory(PlanetRow planet, int level) => Construction.WithFactory(planet, level, DaysAgo(20), dice);

    void Populate(int count)
    {
        var named = new HashSet<string>();
        for (var i = 0; i < count; i++)
        {
            var galaxy = dice.NextDouble() switch { < 0.5 => home, < 0.8 => GalaxyMap.edge, _ => GalaxyMap.plasma };
            // A roll above Epic counts as Epic.
            var rarity = (PlanetRarity)Math.Min((int)PlanetGeology.RollRarity(dice, radar: 0.2), (int)PlanetRarity.Epic);
            // About seven in ten stay unnamed, and so does a planet whose name came up before in
            // this loop, as Add then returns false.
            var name = dice.Chance(0.3) && Residents.PlanetName(dice) is var fresh && named.Add(fresh) ? fresh : null;
            // Replaces the date from Old, so that discoveries are spread evenly and later planets
            // are newer: of 100, the first was found 370 days ago and the last 3.7.
            var planet = Old(dice.Pick(residents), rarity, galaxy, name) with
            {
                discoveredDate = DaysAgo((worldAgeInDays - 30.0) * (count - i) / count),
            };
            if (rarity > PlanetRarity.Common && dice.Chance(0.15))
                planet = WithFactory(planet, dice.Next(tuning.buildings.factory.energyVelocity.Length));
            // The territory case ignores the roll and is tried first, so a corporation takes about
            // three in ten of the planets on its land. Of the others, some 12% go to auction, 18%
            // are for rent and 70% stay plain.
            planets.Put(dice.NextDouble() switch
            {
                _ when TerritoryOf(planet) is { } corporation && dice.Chance(0.3) => planet with { owner = corporation },
                < 0.12 => OnAuction(planet),
                < 0.3 => ForRent(planet),
                _ => planet,
            });
        }
    }
}
