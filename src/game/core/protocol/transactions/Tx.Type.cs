/*
 * Names the kinds of transaction and groups those that other code must treat alike. One text picks
 * the contract function in the tables that SetupTypesGalaxy fills, the case in GetLocalizedMessage
 * and GetIcon, and the start of most message keys, so a changed value must change in all those
 * places together. The nested class hides the plugin's Transaction.Type, and its values are
 * constants because switch patterns accept nothing else. A type without a case of its own still
 * gets a message if its "_Success" text exists, and "unknownTransaction" otherwise.
 */
using Vek.BlockchainPlugin;

namespace Zet.Astravel;

public sealed partial class Tx
{
    /// <summary>What a corporation's history holds and a player's does not.</summary>
    public static readonly string[] corpTransactionTypes =
        [Type.CorpCreated, Type.CorpHeadChosen, Type.CorpHeadElectionCreated, Type.CorpRename, Type.CorpDividends];

    /// <summary>What hands a planet over once mined, so that nothing more should start from it while one waits.</summary>
    public static readonly string[] leavingTypes = [Type.PlanetAuctionStart, Type.PlanetSend];

    /// <summary>The part of the money paid that is the game's revenue.</summary>
    public static readonly Dictionary<string, double> typeToShare = new()
    {
        [Type.PlanetAuctionBuy] = 0.05,
        [Type.PlanetDiscovery] = 0.05,
        [Type.PlanetRename] = 1,
        [Type.CorpShareBuy] = 0.05,
    };

    /// <summary>
    /// Compares the type's text only, case-sensitively, whereas isCorp looks for a mapped
    /// corporation function and a known receiver. CorpShareBuy therefore gives false here, even
    /// when it was sent to a corporation's contract.
    /// </summary>
    public static bool IsCorpTransactionType(Transaction transaction) => corpTransactionTypes.Contains(transaction.type);

    /// <summary>The texts travel, and begin the keys of the string table. Some differ from their names.</summary>
    public static new class Type
    {
        public const string SpaceshipInvention = "SpaceshipInvention";
        /// <summary>
        /// Once synced, the outcome is read from the content: a planet id means a discovery,
        /// otherwise a shipWrecks of 0 means a plain loss and 1 or more a loss with wrecks.
        /// </summary>
        public const string PlanetDiscovery = "PlanetDiscovery";

        public const string PlanetAuctionBuy = "PlanetAuctionBuy";
        public const string PlanetAuctionSell = "PlanetAuctionSell";
        public const string PlanetAuctionStart = "PlanetAuctionStart";
        public const string PlanetAuctionCancel = "PlanetAuctionCancel";
        public const string PlanetAuctionWithdraw = "PlanetAuctionWithdraw";
        public const string PlanetRename = "PlanetRename";
        public const string PlanetDestroy = "PlanetDestroy";
        /// <summary>
        /// A price above 0 reads as rent switched on; 0, or the -1 of a missing price, reads as
        /// switched off.
        /// </summary>
        public const string PlanetSetRent = "PlanetSetRent";
        public const string PlanetGetRent = "PlanetGetRent";
        public const string PlanetSend = "PlanetSend";
        public const string PlanetGet = "PlanetGet";
        public const string PlanetGetPromo = "PlanetGetPromo";
        public const string PlanetBundleBuy = "PlanetGetBundle";
        public const string PlanetBundleGift = "PlanetGiftBundle";
        public const string PlanetBundlePriceSet = "PlanetBundlePriceSet";
        public const string PlanetBundleWithdraw = "PlanetBundleWithdraw";

        public const string CorpCreated = "CorpCreated";
        public const string CorpRename = "CorpRename";
        public const string CorpDividends = "CorpDividends";
        public const string CorpHeadChosen = "CorpHeadChosen";
        public const string CorpHeadChosenYou = "CorpHeadChosenYou";
        public const string CorpHeadElectionCreated = "CorpHeadElectionCreated";
        public const string CorpHeadVoteAdded = "CorpHeadVoteAdded";
        public const string CorpHeadVoteRemoved = "CorpHeadVoteRemoved";
        /// <summary>
        /// An amount of 250 shows as 2.5%. Without one, the share is looked up by address among
        /// those the corporation has on sale.
        /// </summary>
        public const string CorpShareBuy = "CorpShareBuy";
        public const string CorpShareSell = "CorpShareSell";
        public const string CorpShareStart = "CorpShareStart";
        public const string CorpShareCancel = "CorpShareCancel";
        public const string CorpShareGet = "CorpShareGet";
        public const string CorpShareSend = "CorpShareSend";
        public const string CorpShareWithdraw = "CorpShareWithdraw";

        public const string ContestParticipate = "LotteryTicketBought";
        public const string ContestPrizeClaim = "LotteryFinished";
        public const string ContestStart = "LotteryStarted";
        public const string ContestBalanceWithdraw = "LotteryBalanceWithdraw";

        public const string EnergyShopBuy = "KrlBought";
        public const string EnergyShopWithdraw = "EnergyShopWithdraw";
        public const string EnergyTokenize = "KrlTokenized";
        public const string EnergyDetokenize = "KrlDetokenized";
        public const string EnergyGet = "KrlGet";
        public const string EnergySend = "KrlSend";
        /// <summary>
        /// EnergyPurchaseMessage spells this value out in its key and serves EnergyShopBuy too, so
        /// a change here does not reach that text.
        /// </summary>
        public const string EnergyMarketBuy = "KrlMarketplaceBuy";
        public const string EnergyMarketSell = "KrlMarketplaceSell";
        public const string EnergyMarketStart = "sellTokens";
        public const string EnergyMarketSetPrice = "setTokenPrice";
        public const string EnergyMarketReturn = "returnTokens";
        public const string EnergyMarketSellAmountChanged = "KrlSellingAmountChanged";
        public const string EnergyMarketSellPriceChanged = "KrlSellPriceChanged";
        public const string EnergyMarketWithdraw = "EnergyMarketWithdraw";

        public const string TokenTransfer = "TokenTransfer";
        public const string TokenBuy = "TokenBuy";
        public const string CurrencyGetPromo = "CurrencyGetPromo";
        /// <summary>
        /// Taken from the plugin, so that transfers typed there match the cases here.
        /// </summary>
        public const string MoneyTransfer = Transaction.Type.MoneyTransfer;
    }
}
