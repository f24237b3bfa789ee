/*
 * Asks a node for balances, transaction counts, block numbers and gas estimates, and writes the
 * answers into the account, network or transaction passed in. Each routine yields on
 * NodeRequest.Send before it reads quantity or count, which stay null after a refusal, a lost
 * reply or a result that is no number. The old value is then kept, and the failure goes to the
 * callback, the log or tx.error, depending on the routine.
 */
namespace Vek.BlockchainPlugin;

/// <summary>The client of Ethereum and Matic nodes, with the keys, signatures and call encoding that go with them.</summary>
public static partial class EthereumNodeManager
{
    /// <summary>Answers {"account", "balance"}, the balance in wei.</summary>
    public static Routine AccountUpdateBalance(Account account, Action<Result>? callback = null)
    {
        var request = new NodeRequest(account.blockchain.network, "eth_getBalance", account.address, "latest");
        yield return request.Send();
        if (request.quantity is not { } wei)
        {
            // Uses failure rather than error, because a reply whose result is not a number leaves
            // error null.
            callback?.Invoke(new Result().SetError(request.failure));
            yield break;
        }
        // The account holds the balance converted by FromMin, while the callback below gets the
        // raw wei.
        account.balance = account.blockchain.currency.FromMin(wei);
        Utils.LogDebug(FormattableString.Invariant($"AccountGetInfo '{account.address}' - Balance: {account.balance}"));
        callback?.Invoke(new Result().SetSuccess(new() { ["account"] = account.address, ["balance"] = wei }));
    }

    /// <summary>Answers {"account", "transactionCount"}.</summary>
    public static Routine AccountUpdateTxCount(Account account, Action<Result>? callback = null)
    {
        // "latest" leaves out transactions that are not mined yet, so this count can be lower than
        // the nonce TransactionSignAndSend asks for with "pending".
        var request = new NodeRequest(account.blockchain.network, "eth_getTransactionCount", account.address, "latest");
        yield return request.Send();
        if (request.count is not { } count)
        {
            callback?.Invoke(new Result().SetError(request.failure));
            yield break;
        }
        account.transactionCount = count;
        Utils.LogDebug($"AccountGetInfo '{account.address}' - Transaction Count: {count}");
        callback?.Invoke(new Result().SetSuccess(new() { ["account"] = account.address, ["transactionCount"] = count }));
    }

    /// <summary>Calls back with 0 when the node does not tell.</summary>
    public static Routine BlockNumberUpdate(Blockchain.Network network, Action<ulong>? callback = null)
    {
        var request = new NodeRequest(network, "eth_blockNumber");
        yield return request.Send();
        if (request.count is { } number)
            RaiseBlockNumber(network, number);
        else
            request.LogPollFailure("BlockNumberUpdate");
        callback?.Invoke(request.count ?? 0);
    }

    /// <summary>Sets the fee limit and calls back, or sets the transaction's error and does not.</summary>
    public static Routine TransactionEstimate(Transaction tx, Action<Result>? callback = null)
    {
        // A passed check returns null, which also clears the error of an earlier attempt.
        tx.error = tx.blockchain.Check(tx);
        if (tx.error is not null)
            yield break;
        var request = new NodeRequest(tx.blockchain.network, "eth_estimateGas", TransactionGetInput(tx));
        yield return request.Send();
        if (request.count is not { } estimate)
        {
            Utils.LogError("TransactionEstimate fail");
            // Recognised by a piece of the node's own message; any other wording is passed on
            // unchanged.
            tx.error = request.failure.Contains("failing transaction") ? Wallet.Errors.TransactionWillFail : request.failure;
            yield break;
        }
        // A feeModifier may change the estimate, so read tx.feeLimit afterwards, not the estimate.
        tx.SetFee(estimate);
        if (tx.function?.feeModifier is null)
            Utils.Log("TransactionEstimate: " + tx.feeLimit);
        callback?.Invoke(new Result().SetSuccess());
    }

    static void RaiseBlockNumber(Blockchain.Network network, ulong number)
    {
        network.blockNumber = number;
        Utils.LogDebug($"BlockNumberUpdate - BlockNumber: {number}");
    }
}
