using System.Globalization;
using Nethereum.Signer;

namespace Vek.BlockchainPlugin;

public static partial class EthereumNodeManager
{
    /// <summary>
    /// Signs for this network's chain id only, and submits. On success the hash, the nonce and the call data are recorded;
    /// otherwise the error is. The status is left to the wallet.
    /// </summary>
    public static Routine TransactionSignAndSend(Transaction tx, Account account)
    {
        var network = tx.blockchain.network;
        var key = KeyOf(account);
        var chainId = ulong.TryParse(network.id, NumberStyles.None, CultureInfo.InvariantCulture, out var id) ? id : 0;
        var flaw = key is null ? Wallet.Errors.KeyUnavailable
            : chainId == 0 ? Wallet.Errors.NetworkUnsupported
            : tx.blockchain.Check(tx);
        if (flaw is not null)
        {
            FailSend(tx, flaw, flaw);
            yield break;
        }
        if (tx.nonce is not { } nonce)
        {
            var next = new NodeRequest(network, "eth_getTransactionCount", account.address, "pending");
            yield return next.Send();
            if (next.count is null)
            {
                FailSend(tx, next.failure, next.rawError);
                yield break;
            }
            nonce = next.count.Value;
        }

        var data = CallDataOf(tx);
        var coin = tx.blockchain.currency;
        var raw = Convert.FromHexString(new LegacyTransactionSigner().SignTransaction(
            key!.GetPrivateKeyAsBytes(), chainId, tx.to, amount: coin.ToMin(tx.money), nonce,
            gasPrice: coin.ToMin(tx.feePrice), gasLimit: tx.feeLimit, data));
        yield return Wait.For(Broadcast(tx, raw, hash => (tx.hash, tx.nonce, tx.callData, tx.error) = (hash, nonce, data, null)));
    }

    /// <summary>Asks the node what was signed under the transaction's hash; sets the error when it cannot tell.</summary>
    internal static Routine TransactionRecall(Transaction tx)
    {
        var request = new NodeRequest(tx.blockchain.network, "eth_getTransactionByHash", tx.hash);
        yield return request.Send();
        if (request.result is not JsonDict sent || sent.GetValueOrDefault("input") is not string data
            || NodeRequest.ReadCount(sent.GetValueOrDefault("nonce")) is not { } nonce)
        {
            tx.error = request.error ?? Wallet.Errors.TransactionNotReplaceable;
            yield break;
        }
        (tx.nonce, tx.callData) = (nonce, data);
        tx.feeLimit = NodeRequest.ReadCount(sent.GetValueOrDefault("gas")) ?? tx.feeLimit;
        if (NodeRequest.ReadQuantity(sent.GetValueOrDefault("gasPrice")) is { } price)
            tx.feePrice = tx.blockchain.currency.FromMin(price);
    }

    static Routine Broadcast(Transaction tx, byte[] raw, Action<string> onAccepted)
    {
        var hash = Hex(Keccak(raw));
        var send = new NodeRequest(tx.blockchain.network, "eth_sendRawTransaction", Hex(raw));
        yield return send.Send();
        if (send.result is string { Length: > 0 })
        {
            onAccepted(hash);
            yield break;
        }
        if (send is { isAnswered: true, error: not null })
        {
            FailSend(tx, send.error, send.rawError);
            yield break;
        }

        // Only the reply may have been lost. Calling that a failure would invite the player to pay again.
        var lookUp = new NodeRequest(tx.blockchain.network, "eth_getTransactionByHash", hash);
        yield return lookUp.Send();
        if (lookUp.result is JsonDict)
        {
            onAccepted(hash);
            yield break;
        }
        tx.rivalHashes.Add(hash);
        FailSend(tx, lookUp.error is null ? send.failure : Wallet.Errors.TransactionUnanswered, send.rawError);
    }

    static void FailSend(Transaction tx, string error, string? rawError)
    {
        Utils.LogError("TransactionSignAndSend - Error: " + error);
        tx.error = error;
        tx.errorData = new() { ["rawError"] = rawError };
    }
}
