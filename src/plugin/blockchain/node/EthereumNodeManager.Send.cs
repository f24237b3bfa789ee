using System.Globalization;
using Nethereum.Signer;

namespace Vek.BlockchainPlugin;

public static partial class EthereumNodeManager
{
    /// <summary>
    /// Signs for this network's chain id only, and submits. The error is recorded when the transaction surely did not go
    /// out; otherwise the hash, the nonce and the call data are. The status is left to the wallet.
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
        yield return Wait.For(Broadcast(tx, raw, tx.AsBroadcast(Hex(Keccak(raw)), nonce, data)));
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

    static Routine Broadcast(Transaction tx, byte[] raw, Transaction sent)
    {
        if (!TransactionManager.WriteAhead(sent, replacedHash: tx.isPending ? tx.hash : null))
        {
            FailSend(tx, Wallet.Errors.TransactionNotSaved, null);
            yield break;
        }
        var send = new NodeRequest(tx.blockchain.network, "eth_sendRawTransaction", Hex(raw));
        yield return send.Send();
        if (send.result is string { Length: > 0 })
            sent.inDoubtSince = null;
        else
            yield return Wait.For(TransactionLookUp(sent));

        // A lost reply is no refusal, and nor is "already known": calling either one would invite the player to pay again.
        if (sent.isInDoubt && send is { isAnswered: true, error: not null })
        {
            TransactionManager.Withdraw();
            FailSend(tx, send.error, send.rawError);
            yield break;
        }
        (tx.hash, tx.nonce, tx.callData) = (sent.hash, sent.nonce, sent.callData);
        (tx.inDoubtSince, tx.error) = (sent.inDoubtSince, null);
    }

    static void FailSend(Transaction tx, string error, string? rawError)
    {
        Utils.LogError("TransactionSignAndSend - Error: " + error);
        tx.error = error;
        tx.errorData = new() { ["rawError"] = rawError };
    }
}
