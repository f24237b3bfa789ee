/*
 * Follows a sent transaction to its outcome, one poll at a time. TransactionSetStatus looks for a
 * receipt under the current hash and its rivals; the first one with a block number goes to
 * MarkMined, and unless it reports failure CountConfirmations decides on success. Without such a
 * receipt, TransactionLookUp tries to settle a doubtful broadcast before the status returns to
 * pending. Progress is stored in the Transaction, so the next poll builds on it.
 */
namespace Vek.BlockchainPlugin;

public static partial class EthereumNodeManager
{
    /// <summary>One poll for the receipt, under every hash the transaction was sent with. Answers {"status"}.</summary>
    public static Routine TransactionSetStatus(Transaction tx, Action<Result>? callback = null)
    {
        if (tx.hash.IsEmpty())
        {
            Utils.LogError("TransactionSetStatus - Error: Hash is null");
            yield break;
        }
        foreach (var hash in (string[])[tx.hash, .. tx.rivalHashes])
        {
            var request = new NodeRequest(tx.blockchain.network, "eth_getTransactionReceipt", hash);
            yield return request.Send();
            // A null result only means no receipt under this hash yet, so the next is tried. An
            // error ends the poll with the status untouched, because the unanswered hash could be
            // the mined one.
            if (request.error is not null || request.result is not (null or JsonDict))
            {
                request.LogPollFailure($"TransactionSetStatus '{hash}'");
                callback?.Invoke(new Result().SetError(request.failure));
                yield break;
            }
            if (request.result is JsonDict receipt
                && NodeRequest.ReadCount(receipt.GetValueOrDefault("blockNumber")) is { } block)
            {
                MarkMined(tx, hash, block, receipt);
                // Zero marks a reverted call and is final here without confirmations. A missing
                // status reads as null, which is not 0, and goes on to the count.
                if (NodeRequest.ReadCount(receipt.GetValueOrDefault("status")) == 0)
                    tx.SetStatus(Transaction.Status.FAIL);
                else
                    yield return Wait.For(CountConfirmations(tx, block));
                callback?.Invoke(StatusOf(tx));
                yield break;
            }
        }
        string? failure = null;
        if (tx.isInDoubt)
            yield return Wait.For(TransactionLookUp(tx, error => failure = error));
        if (failure is not null)
        {
            callback?.Invoke(new Result().SetError(failure));
            yield break;
        }
        Utils.LogDebug($"TransactionSetStatus '{tx.hash}' - Status: PENDING");
        // A transaction seen in a block earlier may have dropped out of the chain, so its old
        // block must not linger.
        tx.blockNumber = null;
        tx.SetStatus(Transaction.Status.PENDING);
        callback?.Invoke(StatusOf(tx));
    }

    /// <summary>Ends the doubt about a broadcast if the node knows it, under any of its hashes.</summary>
    internal static Routine TransactionLookUp(Transaction tx, Action<string>? onUnanswered = null)
    {
        foreach (var hash in (string?[])[tx.hash, .. tx.rivalHashes])
        {
            var request = new NodeRequest(tx.blockchain.network, "eth_getTransactionByHash", hash);
            yield return request.Send();
            if (request.result is JsonDict)
                tx.inDoubtSince = null;
            else if (request is not { error: null, result: null })
                onUnanswered?.Invoke(request.failure);
        }
    }

    static void MarkMined(Transaction tx, string hash, ulong block, JsonDict receipt)
    {
        // Taken from every receipt, because a reorganisation of the chain can move a transaction to a later block.
        if (tx.blockNumber != block)
            Utils.LogDebug($"TransactionSetStatus '{hash}' - BlockNumber: {block}");
        (tx.blockNumber, tx.inDoubtSince) = (block, null);
        // The receipt's block serves as the first known height; a height already known is kept, as
        // it may be further on.
        if (tx.blockchain.network.blockNumber is null)
            RaiseBlockNumber(tx.blockchain.network, block);
        if (tx.hash == hash)
            return;
        // Kept before the hash is overwritten, because Replace needs the losing one.
        var loser = tx.hash!;
        tx.hash = hash;
        if (NodeRequest.ReadQuantity(receipt.GetValueOrDefault("effectiveGasPrice")) is { } price)
            tx.feePrice = tx.blockchain.currency.FromMin(price);
        tx.Replace(loser);
    }

    static Routine CountConfirmations(Transaction tx, ulong block)
    {
        var network = tx.blockchain.network;
        if (!network.IsBlockNumberActual)
            yield return Wait.For(BlockNumberUpdate(network));
        // The comparison guards the unsigned subtraction, which would wrap around if the known
        // height lags behind. Block 100 at height 103 gives 3; height 99 or an unknown one gives
        // 0.
        var confirmations = network.blockNumber > block ? network.blockNumber.Value - block : 0;
        tx.SetBlockConfirmations(confirmations);
        if (confirmations >= tx.blockchain.requiredBlockConfirmations)
            tx.SetStatus(Transaction.Status.SUCCESS);
    }

    static Result StatusOf(Transaction tx) => new Result().SetSuccess(new() { ["status"] = tx.status.ToString() });
}
