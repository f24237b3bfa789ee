using Vek;

namespace Zet.Astravel;

// How toasts and the history describe a transaction, from its sending to its end.
public sealed partial class Tx
{
    const int moneyDecimals = 6;

    const string unknownSuffix = "_Unknown";

    bool isSynced => status == Status.SUCCESS_SYNCED;

    int shipNumber => shipId + 1;

    string safeName => RichText.Escape(name);

    string nameOrAddress => NameOr(address);

    /// <summary>A transaction that was sent to a corporation names it only by its receiver.</summary>
    Corp? corp => corpId >= 0 ? Corp.Get(corpId) : Corp.Find(to);

    string corpName => corp?.nameToPrint ?? "unknownCorp".Localize();

    /// <summary>The caption of a button that is closed while a transaction of the type waits.</summary>
    public static string GetLocalizedTypePending(string type) => (type + "_Pending").Localize();

    /// <summary>One line, ready for rich text.</summary>
    public string GetLocalizedMessage() => type switch
    {
        Type.PlanetDiscovery => DiscoveryMessage(),
        Type.SpaceshipInvention => Text(shipId < 0 ? "" : shipNumber),
        Type.PlanetGet when planetId < 0 => Variant(unknownSuffix),
        Type.PlanetGet or Type.PlanetSend => Text(planetId, nameOrAddress),
        Type.PlanetGetPromo => Text(planetId < 0 ? "" : planetId),
        Type.PlanetRename => Text(planetId, safeName),
        // The contract takes the rent for one person; the server, like the player, speaks of a hundred.
        Type.PlanetSetRent when price > 0 => Variant("_ON", planetId, Money(isSynced ? price : price * 100)),
        Type.PlanetSetRent => Variant("_OFF", planetId),
        Type.PlanetGetRent => Text(planetId, Money(price)),

        Type.MoneyTransfer when !from.IsEmpty() && from.IsEqualIgnoreCase(blockchain.loginedAccount?.address) =>
            "transferFunds_TRANSFER".Localize(Money(money)),
        Type.MoneyTransfer => "transferFunds_RECEIVE".Localize(Money(money)),
        Type.CurrencyGetPromo => "transferFunds_RECEIVE".Localize(Money(currencyAmount)),

        Type.CorpCreated => Text(corpId, safeName),
        Type.CorpRename or Type.CorpHeadElectionCreated => Text(safeName),
        Type.CorpDividends => Text(Money(price)),
        Type.CorpHeadChosen => Text(safeName, Percent(corpShareAmount), content.GetInt("votes")),
        Type.CorpHeadChosenYou => Text(corpName),
        Type.CorpHeadVoteAdded or Type.CorpHeadVoteRemoved =>
            Text(Percent(amount > 0 ? corpShareAmount : ShareOf(from, Corp.Find(to)?.shares)), nameOrAddress),
        Type.CorpShareSend or Type.CorpShareGet => Text(Percent(corpShareAmount), corpName, nameOrAddress),
        Type.CorpShareBuy => Text(Percent(amount >= 0 ? corpShareAmount : ShareOf(address, corp?.sharesSale)), corpName),
        Type.CorpShareCancel => Text(Percent(amount >= 0 ? corpShareAmount : ShareOf(from, corp?.sharesSale)), corpName),
        Type.CorpShareStart or Type.CorpShareSell => Text(Percent(corpShareAmount), corpName),

        Type.ContestParticipate => name.IsEmpty() ? Text() : Variant("_Other", safeName),
        Type.ContestPrizeClaim => name.IsEmpty() ? Text(Prize()) : Variant("_Other", safeName, Prize()),

        Type.EnergyTokenize or Type.EnergyDetokenize or Type.EnergyMarketReturn or Type.EnergyMarketSellAmountChanged =>
            Text(amount),
        Type.EnergyMarketBuy or Type.EnergyShopBuy => EnergyPurchaseMessage(),
        Type.EnergyMarketSetPrice or Type.EnergyMarketSellPriceChanged => "setTokenPrice_Success".Localize(Money(price, -1)),
        Type.EnergyGet or Type.EnergySend or Type.EnergyMarketSell => Text(amount, NameOr(content.GetString("to"))),
        Type.EnergyMarketStart => Text(amount, Money(price, -1)),

        _ when !Localization.IsKey(type + "_Success") => "unknownTransaction".Localize(),
        _ => Text(planetId < 0 ? "" : planetId),
    };

