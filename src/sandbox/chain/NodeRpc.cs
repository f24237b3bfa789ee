/*
 * Answers JSON-RPC posts for the chain named in the path. Answer reads the id and method, Run
 * looks the method up in a table of delegates, and the result or a refusal goes into the reply.
 * The delegates parse hexadecimal arguments, call the ChainNode, and turn its decimal coin amounts
 * back into hexadecimal wei.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Sandbox;

/// <summary>The JSON-RPC face of both chains.</summary>
public sealed class NodeRpc : Topic
{
    internal const string path = "/node/{chain}";

    const int parseError = -32700;
    const int unknownMethod = -32601;
    const int serverError = -32000;

    /// <summary>
    /// Names match in exact letter case. A receipt is null while its transaction still waits in the
    /// pool. With 3 transactions mined and nonces 3 and 4 pending, a count for "pending" gives 5,
    /// any other gives 3.
    /// </summary>
    static readonly Dictionary<string, Func<ChainNode, JsonElement[], object?>> methods = new()
    {
        ["eth_chainId"] = (chain, _) => Hex.Of(chain.kind.chainId),
        ["net_version"] = (chain, _) => $"{chain.kind.chainId}",
        ["eth_blockNumber"] = (chain, _) => Hex.Of(chain.height),
        ["eth_gasPrice"] = (chain, _) => Hex.Of(Coins.ToWei(chain.gasPriceGwei / 1e9m)),
        ["eth_getBalance"] = (chain, arguments) => Hex.Of(Coins.ToWei(chain.BalanceOf(Address(arguments)))),
        ["eth_getTransactionCount"] = (chain, arguments) => Hex.Of(arguments.Length > 1 && Text(arguments, 1) == "pending"
            ? chain.NextNonce(Address(arguments))
            : chain.NonceOf(Address(arguments))),
        ["eth_estimateGas"] = (chain, arguments) => Hex.Of(Estimate(chain, new Fields(arguments.FirstOrDefault()))),
        ["eth_sendRawTransaction"] = (chain, arguments) => chain.Submit(Hex.Bytes(Text(arguments))),
        ["eth_getTransactionReceipt"] = (chain, arguments) =>
            chain.Receipt(Text(arguments)) is { } receipt ? Describe(receipt) : null,
        ["eth_getTransactionByHash"] = (chain, arguments) =>
            chain.Transaction(Text(arguments)) is { } transaction ? Describe(transaction) : null,
    };

    internal static IEnumerable<string> methodNames => methods.Keys;

    protected internal override void Setup(Routes routes) => routes.Post(path, Answer);

    JsonObject Answer(Incoming request)
    {
        // Looked up outside the try, so an unknown chain's refusal leaves this method instead of
        // becoming a JSON-RPC error.
        var chain = world.Chain(request["chain"]);
        var reply = new JsonObject { ["jsonrpc"] = "2.0", ["id"] = null };
        string? method = null;
        try
        {
            // Read before the method, so that a later refusal still carries the caller's id.
            reply["id"] = JsonSerializer.SerializeToNode(request.body.Find("id"));
            method = request.body.Text("method");
            world.database.Attempt(() =>
                reply["result"] = JsonSerializer.SerializeToNode(Run(chain, method, request.body.List("params"))));
        }
        catch (Refusal refusal)
        {
            // A null method means that reading the id or the method was refused. After that,
            // status 404, as Run raises for a name missing from the table, gives -32601, and any
            // other refusal -32000.
            var code = method == null ? parseError : refusal.status == 404 ? unknownMethod : serverError;
            reply["error"] = new JsonObject { ["code"] = code, ["message"] = refusal.Message };
        }
        return reply;
    }

    static object? Run(ChainNode chain, string method, JsonElement[] arguments) =>
        (methods.GetValueOrDefault(method) ?? throw Refusal.NotFound($"the method {method} does not exist"))(chain, arguments);

    /// <summary>
    /// A missing argument reaches AsText as an undefined element, not as an index error.
    /// </summary>
    static string Text(JsonElement[] arguments, int index = 0) => Fields.AsText(arguments.ElementAtOrDefault(index), "params");

    static string Address(JsonElement[] arguments) => Addresses.Parse(Text(arguments));

    /// <summary>
    /// Without "value" it is 0, and "data" wins over "input". With neither, the data is empty, so a
    /// transfer that succeeds is estimated at 21,000 gas.
    /// </summary>
    static long Estimate(ChainNode chain, Fields call) => chain.Estimate(
        call.Address("from"),
        call.Address("to"),
        Coins.FromWei(Hex.Number(call.OptionalText("value") ?? "0x0")),
        Hex.Bytes(call.OptionalText("data") ?? call.OptionalText("input") ?? "0x"));

    static object Describe(SignedTransaction transaction) => new
    {
        transaction.hash,
        transaction.from,
        transaction.to,
        nonce = Hex.Of(transaction.nonce),
        value = Hex.Of(Coins.ToWei(transaction.value)),
        gas = Hex.Of(transaction.gasLimit),
        gasPrice = Hex.Of(Coins.ToWei(transaction.gasPrice)),
        input = Hex.Of(transaction.data),
    };

    /// <summary>
    /// A reverted call has a receipt too, told apart by status "0x0". The block hash is derived
    /// from chain name and block number, so receipts of one block agree on it.
    /// </summary>
    static object Describe(ReceiptRow receipt) => new
    {
        transactionHash = receipt.key,
        transactionIndex = "0x0",
        blockNumber = Hex.Of(receipt.block),
        blockHash = Addresses.HashOf($"{receipt.chain} block {receipt.block}"),
        receipt.transaction.from,
        receipt.transaction.to,
        gasUsed = Hex.Of(receipt.gasUsed),
        cumulativeGasUsed = Hex.Of(receipt.gasUsed),
        effectiveGasPrice = Hex.Of(Coins.ToWei(receipt.transaction.gasPrice)),
        status = receipt.error == null ? "0x1" : "0x0",
        logs = Array.Empty<object>(),
    };
}
