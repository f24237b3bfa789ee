/*
 * Turns a balance into contract source, one storage assignment per line. The constructor does all
 * the work: it calls one method per area, these pass single numbers to One and arrays to Many, and
 * both end in Line, which appends to the shared text that ToString returns. A short array or a
 * missing rename price throws inside the constructor, so no partial text gets out.
 */
using System.Globalization;
using System.Text;

namespace Zet.Astravel;

/// <summary>The balance as lines of contract source. Contracts address a value by its index, which never changes.</summary>
sealed class ContractConstants
{
    readonly StringBuilder text = new();

    public ContractConstants(Balance balance)
    {
        text.Append($"/* Version: {balance.version} */\n\n");
        // The order of these calls only decides where the lines stand; the index binds a value to
        // its slot.
        Invention(balance.spaceshipInvention);
        Discovery(balance.planetDiscovery);
        Planets(balance.planets);
        Earth(balance.earth);
        LaterAdditions(balance);
    }

    public override string ToString() => text.ToString();

    void Invention(Balance.SpaceshipInvention invention)
    {
        One(1, "spaceshipInvention_knowledgeForInventionBase", invention.knowledgeForInventionBase);
        // The slots hold unsigned integers, so fractions are scaled and the key's suffix names the
        // factor: 1.3 is written as 130 under X100. A value with more decimals than its factor
        // covers would leave a fraction in the source.
        One(2, "spaceshipInvention_knowledgeForInventionModifierX100", invention.knowledgeForInventionModifier * 100);
        One(3, "spaceshipInvention_maxChanceToGetNewRankX100", invention.maxChanceToGetNewRank * 100);
        One(4, "spaceshipInvention_resBase", invention.resBase);
        One(5, "spaceshipInvention_resModifierX100", invention.resModifier * 100);
        One(6, "spaceshipInvention_resRandomizerX100", invention.resRandomizer * 100);
        One(7, "spaceshipInvention_countPerRank", invention.countPerRank).Gap();
        Many(8, "spaceshipInvention_modulesRangeX100", 3, invention.modulesRange, scale: 100).Gap();
    }

    void Discovery(Balance.PlanetDiscovery discovery)
    {
        Many(9, "planetDiscovery_chanceToGetFirstRarityX1000", 2, discovery.chanceToGetRare, scale: 1000);
        Many(10, "planetDiscovery_chanceToGetSecondRarityX1000", 2, discovery.chanceToGetEpic, scale: 1000);
        Many(11, "planetDiscovery_chanceToGetThirdRarityX1000", 2, discovery.chanceToGetLegendary, scale: 1000).Gap();
        One(12, "planetDiscovery_engineModifierX100", discovery.engineModifier * 100).Gap();
        Many(13, "planetDiscovery_peopleVelosityBase", 2, discovery.peopleVelosityBase);
        One(14, "planetDiscovery_peopleVelosityModifierX100", discovery.peopleVelosityModifier * 100).Gap();
        Many(15, "planetDiscovery_resVelosityBase", 2, discovery.resVelosityBase);
        One(16, "planetDiscovery_resourceVelosityModifierX100", discovery.resourceVelosityModifier * 100).Gap();
    }

    void Planets(Balance.Planets planets)
    {
        One(17, "planets_knowledgePerPeoplePerDay", planets.knowledgePerPeoplePerDay);
        One(18, "planets_resourcesMaxModifier", planets.resourcesMaxModifier).Gap();
        // Prices are not scaled, because the ether unit in Solidity already turns 0.05 into a
        // whole number of wei.
        Many(19, "planets_auction_defaultPricesWEI", 4, planets.auction.defaultPrices, unit: " ether").Gap();
    }