    public Sprite GetIcon() => type switch
    {
        Type.SpaceshipInvention or Type.PlanetDiscovery => Sprites.spaceship,
        Type.CorpCreated or Type.CorpHeadChosen or Type.CorpHeadChosenYou or Type.CorpHeadElectionCreated
            or Type.CorpHeadVoteAdded or Type.CorpHeadVoteRemoved or Type.CorpRename or Type.CorpDividends or Type.CorpShareBuy
            or Type.CorpShareSell or Type.CorpShareStart or Type.CorpShareCancel or Type.CorpShareGet
            or Type.CorpShareSend => Sprites.corp,
        Type.ContestStart or Type.ContestParticipate or Type.ContestPrizeClaim => Sprites.contest,
        Type.EnergyDetokenize or Type.EnergyTokenize or Type.EnergyShopBuy or Type.EnergyMarketBuy or Type.EnergyMarketStart
            or Type.EnergyMarketSetPrice or Type.EnergyGet or Type.EnergySend or Type.EnergyMarketSellPriceChanged
            or Type.EnergyMarketSellAmountChanged => Sprites.energy,
        _ => Sprites.planet,
    };

    string DiscoveryMessage()
    {
        if (!isSynced)
            return Text(shipNumber, planetId);
        if (planetId >= 0)
            return Variant("_Discovery", shipNumber, planetId);
        if (shipWrecks < 1)
            return Variant("_Loss", shipNumber);
        return Variant(content.IsValue("shipWrecksState") ? "_Loss_Wrecks_Collected" : "_Loss_Wrecks", shipNumber, shipWrecks);
    }

    string EnergyPurchaseMessage()
    {
        var bought = amount < 0 && content.GetValueOrDefault("amounts") is System.Collections.IList amounts
            ? amounts.Cast<object?>().Sum(Vek.Utils.ToLong)
            : amount;
        return "KrlMarketplaceBuy_Success".Localize(bought, content.GetBool("tokenized") ? "KRL" : "energy".Localize());
    }

    // The server writes a prize in thousandths where other prices are in millionths. A waiting claim has no price at all.
    string Prize() => Money(price >= 0 ? price * 1000 : Contest.all.LastOrDefault()?.prize.money ?? 0, decimals: 3);

    string Text(params object?[] parameters) => Variant("", parameters);

    /// <summary>
    /// A waiting transaction may not know yet a name or a number that its text names, nor may a record of the server:
    /// the text written for that case leaves it out rather than end on a preposition.
    /// </summary>
    string Variant(string suffix, params object?[] parameters)
    {
        var key = $"{type}_Success{suffix}";
        var isMissing = parameters.Any(parameter => parameter is "") && Localization.IsKey(key + unknownSuffix);
        return (isMissing ? key + unknownSuffix : key).Localize(parameters);
    }

    string NameOr(string? account) => RichText.Escape(name.IsEmpty() ? Utils.MakeShorter(account) : name);

    string Money(decimal value, int decimals = moneyDecimals) => blockchain.currency.ToString(value, decimals);

    static string Percent(double share) => Utils.ToInvariant(share) + "%";

    // A wallet may write the sender in another letter case than the server does.
    static double ShareOf(string? account, List<Corp.Share>? shares) =>
        shares?.Find(share => account.IsEqualIgnoreCase(share.owner?.address))?.amount ?? 0;
}
