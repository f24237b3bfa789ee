/*
 * Founds the corporations of a new world and gives them planets. A charter's index is the
 * corporation's number, which decides its address, its holders and its territory.
 * SettleCorporations puts a planet at the territory's centre for all but the first, and
 * TerritoryOf answers the reverse question for Populate, which hands some of the planets there to
 * the corporation.
 */
using static Sandbox.PlanetRarity;

namespace Sandbox;

// The corporations, their holders and their territories.
public sealed partial class WorldSeed
{
    // The Veteran rules the first, can tip the election in the second, may propose a head in the third, and is out of the last.
    static readonly (string name, int veteranShares)[] charters =
    [
        ("Helix Mining", 5500), ("Orbital Freight", 2000), ("Lantern Union", 800), ("Deep Field Labs", 0),
    ];

    void FoundCorporations()
    {
        foreach (var (number, (name, veteranShares)) in charters.Index())
        {
            // Neighbouring corporations share holders, as each starts two residents further on.
            // The last skips 6 and takes 30, which uses up the 36 names exactly.
            var holders = residents.Skip(number * 2).Take(number == charters.Length - 1 ? 30 : 9).ToList();
            // Each holder has somewhat less than the one before, and the first also gets what the division leaves.
            var unit = (CorporationRow.whole - veteranShares) / (holders.Count * (holders.Count + 1) / 2);
            // Nine holders get 9, 8 and so on down to 1 unit, 45 in all, hence the divisor 9 * 10
            // / 2.
            var amounts = holders.Select((_, index) => unit * (holders.Count - index)).ToArray();
            // Makes the holders' stakes and the Veteran's add up to the whole; among nine holders
            // the division can leave up to 44 shares.
            amounts[0] += CorporationRow.whole - veteranShares - amounts.Sum();

            var address = Corporations.AddressOf(number);
            var corporation = new CorporationRow(number, address, number == 0 ? veteran : holders[0])
            {
                stakes = [.. holders.Zip(amounts, (holder, amount) => new Stake(holder, amount, DaysAgo(dice.Between(20, 300))))],
            };
            corporations.Put(corporation.With(new Stake(veteran, veteranShares, DaysAgo(300))));
            OpenAccount(address, name, AccountKind.Corporation);
            world.ethereum.Grant(address, 20);
            energy.Issue(address, 1500, tokenized: false);
            energy.Issue(address, 200, tokenized: true);
            history.Record(address, "CorpCreated", new { corpId = number, name }, DaysAgo(worldAgeInDays));
        }
    }

    void SettleCorporations()
    {
        var helix = Corporations.AddressOf(0);
        planets.Put(Old(helix, Common, home, "Headquarters"));
        planets.Put(Old(helix, Rare, home, "Prospect"));
        planets.Put(WithFactory(Old(helix, Epic, home, "Smelter"), level: 0));
        planets.Put(OnAuction(Old(helix, Common, home, "Lot_Nine")));
        PlaceDepots(helix, "Warehouse");
        for (var number = 1; number < charters.Length; number++)
            planets.Put(Old(Corporations.AddressOf(number), Rare, home, sector: TerritoryCentre(number)));
    }

    /// <summary>
    /// The division is between integers: corporations 0 and 1 lie at ring 6, 2 and 3 at ring 11.
    /// </summary>
    static (int x, int y) TerritoryCentre(int corporation) => home.OnArm(corporation % home.arms, ring: 6 + corporation / 2 * 5);

    static string? TerritoryOf(PlanetRow planet)
    {
        for (var number = 0; number < charters.Length && planet.galaxy == home.id; number++)
        {
            var (x, y) = TerritoryCentre(number);
            // A territory is three sectors wide and five high, and where two overlap the lower
            // number wins.
            if (Math.Abs(planet.x - x) <= 1 && Math.Abs(planet.y - y) <= 2)
                return Corporations.AddressOf(number);
        }
        return null;
    }
}
