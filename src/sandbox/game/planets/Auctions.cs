/*
 * Sells planets at a price that falls over time, for players, corporations and residents. The
 * terms are stored on the planet's own row, where null means that it is not on auction, and they
 * name the sale contract that holds it. Start writes the terms, and Buy and Cancel both find them
 * through Lot. Upkeep renews the residents' expired auctions and then, as time since the stored
 * supply date allows, offers new planets up to a limit in each galaxy.
 */
namespace Sandbox;

/// <summary>Planets sold at a falling price, and the residents who keep the market stocked.</summary>
public sealed class Auctions : GameTopic
{
    public const string contract = "sale";

    /// <summary>Takes no new auctions, but still holds a few.</summary>
    public const string oldContract = "saleV1";

    /// <summary>Terms near the usual price, as a resident would set them.</summary>
    public AuctionTerms UsualTerms(PlanetRow planet, Random dice)
    {
        var rules = tuning.earth.auction;
        // The dice move the price between 75 and 125 percent of the usual one for the galaxy and
        // rarity.
        var price = GalaxyMap.all[planet.galaxy].UsualPrice(planet.rarity) * (decimal)dice.Between(0.75, 1.25);
        var duration = rules.duration * Millis.day;
        // The start is set back by up to 80 percent of the duration, so that auctions stand at
        // different stages. One of 10 days began at most 8 days ago and has at least 2 left.
        var start = now - (long)(duration * dice.Between(0, 0.8));
        return new AuctionTerms(contract, start, start + duration, Coins.Floor(price * rules.startPriceModifier, 3),
            Math.Max(rules.endPriceMin, Coins.Floor(price * rules.endPriceModifier, 3)));
    }

    protected internal override void Setup(Routes routes)
    {
        const string terms = "(uint256 planetId, uint256 startPrice, uint256 endPrice, uint256 duration)";
        InGalaxies("planet", "createSaleAuction" + terms, Start);
        ForCorporations("sellPlanet" + terms, Start);
        foreach (var name in new[] { contract, oldContract })
        {
            // In a direct call the called contract is the auction's; a corporation's call goes to
            // the corporation, so it has to name the auction contract in an argument.
            InGalaxies(name, "bid(uint256 planetId) payable", (call, galaxy) => Buy(call, galaxy, call.to));
            InGalaxies(name, "cancelAuction(uint256 planetId)", (call, galaxy) => Cancel(call, galaxy, call.to));
            InGalaxies(name, "withdrawTreasurerBalance()", (call, _) => Withdraw(call, "PlanetAuctionWithdraw"));
        }
        ForCorporations("buyPlanet(uint256 planetId, address auctionAddress)",
            (call, galaxy) => Buy(call, galaxy, call.Address("auctionAddress")));
        ForCorporations("cancelPlanetAuction(uint256 planetId, address auctionAddress)",
            (call, galaxy) => Cancel(call, galaxy, call.Address("auctionAddress")));
    }

    protected internal override void Upkeep()
    {
        // Listed before the renewals, which change the terms but not the number of unsold planets,
        // so the list still serves for the count per galaxy below.
        var unsold = planets.all.Where(planet => planet.auction != null && accounts.IsResident(planet.owner)).ToList();
        // UsualTerms names the current contract, so the former name is put back; otherwise a
        // renewal would move planets off the old contract.
        foreach (var planet in unsold.Where(planet => planet.auction!.endDate <= now).OrderBy(planet => planet.number))
            planets.Put(planet with { auction = UsualTerms(planet, world.Dice()) with { contract = planet.auction!.contract } });

        // The built-in owner replaces what players buy, at the pace that the balance sets.
        var rules = tuning.earth.auction;
        var supply = Table<SupplyRow>();
        // The first run stores the present time, which makes nothing due; new planets come only
        // after a full interval.
        var lastSupply = (supply.Find(contract) ?? supply.Put(new SupplyRow(contract, now))).date;
        // Whole intervals only: with a frequency of 30 minutes, 95 minutes make 3 due.
        var due = (int)((now - lastSupply) / (rules.frequency * Millis.minute));
        if (due <= 0)
            return;

        // The clock restarts even if no galaxy has room, so planets held back by the limit are not
        // made up for later.
        supply.Put(new SupplyRow(contract, now));
        foreach (var galaxy in GalaxyMap.all)
        {
            // With a limit of 10 and 8 unsold there is room for 2, even if 3 are due. At or above
            // the limit the loop does not run.
            var room = rules.maxUnsoldPlanets - unsold.Count(planet => planet.galaxy == galaxy.id);
            for (var i = 0; i < Math.Min(due, room); i++)
                OfferNewPlanet(galaxy);
        }
    }

