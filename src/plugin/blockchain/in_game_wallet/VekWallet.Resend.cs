namespace Vek.BlockchainPlugin;

public sealed partial class VekWallet
{
    /// <summary>
    /// Sends the same call under the same nonce with a higher fee price, so that only one of the two can be mined. The
    /// work is done on a draft: the tracked record, which may be saved at any moment, changes only on success.
    /// </summary>
    public override Routine TransactionSignAndReplace(Transaction tx)
    {
        Utils.Log("Blockchain - TransactionSignAndResend: " + tx);
        tx.error = null;
        if (Accounts.list.Find(Served(tx.blockchain), tx.from) is not { } sender)
        {
            ui.ShowError(tx.error = Errors.KeyUnavailable);
            yield break;
        }

        var draft = new Transaction(tx);
        if (draft is { nonce: null } or { callData: null })
            yield return Wait.For(Recall(draft));
        if (draft.error is null)
            yield return Wait.For(Prepare(draft, sender));
        if (draft.error is not null)
        {
            ui.ShowError(tx.error = draft.error);
            yield break;
        }

        TransactionChoice? choice = null;
        var request =
            new TransactionRequest(draft) { feeLimitChangeable = false, feePriceMustBeIncreased = true, advancedView = true };
        yield return Wait.For(ui.TransactionConfirm(request, answer => choice = answer));
        if (choice is null)
            tx.error = Errors.OperationCanceled;
        if (choice is null || !IsUnmined(tx) || choice.feePrice <= Math.Max(tx.feePrice, draft.feePrice))
            yield break;

        draft.feePrice = choice.feePrice;
        yield return Wait.For(Submit(draft, sender, picksNonce: false));
        TakeOver(tx, draft);
    }

    static bool IsUnmined(Transaction tx) => tx is { isPending: true, blockNumber: null, progress: 0 };

    /// <summary>Asks the node what was signed, since a guess could pay twice or call something else.</summary>
    static Routine Recall(Transaction draft)
    {
        using var loader = new Busy("transactionEstimation");
        yield return Wait.For(EthereumNodeManager.TransactionRecall(draft));
    }

    static void TakeOver(Transaction tx, Transaction draft)
    {
        if (draft.error is not null)
        {
            (tx.error, tx.errorData) = (draft.error, draft.errorData);
            ui.ShowError(draft.error);
        }
        else if (draft.isInDoubt || !IsUnmined(tx))
        {
            tx.rivalHashes.Add(draft.hash!);
            TransactionManager.Save();
            if (draft.isInDoubt)
                ui.ShowError(tx.error = Errors.TransactionUnanswered);
        }
        else
        {
            var oldHash = tx.hash!;
            (tx.hash, tx.nonce, tx.callData, tx.inDoubtSince) = (draft.hash, draft.nonce, draft.callData, null);
            (tx.feePrice, tx.feeLimit) = (draft.feePrice, draft.feeLimit);
            tx.Replace(oldHash);
        }
    }
}
