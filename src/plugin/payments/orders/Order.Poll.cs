using Vek.BlockchainPlugin;

namespace Vek.FiatPlugin;

// Asking the blockchain server how the order stands.
public sealed partial class Order
{
    /// <param name="onAnswered">Called when the server has described the order, or has said that it knows none such.</param>
    /// <param name="onUnanswered">Called when a request went out and brought no such word.</param>
    public Routine Update(Action? onAnswered = null, Action? onUnanswered = null)
    {
        Utils.Log($"Order '{id}' - StatusUpdate");
        if (transactions.Find(IsStillPending) is { } pending)
        {
            Utils.Log($"Order '{id}' - StatusUpdate - "
                + $"Will not be updated because there are pending transaction '{pending.hash}'");
            yield break;
        }
        var download = OrderService.Status(id ?? "");
        yield return download;
        // The order may have ended while the reply was on its way, or left with its player at a sign-out: what the reply
        // brings is no longer for the player who is signed in now.
        if (status > Status.PROCESSING || !OrderManager.orders.Contains(this))
            yield break;
        if (download is { success: true, responseDict: { } reply })
            Merge(reply);
        else if (download.errorMessage != Download.Errors.orderNotFound)
        {
            onUnanswered?.Invoke();
            yield break;
        }
        onAnswered?.Invoke();
    }

    // After a restart the order holds a copy that nobody updates, so the tracker's word counts.
    static bool IsStillPending(Transaction tx) =>
        tx.isPending && TransactionManager.transactions.GetByHash(tx.hash) is { isPending: true };

    void Merge(JsonDict reply)
    {
        payer ??= new();
        if (payer.account.IsEmpty())
            (payer.account, payer.blockchain) = (reply.GetString("bcAccount"), Blockchain.Deserialize(reply.GetInt("bcId", -1)));
        updatedDate = reply.GetDateTime("updatedDate");
        // The tracker, the toasts and the game server's synchronisation all act for the player who is signed in. Another
        // player's order stays open, unpolled, until they are back: a delivery that finished it meanwhile would take it
        // from the list with nothing followed.
        if (isOfAnother)
            return;
        SetStatus(StatusIn(reply) ?? status);
        foreach (var remote in reply.GetClassList<Transaction>("transactions") ?? [])
        {
            if (transactions.Find(tx => tx.hash == remote.hash) is not { } local)
                Adopt(remote, payer);
            else if (local.isPending && remote.status == Transaction.Status.SUCCESS_SYNCED)
                local.SetStatus(remote.status);
        }
    }

    void Adopt(Transaction tx, Payer receiver)
    {
        tx.to = receiver.account;
        if (tx.type == Transaction.Type.MoneyTransfer && receiver.blockchain is { } chain)
        {
            tx.money = product?.reward?.GetCurrencyAmount(chain) ?? 0;
            tx.function = chain.moneyTransferFunction;
        }
        (tx.payload["orderId"], tx.payload["productId"]) = (id, productId);
        transactions.Add(tx);
        tx.SetStatus(tx.status, forceEvent: true);
    }
}
