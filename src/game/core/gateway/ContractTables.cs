/*
 * Maps contract names to pairs of transaction type and function name, for TakeContracts to combine
 * with the downloaded contract list. The galaxy tables go to SetupTypesGalaxy, each with its own
 * function map; the chain and corp tables go to SetupTypes under Ethereum. They are kept apart
 * because one type can stand in several: PlanetAuctionBuy is "bid" on the current and the previous
 * sale contract, but "buyPlanet" on a corporation's. Each read of a property builds a new table,
 * so changing a returned one does not affect the next reader.
 */
using Table = System.Collections.Generic.Dictionary<string, System.Collections.Generic.List<(string type, string function)>>;
using Type = Zet.Astravel.Tx.Type;

namespace Zet.Astravel;

/// <summary>Which function of which contract carries out each type of transaction.</summary>
static class ContractTables
{
    /// <summary>Every galaxy has its own set of these contracts.</summary>
    public static Table galaxy => new()
    {
        ["planet"] =
        [
            (Type.PlanetSend, "transferFrom"),
            (Type.PlanetAuctionStart, "createSaleAuction"),
            (Type.PlanetDestroy, "destroyPlanet"),
        ],
        [BlockchainManager.auctionDefaultContract] =
        [
            (Type.PlanetAuctionCancel, "cancelAuction"),
            (Type.PlanetAuctionBuy, "bid"),
            (Type.PlanetAuctionWithdraw, "withdrawTreasurerBalance"),
        ],
        ["rent"] = [(Type.PlanetSetRent, "setRentPrice")],
        ["naming"] = [(Type.PlanetRename, "setPlanetName")],
        ["discovery"] = [("Launches", "launches"), (Type.PlanetDiscovery, "discoveryPlanet")],
    };

    /// <summary>Auctions that began on the previous contract end there.</summary>
    public static Table galaxyOld => new()
    {
        ["saleV1"] = [(Type.PlanetAuctionCancel, "cancelAuction"), (Type.PlanetAuctionBuy, "bid")],
    };

    /// <summary>These exist once, on Ethereum.</summary>
    public static Table chain => new()
    {
        ["planetFactory"] =
        [
            (Type.PlanetBundleBuy, "buyPlanetBundle"),
            (Type.PlanetBundleGift, BlockchainManager.giftLootboxFunction),
            (Type.PlanetBundlePriceSet, "setPrices"),
            (Type.PlanetBundleWithdraw, "withdrawFactoryBalance"),
        ],
        ["corpMarket"] =
        [
            (Type.CorpShareBuy, "buyStake"),
            (Type.CorpShareStart, "createStakeSale"),
            (Type.CorpShareCancel, "cancelStakeSale"),
            (Type.CorpShareWithdraw, "withdrawBalance"),
        ],
        ["lottery"] =
        [
            (Type.ContestParticipate, "buyTicket"),
            (Type.ContestPrizeClaim, "claimPrize"),
            (Type.ContestStart, "startNew"),
            (Type.ContestBalanceWithdraw, "withdrawBalance"),
        ],
        ["krlToken"] = [(Type.EnergySend, "transfer")],
        ["krlDevShop"] = [(Type.EnergyShopBuy, "buyEnergy"), (Type.EnergyShopWithdraw, "withdrawBalance")],
        ["krlTokenFactory"] = [.. energyConversion],
        ["krlMarketplace"] = [.. energyMarket, (Type.EnergyMarketWithdraw, "withdrawBalance")],
    };

    /// <summary>Called at the address of a corporation's own contract, on Ethereum.</summary>
    public static Table corp => new()
    {
        ["corporation"] =
        [
            (Type.CorpHeadVoteAdded, "vote"),
            (Type.CorpShareSend, "transfer"),
            (Type.CorpRename, "rename"),
            (Type.CorpDividends, "withdrawDividends"),
            (Type.PlanetAuctionBuy, "buyPlanet"),
            (Type.PlanetAuctionStart, "sellPlanet"),
            (Type.PlanetAuctionCancel, "cancelPlanetAuction"),
            (Type.PlanetSend, "giftPlanet"),
            (Type.PlanetSetRent, "leasePlanet"),
            (Type.PlanetRename, "renamePlanet"),
            (Type.PlanetDestroy, "destroyPlanet"),
            .. energyConversion,
            .. energyMarket,
        ],
    };

    /// <summary>
    /// Spread into both "krlTokenFactory" and "corporation", so a pair added here reaches both, and
    /// both contracts need a function of that name. A pair meant for one of them belongs in that
    /// table instead.
    /// </summary>
    static (string, string)[] energyConversion => [(Type.EnergyTokenize, "tokenize"), (Type.EnergyDetokenize, "detokenize")];

    /// <summary>
    /// Shared by "krlMarketplace" and "corporation" in the same way. The marketplace's withdrawal
    /// is listed beside the spread, not here, which keeps it out of the corporation's list: the
    /// marketplace ends up with 4 + 1 = 5 pairs, the corporation with 11 of its own + 2 conversions
    /// + these 4 = 17.
    /// </summary>
    static (string, string)[] energyMarket =>
    [
        (Type.EnergyMarketStart, "sellTokens"),
        (Type.EnergyMarketReturn, "returnTokens"),
        (Type.EnergyMarketSetPrice, "setTokenPrice"),
        (Type.EnergyMarketBuy, "buyTokens"),
    ];
}