    void OfferNewPlanet(GalaxyMap galaxy)
    {
        var dice = world.Dice();
        // Rolls above Epic are lowered to Epic, so this supply brings no rarer planets to the
        // market.
        var rarity = (PlanetRarity)Math.Min((int)PlanetGeology.RollRarity(dice, radar: 0), (int)PlanetRarity.Epic);
        var planet = planets.Make(Residents.earth, rarity, galaxy, galaxy.RandomSector(dice), dice, days: 20);
        planets.Put(planet with { auction = UsualTerms(planet, dice) });
    }

    void Start(Call call, GalaxyMap galaxy)
    {
        var planet = planets.Managed(call, galaxy);
        // The game reads prices in thousandths, and must be able to bid what is asked.
        decimal startPrice = Coins.Floor(call.Price("startPrice"), 3), endPrice = Coins.Floor(call.Price("endPrice"), 3);
        // Tested after the cut to thousandths, so an end price of 0.0009 counts as 0 and is
        // refused. Equal prices are allowed.
        Refusal.Unless(endPrice > 0 && startPrice >= endPrice, "invalid price");
        // The call gives seconds. Checked arithmetic throws on overflow, where a wrapped product
        // could land inside the range tested next.
        var duration = checked(call.Long("duration") * Millis.second);
        Refusal.Unless(duration is >= Millis.minute and <= 365 * Millis.day, "invalid duration");
        planets.Put(planet with { auction = new AuctionTerms(contract, now, now + duration, startPrice, endPrice) });
        call.Note(call.actor, "PlanetAuctionStart", new { galaxyId = galaxy.id, planetId = planet.number });
    }

    void Buy(Call call, GalaxyMap galaxy, string auctionAddress)
    {
        var (planet, auction) = Lot(call, galaxy, auctionAddress);
        Refusal.Unless(planet.owner != call.actor, "the planet is yours already");
        // Worked out once, so that the payment and both notes agree on a price that changes with
        // time.
        var price = auction.Price(now);
        // The auction's contract is looked up from the terms because call.to may be a corporation.
        PayWithFee(call, planet.owner, price, ContractOf(galaxy, auction.contract));
        planets.HandOver(planet, call.actor);

        var content = new { galaxyId = galaxy.id, planetId = planet.number, price = Coins.ToMicro(price) };
        call.Note(call.actor, "PlanetAuctionBuy", content);
        // This row was read before HandOver, so its owner is still the seller.
        call.Note(planet.owner, "PlanetAuctionSell", content);
    }

    void Cancel(Call call, GalaxyMap galaxy, string auctionAddress)
    {
        var (planet, _) = Lot(call, galaxy, auctionAddress);
        Refusal.Unless(planet.owner == call.actor, "not the owner");
        planets.Put(planet with { auction = null });
        call.Note(call.actor, "PlanetAuctionCancel", new { galaxyId = galaxy.id, planetId = planet.number });
    }

    (PlanetRow, AuctionTerms) Lot(Call call, GalaxyMap galaxy, string auctionAddress)
    {
        var planet = planets.Find(galaxy.id, call.Int("planetId"));
        // The address must match the contract in the terms for this galaxy, so a planet held by
        // the old contract cannot be bought or cancelled through the new one.
        Refusal.Unless(planet.auction != null && ContractOf(galaxy, planet.auction.contract).address == auctionAddress,
            "the planet is not on auction");
        return (planet, planet.auction);
    }

    /// <summary>
    /// A single row under the contract's name, with the time when supply was last worked out.
    /// </summary>
    sealed record SupplyRow(string key, long date) : IRow;
}
