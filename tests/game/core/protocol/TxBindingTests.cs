/*
 * Checks that transaction types are bound to the right contract functions, for the player, for
 * corporations and per galaxy, and that the binding survives storage. The constructor sets up a
 * BlockchainManager and waits for the function tables, since a Tx made earlier would find no
 * function. The tests then build Tx objects directly and read isMapped, isCorp, function and
 * blockchain from them.
 */
using Vek;
using Vek.BlockchainPlugin;
using Zet.Astravel;

namespace Tests;

public sealed class TxBindingTests : IDisposable
{
    readonly SandboxedApp app = new();

    public TxBindingTests()
    {
        Scene.Create(new BlockchainManager()).Setup(isMainnet: false, () => { });
        // Setup fills the tables over later frames, and the corporation table serves as the sign
        // that they are there.
        app.Until(() => Tx.functionsCorp.Count > 0);
    }

    static Blockchain ethereum => Blockchain.ethereum!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void EveryTypeThatThePlayerCanSendHasItsFunction()
    {
        // Types with no function to send. Since the types are read by reflection, a new one fails
        // this test until it is bound or listed here.
        string[] writtenByTheServer =
        [
            "SpaceshipInvention", "PlanetAuctionSell", "PlanetGetRent", "PlanetGet", "PlanetGetPromo", "CorpCreated",
            "CorpHeadChosen", "CorpHeadChosenYou", "CorpHeadElectionCreated", "CorpHeadVoteRemoved", "CorpShareSell",
            "CorpShareGet", "KrlGet", "KrlMarketplaceSell", "KrlSellingAmountChanged", "KrlSellPriceChanged",
            "TokenTransfer", "TokenBuy", "CurrencyGetPromo", "transferFunds",
        ];
        // A type counts as bound if it maps for the player, for a corporation, or in every galaxy
        // on that galaxy's own blockchain; mapping in only some galaxies is not enough.
        var unbound = typeof(Tx.Type).GetFields().Select(field => (string)field.GetValue(null)!).Where(type =>
            !new Tx(type, ethereum).isMapped && !new Tx(type, ethereum, Corp.all[0].address).isMapped
            && !Galaxy.all.All(galaxy => new Tx(type, galaxy) is { isMapped: true } tx && tx.blockchain == galaxy.blockchain));
        Assert.Equal(writtenByTheServer.Order(), unbound.Order());
        Assert.Empty(app.errors);
    }

    [Fact]
    public void ATypeThatCorporationsLackIsNotSentInThePlayersName()
    {
        var gift = new Tx(Tx.Type.EnergySend, ethereum, Corp.all[0].address, new() { ["to"] = ModelApp.other, ["amount"] = 5 });
        // With a corporation as sender the type must stay unmapped instead of falling back on the
        // player's own function.
        Assert.False(gift.isMapped || gift.isCorp);
        Assert.False(new Tx(Tx.Type.PlanetAuctionBuy, PlanetOnAuction().GetAuctionFunction("nothing")).isMapped);
    }

    [Fact]
    public void AnAuctionIsAnsweredOnTheContractThatHoldsIt()
    {
        // The auction's id names the contract, so an auction under "saleV1" is answered there and
        // not on "sale".
        var functions = new[] { "sale", "saleV1" }.Select(id => PlanetOnAuction(id).GetAuctionFunction(Tx.Type.PlanetAuctionBuy));
        Assert.Equal(["sale", "saleV1"], functions.Select(function => function!.contract.name));
    }

    [Fact]
    public void AStoredTransactionKeepsItsCallAndItsGalaxy()
    {
        Tx[] sent =
        [
            new(Tx.Type.PlanetSetRent, Galaxy.all[2], new() { ["planetId"] = 7, ["priceDouble"] = 2.0 }),
            new(Tx.Type.EnergyMarketSetPrice, ethereum, Corp.all[0].address, new() { ["priceDouble"] = 0.00002 }),
        ];
        // Goes the whole way through storage: dictionary, JSON text, Transaction, and back to a
        // Tx.
        var stored = Json.Deserialize(Json.Serialize(sent.Select(tx => tx.ToDictionary()).ToList())).ToClassList<Transaction>()!;
        var read = stored.ConvertAll(tx => new Tx(tx));

        Assert.Equal(sent.Select(Call), read.Select(Call));
        Assert.Equal([(2, 2m, false), (0, 0.00002m, true)], read.Select(tx => (tx.galaxyId, tx.price, tx.isCorp)));

        static string Call(Tx tx) => $"{tx.to} {tx.function!.contract.name}.{tx.function}";
    }

    [Fact]
    public void AWaitingActionClosesOnlyThePlanetOfItsOwnGalaxy()
    {
        var sevens = Galaxy.all.Select(galaxy => ModelApp.PlanetWith($""" "s": [{galaxy.id}, 0, 0] """)).ToList();
        Assert.Equal([false, false, true], Closed(new(Tx.Type.PlanetRename, Galaxy.all[2], new() { ["planetId"] = 7 })));
        // The rename from the step before is still pending, yet galaxy 2 reads false here, because
        // only a transaction of the asked type counts. The corporation's call on Ethereum belongs
        // to galaxy 0.
        Assert.Equal([true, false, false],
            Closed(new(Tx.Type.PlanetSetRent, ethereum, Corp.all[0].address, new() { ["planetId"] = 7 })));

        // Makes the transaction pending and asks of each galaxy's planet, in the order of
        // Galaxy.all, whether an action of that type waits on it.
        List<bool> Closed(Tx tx)
        {
            tx.SetStatus(Transaction.Status.PENDING);
            TransactionManager.transactions.Add(tx);
            return sevens.ConvertAll(planet => BlockchainManager.IsTransactionPending(planet, tx.type));
        }
    }

    static Planet PlanetOnAuction(string contract = "sale") => ModelApp.PlanetWith($$""" "auction": { "id": "{{contract}}" } """);
}
