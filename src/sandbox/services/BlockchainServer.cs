/*
 * Relays wallet requests to the world's chains: it lists contracts, estimates limits, submits
 * transactions and reports how they fared. The estimate and send routes run inside Envelope, which
 * turns a Refusal into an error reply; the status and sync routes call Status and let a Refusal
 * through. Orders builds its own routes on root.
 */
using System.Globalization;
using System.Numerics;

namespace Sandbox;

/// <summary>The blockchain server: the contract list, and transactions for wallets that have no node of their own.</summary>
public sealed class BlockchainServer : Topic
{
    public const string root = "/blockchain";

    protected internal override void Setup(Routes routes)
    {
        const string transaction = root + "/api/blockchain/{chain}/transaction";
        routes.Get(root + "/api/contract/actual", _ => world.chains.SelectMany(Describe));
        routes.Post(transaction + "/estimate", request => Envelope(request, Estimate));
        routes.Post(transaction + "/send", request =>
            Envelope(request, (chain, body) => new { transactionId = chain.Submit(Hex.Bytes(body.Text("data"))) }));
        routes.Get(transaction + "/{hash}", request => new { status = Status(request) });
        // A pending or failed transaction is refused here, while an unknown hash already ends in
        // Status as not found.
        routes.Post(root + "/api/event/{chain}/{hash}/sync", request =>
            Status(request) == "SUCCESS" ? new { success = true } : throw new Refusal("the transaction has not succeeded"));
        routes.Post(root + "/api/blockchain/contract/trigger", _ =>
            throw new Refusal("the server's own account takes no orders from outside", 403));
    }

    /// <summary>
    /// Here bcId is the chain's name in capitals, while Orders uses the same key for the chain's
    /// number.
    /// </summary>
    static IEnumerable<object> Describe(ChainNode chain) => chain.contracts.Select(contract => new
    {
        contract.name,
        contract.address,
        bcId = chain.kind.name.ToUpperInvariant(),
        contract.abi,
        contract.galaxyId,
    });

    // A well-formed request that the chain turns down is answered with 200 and an error in the envelope.
    object Envelope(Incoming request, Func<ChainNode, Fields, object> work)
    {
        // Stands outside the try, so a refusal raised while the chain is looked up is not wrapped
        // in an envelope.
        var chain = world.Chain(request["chain"]);
        var body = request.body;
        try
        {
            return new { success = true, data = work(chain, body) };
        }
        catch (Refusal refusal)
        {
            return new { success = false, error = refusal.Message };
        }
    }

    static object Estimate(ChainNode chain, Fields body)
    {
        // NumberStyles.None admits digits alone: "1000" passes, while "-5", "0x10" and "1e18" are
        // refused.
        var isNumber = BigInteger.TryParse($"{body.Find("value")}", NumberStyles.None, CultureInfo.InvariantCulture, out var wei);
        Refusal.Unless(isNumber, "invalid value");
        // The text "0" means no call data; anything else is read as hex.
        var data = body.Text("data") == "0" ? [] : Hex.Bytes(body.Text("data"));
        return new { limit = chain.Estimate(body.Address("from"), body.Address("to"), Coins.FromWei(wei), data) };
    }

    string Status(Incoming request)
    {
        var chain = world.Chain(request["chain"]);
        // A receipt settles the answer, and the chain is asked about pending transactions only
        // when there is none.
        return chain.Receipt(request["hash"]) switch
        {
            { error: null } => "SUCCESS",
            not null => "FAIL",
            null => chain.IsPending(request["hash"]) ? "PENDING" : throw Refusal.NotFound("not found"),
        };
    }
}
