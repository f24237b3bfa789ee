/*
 * Handles wallet creation, message signing and contract calls that need the customer's consent.
 * Propose has one of three readers turn the request into a row, stores it under a random id and
 * describes it with links to confirm or abort. Decide later finds that row and stores the outcome,
 * with CarryOut doing the work on confirmation. What is signed comes from the stored row, so the
 * confirming request cannot alter it.
 */
using System.Security.Cryptography;
using Nethereum.Signer;

namespace Sandbox;

// Whatever needs consent takes two steps: the service says what it would do, then the customer confirms or aborts it.
public sealed partial class HostedWallets
{
    const string connect = "/hosted/connect";
    const decimal gasMargin = 1.3m;

    Table<HostedRequestRow> requests => Table<HostedRequestRow>();

    void SetupRequests(Routes routes)
    {
        routes.Post(connect + "/wallets/manage", request => Propose(request, NewWallet));
        routes.Post(connect + "/transaction/sign/{form}", request => Propose(request, Signature));
        routes.Post(connect + "/transaction/execute", request => Propose(request, Execution));
        routes.Post(connect + "/requests/{id}/confirm", request => Decide(request, CarryOut));
        routes.Post(connect + "/requests/{id}/abort", request => Decide(request, (_, _) => new { status = "ABORTED" }));
    }

    object Propose(Incoming request, Func<HostedUserRow, Fields, HostedRequestRow> read)
    {
        var user = UserOf(request);
        var id = RandomNumberGenerator.GetHexString(32, lowercase: true);
        // The reader validates and may refuse, in which case nothing is stored. Key, owner and
        // expiry are set here for all kinds alike.
        var row = requests.Put(read(user, request.body) with { key = id, email = user.key, expires = now + Millis.hour });
        var chain = world.Chain(row.chain);
        return new
        {
            row.kind,
            row.chain,
            row.email,
            row.message,
            confirmUrl = $"{world.url}{connect}/requests/{id}/confirm",
            abortUrl = $"{world.url}{connect}/requests/{id}/abort",
            address = AddressOf(user),
            chain.kind.coin,
            balance = Coins.Print(chain.BalanceOf(AddressOf(user))),
            call = row.call is { } call
                ? new { call.to, call.function, amount = Coins.Print(call.value), fee = Coins.Print(call.fee) }
                : null,
        };
    }

    Reply Decide(Incoming request, Func<HostedUserRow, HostedRequestRow, object> decide)
    {
        var user = UserOf(request);
        var row = requests.Find(request["id"]);
        // Somebody else's request looks the same as one that does not exist.
        Refusal.Unless(row != null && row.email == user.key, "TransactionExpired", 404);
        // The decision runs only while there is no outcome. A second confirmation thus returns the
        // first transaction's hash instead of sending another, and confirming after an abort
        // answers ABORTED. If the decision throws, no outcome is stored and the request stays
        // open.
        row = requests.Put(row with { outcome = row.outcome ?? Reply.ToJson(decide(user, row)) });
        return Reply.Text(row.outcome!, "application/json");
    }

    /// <summary>
    /// Only proposes: the chain joins the customer's list in CarryOut.
    /// </summary>
    HostedRequestRow NewWallet(HostedUserRow user, Fields body) =>
        new("wallet", world.chains.FirstOrDefault(chain => chain.kind.name == body.Text("chain"))?.kind.name
            ?? throw new Refusal("BlockchainUnsupported"));

    HostedRequestRow Signature(HostedUserRow user, Fields body)
    {
        var chain = ChainOf(user, body.Text("walletId")).kind.name;
        // On a chain named "ethereum", the type has to be "ETHEREUM_RAW".
        Refusal.Unless(body.Text("type") == chain.ToUpperInvariant() + "_RAW", "invalid type");
        return new("message", chain) { message = body.Text("data") };
    }

    HostedRequestRow Execution(HostedUserRow user, Fields body)
    {
        var chain = ChainOf(user, body.Text("walletId"));
        Refusal.Unless(body.Text("type") == "CONTRACT_EXECUTION", "invalid type");
        Refusal.Unless(world.Chain(body.Text("secretType")) == chain, "invalid secretType");
        var (to, function) = (body.Address("to"), body.Text("functionName"));
        var value = Coins.FromWei(CallEncoder.Number(body.Find("value")));
        var data = CallEncoder.Encode(function, [.. body.List("inputs").Select(input => new Fields(input))]);
        var fees = body.Find("chainSpecificFields") is { } given ? new Fields(given) : (Fields?)null;
        // Both forms end up in coins per unit of gas: a default of 20 gwei becomes 0.00000002.
        var gasPrice = fees?.Find("gasPrice") is { } wei ? Coins.FromWei(CallEncoder.Number(wei)) : chain.gasPriceGwei / 1e9m;
        // Tested before the estimate, which reports any refusal as TransactionWillFail and could
        // hide a plain lack of coins.
        Refusal.Unless(chain.BalanceOf(AddressOf(user)) >= value, "TransactionNotEnoughTokens");
        var needed = Estimate(chain, AddressOf(user), to, value, data);
        // An estimate of 50000 gives a limit of 65000. The customer's own limit replaces that
        // figure, but the estimate still runs, so a call that would fail is refused either way.
        var gasLimit = fees?.OptionalLong("gasLimit") ?? (long)(needed * gasMargin);
        Refusal.Unless(gasLimit is > 0 and <= SignedTransaction.blockGasLimit, "invalid gasLimit");
        // The whole limit has to be covered, not just the expected use: 1 coin with 65000 gas at
        // 0.00000002 needs 1.0013.
        Refusal.Unless(chain.BalanceOf(AddressOf(user)) >= value + gasPrice * gasLimit, "TransactionNotEnoughTokens");
        return new("transaction", chain.kind.name) { call = new(to, function, data, value, gasPrice, gasLimit) };
    }

    static long Estimate(ChainNode chain, string from, string to, decimal value, byte[] data)
    {
        try
        {
            return chain.Estimate(from, to, value, data);
        }
        catch (Refusal)
        {
            throw new Refusal("TransactionWillFail");
        }
    }

    /// <summary>
    /// The filled field tells the kind: a message is signed, a call is sent, and a row with neither
    /// creates a wallet. Expiry is tested here and not in Decide, so a decided request can still
    /// repeat its answer later.
    /// </summary>
    object CarryOut(HostedUserRow user, HostedRequestRow row)
    {
        const string status = "SUCCESS";
        Refusal.Unless(row.expires >= now, "TransactionExpired");
        if (row.message != null)
            return new { status, signature = new EthereumMessageSigner().EncodeUTF8AndSign(row.message, KeyOf(user)) };
        if (row.call != null)
            return new { status, transactionHash = Submit(user, world.Chain(row.chain), row.call) };
        // A union, so confirming a chain the customer already has adds no duplicate.
        users.Put(user with { chains = [.. user.chains.Union([row.chain])] });
        return new { status };
    }

    string Submit(HostedUserRow user, ChainNode chain, HostedCall call)
    {
        // The nonce is taken at confirmation, because other transactions may have used up the one
        // that was next at the proposal.
        var nonce = chain.NextNonce(AddressOf(user));
        var raw = new LegacyTransactionSigner().SignTransaction(KeyOf(user).GetPrivateKeyAsBytes(), chain.kind.chainId, call.to,
            Coins.ToWei(call.value), nonce, Coins.ToWei(call.gasPrice), call.gasLimit, Hex.Of(call.data));
        return chain.Submit(Convert.FromHexString(raw));
    }
}