    void Earth(Balance.Earth earth)
    {
        Many(20, "earth_planet_sector", 2, earth.planet.sector);
        Many(21, "earth_planet_resources_m_keys", 3, earth.planet.resourcesIds);
        Many(22, "earth_planet_resources_m_values", 3, earth.planet.resources);
        // These amounts belong to the ids written at index 21, in the same order. Index 23 is not
        // written, and closing the gap would shift the slots after it.
        Many(24, "earth_planet_resourcesUpdated_m_values", 3, earth.planet.resourcesUpdated).Gap();
        One(25, "earth_shipParams_rank", earth.shipParams.rank);
        One(26, "earth_shipParams_radar", earth.shipParams.radar);
        One(27, "earth_shipParams_engine", earth.shipParams.engine);
        Many(28, "earth_shipParams_resources_m_keys", 3, earth.shipParams.resourcesIds);
        Many(29, "earth_shipParams_resources_m_values", 3, earth.shipParams.resources).Gap();
        One(30, "earth_auction_duration", earth.auction.duration);
        One(31, "earth_auction_startPriceModifierX100", earth.auction.startPriceModifier * 100);
        One(32, "earth_auction_endPriceModifierX100", earth.auction.endPriceModifier * 100);
        One(33, "earth_auction_endPriceMinWEI", earth.auction.endPriceMin, " ether").Gap();
    }

    /// <summary>
    /// These values belong to several areas but carry on the numbering from 34. Moving one to its
    /// area's method is harmless as long as it keeps its index.
    /// </summary>
    void LaterAdditions(Balance balance)
    {
        var discovery = balance.planetDiscovery;
        One(34, "settings_time_velocity", balance.other.timeModifier).Gap();
        One(35, "planetDiscovery_shipResModifierX100", discovery.shipResModifier * 100);
        Many(36, "planetDiscovery_peopleLossX100", 2, discovery.peopleLoss, scale: 100).Gap();
        Many(37, "planetDiscovery_chanceToGetForthRarityX1000", 2, discovery.chanceToGetBlackHole, scale: 1000).Gap();
        One(38, "galaxy_forth_rarity_planet_max_count", discovery.maxBlackHolesPerGalaxy).Gap();
        One(39, "settings_planet_limitation", balance.other.auctionAutoCancelPlanetMax).Gap();
        One(40, "settings_ranks_count", balance.spaceshipInvention.ranks.Length).Gap();
        One(41, "settings_start_population_promo_planet", balance.other.startPeoplePromoPlanet).Gap();
        One(42, "planetDiscovery_engineModifierFixX100", discovery.engineFixModifier * 100).Gap();

        // Only the current galaxy's price is written, so the export depends on the galaxy that is
        // active when it runs. Galaxy 1 gives 500 ether by default, and no galaxy counts as 0.
        var galaxyId = Galaxy.current?.id ?? 0;
        if (galaxyId >= balance.planets.renamePrice.Length)
            throw new InvalidDataException($"The balance has no rename price for galaxy {galaxyId}.");
        One(43, "planets_renamePrice", balance.planets.renamePrice[galaxyId], " ether");
    }

    /// <summary>
    /// Whole numbers pass through double as well, so one with more than fifteen significant digits
    /// is rounded.
    /// </summary>
    ContractConstants One(int index, string key, double value, string unit = "") =>
        Line("UIntStorage", index, key, Number(value) + unit);

    /// <summary>
    /// The count is part of the storage type's name, so it must match an array type that the
    /// contract has.
    /// </summary>
    ContractConstants Many<T>(int index, string key, int count, T[] values, double scale = 1, string unit = "")
        where T : INumber<T>
    {
        // A longer array is only logged and then cut: four numbers for a count of 3 leave the
        // first three. A shorter one is logged and then throws.
        if (values.Length != count)
            Logger.Info($"AddArray{count} Error");
        if (values.Length < count)
            throw new InvalidDataException($"The balance needs {count} numbers for {key}, and has {values.Length}.");
        var items = values[..count].Select(value => Number(double.CreateChecked(value) * scale) + unit).ToArray();
        // Solidity types an array literal by its first element, so only that one needs the cast.
        // The modules range becomes [uint(70), 100, 130].
        return Line($"UIntArray{count}Storage", index, key, $"[uint({items[0]}), {string.Join(", ", items[1..])}]");
    }

    ContractConstants Line(string storage, int index, string key, string value)
    {
        // The key appears only inside a comment, so renaming it does not change what the contract
        // reads.
        text.Append($"{storage}[/* {key} */ {index}] = {value};\n");
        return this;
    }

    /// <summary>
    /// Returns nothing, unlike Line, so it can only end a chain.
    /// </summary>
    void Gap() => text.Append('\n');

    // Fifteen digits drop the binary noise of products such as 1.1 * 100.
    static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);
}
